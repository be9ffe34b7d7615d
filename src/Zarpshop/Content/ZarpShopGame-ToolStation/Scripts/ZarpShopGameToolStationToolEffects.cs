using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>How a tool moves and sounds as it falls, is lifted and is hung. It has no say in where it may go.</summary>
public sealed class ZarpShopGameToolStationToolEffects : Component
{
    private const float QuietestHit = 1.2f;
    private const float SecondsBetweenClatters = 0.2f;
    private const float SecondsBeforeWobbleSound = 0.4f;
    private const float MostJauntyTilt = 10;
    private const float RestingScale = 1.07f;
    private const float LiftedScale = 1.04f;
    private const float SnapScale = 1.45f;
    private const float SnapSeconds = 0.7f;
    private const float LeanRate = 24;
    private const float SettleSeconds = 0.22f;
    private const float DanceSeconds = 1.1f;
    private const float WaveStart = 2.2f;
    private const float WaveSecondsPerUnit = 0.15f;

    private static readonly Vector3 s_leastLooseVelocity = new(-3, -7, -5);
    private static readonly Vector3 s_mostLooseVelocity = new(3, 3.2f, 5);

    // csharpier-ignore-start
    [Saved] private ZarpShopGameToolStationTool _tool = null!;
    [Saved] private ZarpShopGameToolStationToolLanding _landing = null!;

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
    private float _secondsOverBadPlace;
    private Vector3 _heldAt;
    private Vector3 _shownLean;
    private double _quietUntil;

    /// <summary>How far from its body the model of a held tool is drawn.</summary>
    public Vector3 Lean { get; set; }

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
        (_isHeld, _secondsOverBadPlace, _heldAt) = (true, 0, _look.Position);
        Lean = _shownLean = Vector3.Zero;
        _landing.End();
        _audioBus.DispatchPlay(_pickUpAudio);
        Settle(LiftedScale);
    }

    public void GE_OnAddToolToBoard(ZarpShopGameToolStationTool tool)
    {
        if (tool != _tool)
            return;
        _isHeld = false;
        _audioBus.DispatchPlay(_snapAudio);
        _sparkles.Play();

        // The body has jumped to its peg, and the model glides after it.
        var heldTurn = _look.Rotation;
        if (Angles.Between(Transform.Rotation, Quaternion.Identity) > MostJauntyTilt)
            SwingUpright();
        (_look.Position, _look.Rotation) = (_heldAt, heldTurn);
        _look.LocalScale = new Vector3(SnapScale);
        Settle(RestingScale, SnapSeconds, Ease.OutElastic);
    }

    public void GE_OnToolDroppedInWrongPlace()
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        _audioBus.DispatchPlay(_dropAudio);
        _landing.Begin();
        Settle(RestingScale);
    }

    /// <summary>Swells and sways, in a wave that crosses the board from left to right.</summary>
    public void GE_OnAllSorted()
    {
        float wait = (WaveStart - Transform.LocalPosition.X) * WaveSecondsPerUnit;
        Tweens.Value(_look.SceneObject, 0, MathF.PI, DanceSeconds, Dance).WithDelay(wait).Loop(2);

        void Dance(float phase)
        {
            float swell = MathF.Sin(phase);
            _look.LocalScale = new Vector3(RestingScale + 0.16f * swell);
            _look.LocalRotation = Angles.About(Vector3.UnitZ, 14 * swell * MathF.Sin(4 * phase));
        }
    }

    protected override void OnCreate()
    {
        float side = Chance.Range(0, 2) == 0 ? -1 : 1;
        _tool.Rigidbody.Velocity = Vector3.UnitY * _leap.Pick();
        _tool.Rigidbody.AngularVelocity = Vector3.UnitZ * (side * _spin.Pick());
    }

    // A dragged tool is as fast as the finger. What it bumps into, and what is let go, should only hop.
    protected override void OnPhysicsStep()
    {
        if (_isHeld)
            return;
        var body = _tool.Rigidbody;
        body.Velocity = Vector3.Clamp(body.Velocity, s_leastLooseVelocity, s_mostLooseVelocity);
        body.AngularVelocity = Vector3.Clamp(body.AngularVelocity, new Vector3(-_spin.Most), new Vector3(_spin.Most));
    }

    protected override void OnAfterUpdate()
    {
        if (!_isHeld)
            return;
        _shownLean = Vector3.Lerp(Lean, _shownLean, MathF.Exp(-LeanRate * Time.Delta));
        _heldAt = _look.Position = Transform.Position + _shownLean;

        // Every tool crosses the board's edge on its way up, which is no mistake unless it stays there.
        bool hasSounded = _secondsOverBadPlace >= SecondsBeforeWobbleSound;
        _secondsOverBadPlace = _isOverBadPlace.value ? _secondsOverBadPlace + Time.Delta : 0;
        if (!hasSounded && _secondsOverBadPlace >= SecondsBeforeWobbleSound)
            _audioBus.DispatchPlay(_wobbleAudio);
    }

    // Let go before it had turned, it would hang across cells that it does not hold, or off the board.
    private void SwingUpright()
    {
        var peg = _tool.TopLeftWorldPos;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position += peg - _tool.TopLeftWorldPos;
    }

    private void Settle(float scale, float seconds = SettleSeconds, Ease ease = Ease.OutBack)
    {
        var model = _look.SceneObject;
        Tweens.Cancel(model);
        _look.MoveLocalTo(Vector3.Zero, SettleSeconds).WithEase(Ease.OutBack);
        _look.ScaleTo(new Vector3(scale), seconds).WithEase(ease);
        Tweens
            .To(
                model,
                () => _look.LocalRotation,
                turn => _look.LocalRotation = turn,
                Quaternion.Identity,
                SettleSeconds,
                Quaternion.Slerp
            )
            .WithEase(Ease.OutBack);
    }
}
