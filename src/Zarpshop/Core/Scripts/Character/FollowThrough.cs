namespace KX.Zarpshop;

/// <summary>Lets a part lag behind whatever moves it and wobble to rest, as a thing on a spring does.</summary>
public sealed class FollowThrough : Component
{
    private const float LongestStep = 1 / 120f;

    /// <summary>A larger change of speed in one frame is a cut, not a movement.</summary>
    private const float HardestJolt = 12;

    /// <summary>The part that leans. Nothing else may turn it.</summary>
    [Saved]
    private Transform _part = null!;

    /// <summary>How far its weight is above its pivot. Below zero it dangles, and keeps to the vertical.</summary>
    [Saved]
    private float _height = 1;

    [Saved]
    private float _swingsPerSecond = 2.5f;

    /// <summary>At 1 it comes to rest without overshooting.</summary>
    [Saved]
    private float _damping = 0.25f;

    [Saved]
    private float _looseness = 1;

    [Saved]
    private float _widestAngle = 25;

    private Vector3? _lastPosition;
    private Vector3 _lastVelocity;
    private Vector2 _lean;
    private Vector2 _leanSpeed;

    protected override void OnEnable() =>
        (_lastPosition, _lastVelocity, _lean, _leanSpeed) = (null, default, default, default);

    protected override void OnAfterUpdate()
    {
        if (Time.Delta <= 0)
            return;
        var holder = _part.Parent!;
        var position = holder.PointToWorld(_part.LocalPosition + Vector3.UnitY * _height);
        float size = Math.Max(Vector3.TransformNormal(Vector3.UnitY, Transform.LocalToWorld).Length(), 0.01f);
        var velocity = (position - (_lastPosition ?? position)) / (Time.Delta * size);
        var jolt = Vector3.Transform(velocity - _lastVelocity, Quaternion.Inverse(holder.Rotation));
        (_lastPosition, _lastVelocity) = (position, velocity);
        if (jolt.Length() < HardestJolt)
            _leanSpeed += new Vector2(-jolt.Z, jolt.X) * float.RadiansToDegrees(_looseness / _height);

        Swing();
        var angles =
            _widestAngle * new Vector3(MathF.Tanh(_lean.X / _widestAngle), 0, MathF.Tanh(_lean.Y / _widestAngle));
        if (_height > 0)
            _part.LocalEulerAngles = angles;
        else
            _part.EulerAngles = angles with { Y = holder.EulerAngles.Y };
    }

    private void Swing()
    {
        float pace = MathF.Tau * _swingsPerSecond;
        for (float left = Time.Delta; left > 0; left -= LongestStep)
        {
            float step = Math.Min(left, LongestStep);
            _leanSpeed -= (_lean * pace + _leanSpeed * 2 * _damping) * pace * step;
            _lean += _leanSpeed * step;
        }

        // With more in it than one full swing, it would whip from one limit to the other.
        var swing = new Vector4(_lean, _leanSpeed.X / pace, _leanSpeed.Y / pace).Length() / (1.5f * _widestAngle);
        if (swing > 1)
            (_lean, _leanSpeed) = (_lean / swing, _leanSpeed / swing);
    }
}
