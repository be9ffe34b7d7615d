/*
 * Starts an endless, eased up-and-down tween when enabled and cancels the object's tweens when
 * disabled.
 */
namespace KX.Zarpshop.Core.Utils;

/// <summary>Bobs its object up and down from its parent's origin.</summary>
public sealed class ObjectFloater : Component
{
    private const int HeightAxis = 1;

    [Saved]
    private float _delay;

    [Saved]
    private float _distance = 0.25f;

    [Saved]
    private float _duration = 1;

    protected override void OnEnable()
    {
        // Without this reset, an object disabled halfway up would bob from that height when
        // enabled again.
        Transform.LocalPosition = Vector3.Zero;
        Transform
            .MoveLocalAxisTo(HeightAxis, _distance, _duration)
            .WithEase(Ease.InOutSine)
            .PingPong()
            .WithDelay(_delay);
    }

    protected override void OnDisable() => Tweens.Cancel(SceneObject);
}
