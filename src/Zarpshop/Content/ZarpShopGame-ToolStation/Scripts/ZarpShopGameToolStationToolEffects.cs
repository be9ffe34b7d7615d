using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>How a tool looks and sounds as it falls, is lifted and is hung. It has no say in the rules.</summary>
public sealed class ZarpShopGameToolStationToolEffects : Component
{
    private const float QuietestHit = 1.2f;
    private const float SecondsBetweenClatters = 0.2f;
    private const float LiftedScale = 1.06f;
    private const float SettleSeconds = 0.22f;
    private const float DanceSeconds = 1.1f;
    private const float WaveStart = 2.2f;
    private const float WaveSecondsPerUnit = 0.15f;

    // csharpier-ignore-start
    [Saved] private ZarpShopGameToolStationTool _tool = null!;

    /// <summary>Holds the model, so that it can move apart from the body.</summary>
    [Saved] private Transform _look = null!;
    [Saved] private ParticleSystem _sparkles = null!;
    [Saved] private BoolVariable _isOverBadPlace = null!;

    /// <summary>How it leaps off the board when it appears: upwards, and in radians a second.</summary>
    [Saved] private FloatRange _leap;
    [Saved] private FloatRange _spin;

    [Saved] private AudioBus _audioBus = null!;
    [Saved] private AudioConfigAssetReference _clatterAudio = null!;
    [Saved] private AudioConfigAssetReference _pickUpAudio = null!;
    [Saved] private AudioConfigAssetReference _wobbleAudio = null!;
    [Saved] private AudioConfigAssetReference _dropAudio = null!;
    [Saved] private AudioConfigAssetReference _snapAudio = null!;
    // csharpier-ignore-end

    private bool _isHeld;
    private bool _wasOverBadPlace;
    private Vector3 _heldAt;
    private double _quietUntil;

    public void UE_Hit(Contact contact)
    {
        if (
            contact.Speed < QuietestHit
            || Time.Now < _quietUntil
            || (_isHeld && contact.Other.Get<RigidBody>() is null)
        )
            return;
        _quietUntil = Time.Now + SecondsBetweenClatters;
        _audioBus.DispatchPlay(_clatterAudio);
    }

    public void GE_OnToolPickedUp(ZarpShopGameToolStationTool tool)
    {
        if (tool != _tool)
            return;
        (_isHeld, _wasOverBadPlace, _heldAt) = (true, false, _look.Position);
        _audioBus.DispatchPlay(_pickUpAudio);
        Settle(Vector3.Zero, Quaternion.Identity, LiftedScale);
    }

    public void GE_OnAddToolToBoard(ZarpShopGameToolStationTool tool)
    {
        if (tool != _tool)
            return;
        _isHeld = false;
        _audioBus.DispatchPlay(_snapAudio);
        _sparkles.Play();

        // The body jumps to its peg at whatever tilt it had. The model glides after it and hangs straight from that peg.
        var peg = Transform.PointToLocal(_tool.TopLeftWorldPos);
        var straight = Quaternion.Inverse(Transform.Rotation);
        _look.Position = _heldAt;
        Settle(peg - Vector3.Transform(peg, straight), straight, 1);
    }

    public void GE_OnToolDroppedInWrongPlace()
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        _audioBus.DispatchPlay(_dropAudio);
        Settle(Vector3.Zero, Quaternion.Identity, 1);
    }

    /// <summary>Swells and sways, in a wave that crosses the board from left to right.</summary>
    public void GE_OnAllSorted()
    {
        float wait = (WaveStart - Transform.LocalPosition.X) * WaveSecondsPerUnit;
        var straight = Quaternion.Inverse(Transform.Rotation);
        Tweens.Value(_look.SceneObject, 0, MathF.PI, DanceSeconds, Dance).WithDelay(wait).Loop(2);

        void Dance(float phase)
        {
            float swell = MathF.Sin(phase);
            _look.LocalScale = new Vector3(1 + 0.16f * swell);
            _look.LocalRotation = straight * Angles.About(Vector3.UnitZ, 14 * swell * MathF.Sin(4 * phase));
        }
    }

    protected override void OnCreate()
    {
        float side = Chance.Range(0, 2) == 0 ? -1 : 1;
        _tool.Rigidbody.Velocity = Vector3.UnitY * _leap.Pick();
        _tool.Rigidbody.AngularVelocity = Vector3.UnitZ * (side * _spin.Pick());
    }

    protected override void OnAfterUpdate()
    {
        if (!_isHeld)
            return;
        _heldAt = _look.Position;
        if (_isOverBadPlace.value && !_wasOverBadPlace)
            _audioBus.DispatchPlay(_wobbleAudio);
        _wasOverBadPlace = _isOverBadPlace.value;
    }

    private void Settle(Vector3 position, Quaternion rotation, float scale)
    {
        var model = _look.SceneObject;
        Tweens.Cancel(model);
        _look.MoveLocalTo(position, SettleSeconds).WithEase(Ease.OutBack);
        _look.ScaleTo(new Vector3(scale), SettleSeconds).WithEase(Ease.OutBack);
        Tweens
            .To(
                model,
                () => _look.LocalRotation,
                turn => _look.LocalRotation = turn,
                rotation,
                SettleSeconds,
                Quaternion.Slerp
            )
            .WithEase(Ease.OutBack);
    }
}
