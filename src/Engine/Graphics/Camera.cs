namespace Engine;

/// <summary>Looks along its object's forward axis. The picture is drawn through the camera that was enabled last.</summary>
public sealed class Camera : Component
{
    public const float ScreenAspect = (float)Screen.Width / Screen.Height;

    public static Camera? Main => World.Current.Enabled<Camera>().Last;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    [Saved]
    public float FieldOfView { get; set; } = 35;

    [Saved]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Saved]
    public float OrthographicSize { get; set; } = 5;

    [Saved]
    public float Near { get; set; } = 0.3f;

    [Saved]
    public float Far { get; set; } = 300;

    [Saved]
    public Colour Background { get; set; } = new(0.56f, 0.85f, 0.98f);

    public Frustum Frustum => new(WorldToClip());

    private float HalfHeightAtOneUnit => MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>To a cube that runs from -1 to 1 on every axis.</summary>
    public Matrix4x4 WorldToClip(float aspect = ScreenAspect)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);
        float zoom = 1 / (Orthographic ? OrthographicSize : HalfHeightAtOneUnit);
        float range = Far - Near;
        var projection = new Matrix4x4 { M11 = zoom / aspect, M22 = zoom };
        if (Orthographic)
            (projection.M33, projection.M43, projection.M44) = (2 / range, -(Far + Near) / range, 1);
        else
            (projection.M33, projection.M43, projection.M34) = ((Far + Near) / range, -2 * Far * Near / range, 1);
        return view * projection;
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenPointToWorld(point, 0);
        return new Ray(origin, Vector3.Normalize(ScreenPointToWorld(point, 1) - origin));
    }

    /// <param name="depth">The distance in front of the camera, along its forward axis.</param>
    public Vector3 ScreenPointToWorld(Vector2 point, float depth)
    {
        var across = (point - Screen.Size / 2) / (Screen.Height / 2f) * HalfHeightAt(depth);
        return Transform.Position + Vector3.Transform(new Vector3(across, depth), Transform.Rotation);
    }

    /// <summary>The screen point in X and Y, and in Z the depth, which is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var seen = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var across = new Vector2(seen.X, seen.Y) / HalfHeightAt(seen.Z);
        return new Vector3(across * (Screen.Height / 2f) + Screen.Size / 2, seen.Z);
    }

    private float HalfHeightAt(float depth) => Orthographic ? OrthographicSize : depth * HalfHeightAtOneUnit;
}
