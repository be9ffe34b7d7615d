namespace ContentBuilder.Videos;

/// <summary>A camera that takes over at a set time and looks at a point.</summary>
[Requires(typeof(Camera))]
public sealed class Shot : Component
{
    [Saved]
    public float Begins { get; set; }

    [Saved]
    public Vector3 At { get; set; }

    [Saved]
    public float FieldOfView { get; set; } = 30;

    protected override void OnUpdate() => Get<Camera>()!.Enabled = Time.Now >= Begins;

    protected override void OnAfterUpdate()
    {
        var camera = Get<Camera>()!;
        (camera.FieldOfView, camera.Near, camera.Far) = (FieldOfView, 1, 400);
        Transform.LookAt(At);
    }
}
