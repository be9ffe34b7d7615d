namespace ContentBuilder.Videos;

/// <summary>Rocks and bounces a creature's first child, a step for every stride that it is moved.</summary>
public sealed class Waddle : Component
{
    private Vector3? _lastPosition;
    private float _steps;
    private float _vigour;

    [Saved]
    public float Stride { get; set; } = 0.4f;

    protected override void OnAfterUpdate()
    {
        float moved = Vector3.Distance(Transform.Position, _lastPosition ?? Transform.Position);
        _lastPosition = Transform.Position;
        _steps += moved / Stride;
        _vigour = float.Lerp(_vigour, Math.Min(moved / Time.Delta, 1), 0.2f);

        float swing = MathF.Sin(_steps * MathF.PI) * _vigour;
        Transform.GetChild(0).LocalEulerAngles = new Vector3(0, swing * 7, swing * 11);
        Transform.GetChild(0).LocalPosition = new Vector3(0, Math.Abs(swing) * 0.1f, 0);
    }
}
