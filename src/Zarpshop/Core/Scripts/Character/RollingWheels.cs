namespace KX.Zarpshop;

/// <summary>Turns every part named Wheel… by as far as the vehicle has driven, whatever it is that moves it.</summary>
public sealed class RollingWheels : Component
{
    /// <summary>Its origin is on the ground, so a wheel's height is its radius.</summary>
    [Saved]
    private Transform _vehicle = null!;

    private readonly List<(Transform Part, float Radius)> _wheels = [];
    private Vector3? _lastPosition;

    /// <summary>Units a second that the wheels spin by without getting anywhere.</summary>
    [Saved]
    public float Spin { get; set; }

    protected override void OnCreate() => Collect(_vehicle.SceneObject, 0);

    protected override void OnEnable() => _lastPosition = null;

    protected override void OnAfterUpdate()
    {
        var moved = _vehicle.Position - (_lastPosition ?? _vehicle.Position);
        _lastPosition = _vehicle.Position;
        float distance = Vector3.TransformNormal(moved, Transform.WorldToLocal).Z + Spin * Time.Delta;
        foreach (var (part, radius) in _wheels)
            part.LocalEulerAngles = new Vector3(
                (part.LocalEulerAngles.X + float.RadiansToDegrees(distance / radius)) % 360,
                0,
                0
            );
    }

    private void Collect(SceneObject parent, float height)
    {
        foreach (var child in parent.Children)
        {
            float childHeight = height + child.Transform.LocalPosition.Y;
            if (child.Name.StartsWith("Wheel", StringComparison.Ordinal))
                _wheels.Add((child.Transform, childHeight));
            else
                Collect(child, childHeight);
        }
    }
}
