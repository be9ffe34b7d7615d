/*
 * Picks a random size and lifetime on creation, then moves and scales the bubble by hand in each
 * frame until it is destroyed.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A soap bubble that swells, drifts away from where it was made, and pops.</summary>
public sealed class ZarpShopGameWashingBubble : Component
{
    private const float SwellSeconds = 0.35f;
    private const float BurstSeconds = 0.4f;

    [Saved]
    private FloatRange _size;

    [Saved]
    private FloatRange _lifetime;

    [Saved]
    private ResponseEvent _popped = new();

    private Vector3 _velocity;
    private float _fullSize;
    private float _age;
    private float _popsAt;

    protected override void OnCreate()
    {
        (_fullSize, _popsAt) = (_size.Pick(), _lifetime.Pick());
        Transform.Rotation = Camera.Main?.Transform.Rotation ?? Quaternion.Identity;
        Transform.LocalScale = Vector3.Zero;
        _velocity = Transform.Right * Chance.Range(-2.6f, 2.6f) + Transform.Up * 0.6f - Transform.Forward * 0.8f;
        CallLater(nameof(Pop), _popsAt);
    }

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        // The object outlives its pop by BurstSeconds, which leaves time for what _popped sets
        // off: a lifetime of 3 ends at about 3.4 seconds.
        if (_age > _popsAt + BurstSeconds)
            SceneObject.Destroy();
        // The lifetime doubles as a phase offset, so bubbles made together do not sway in step.
        var breeze = Vector3.UnitY * 0.85f + Transform.Right * (0.7f * MathF.Sin(_age * 3 + _popsAt * 20));
        // The exponential keeps the easing independent of frame rate: about 37% of the gap to the
        // breeze is left after one second.
        _velocity = Vector3.Lerp(breeze, _velocity, MathF.Exp(-Time.Delta));
        Transform.Position += _velocity * Time.Delta;
        float wobble = 0.06f * MathF.Sin(_age * 9);
        Transform.LocalScale =
            new Vector3(1 + wobble, 1 - wobble, 1) * _fullSize * Ease.OutBack.At(_age / SwellSeconds);
    }

    private void Pop() => _popped.Invoke();
}
