using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>A tween step that moves, scales or turns a scene object.</summary>
public abstract class ActionTweenTransform : ActionTween<Transform>
{
    [Saved]
    private SceneObject? _sceneObject;

    protected override Transform? Target => _sceneObject?.Transform;

    public void SetSceneObject(SceneObject sceneObject) => _sceneObject = sceneObject;
}

/// <summary>A move or a scaling, which takes a fixed time or goes at a fixed rate.</summary>
public abstract class ActionTweenOverDistance : ActionTweenTransform
{
    [Saved]
    private DurationBasis _durationBasis;

    [Saved]
    private float _rateOfChange;

    public void SetDurationBasis(DurationBasis durationBasis) => _durationBasis = durationBasis;

    public void SetRateOfChange(float rateOfChange) => _rateOfChange = rateOfChange;

    protected float SecondsFor(float distance) =>
        _durationBasis != DurationBasis.RateOfChange ? _duration
        : _rateOfChange > 0 ? distance / _rateOfChange
        : 0;
}
