using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Makes a model paintable without unwrapping it: it scatters spots over every part, which then ride on that part.
/// The <see cref="PaintLayer"/>s below it keep an amount of paint for each spot.
/// </summary>
public sealed class PaintableSurface : Component
{
    private readonly List<(MeshRenderer Renderer, int End)> _parts = [];
    private readonly List<PaintSpot> _spots = [];
    private PaintSpot[] _inWorld = [];
    private long _placedInFrame = -1;

    /// <summary>Every mesh on and below it can be painted. Sizes are in its units.</summary>
    [Saved]
    public SceneObject Model { get; set; } = null!;

    /// <summary>The least distance between two spots of one part.</summary>
    [Saved]
    public float Spacing { get; set; } = 0.2f;

    [Saved]
    public List<SparedZone> Spared { get; set; } = [];

    /// <summary>
    /// Drawn over every part while this is enabled. Their shaders are given <c>origin</c>, the part's place in the
    /// model, and <c>spared</c>, the centre and radius of the part's own zone.
    /// </summary>
    [Saved]
    public List<Material> Overlays { get; set; } = [];

    /// <summary>How much larger than authored the model is shown.</summary>
    public float Scale => Vector3.TransformNormal(Vector3.UnitZ, Model.Transform.LocalToWorld).Length();

    /// <summary>The spots where they are in the world, as of the last frame's animation or this one's.</summary>
    public ReadOnlySpan<PaintSpot> Spots
    {
        get
        {
            if (_placedInFrame != Time.Frame)
                Place();
            return _inWorld;
        }
    }

    /// <summary>Finds where a ray first meets the surface, to within the spacing of the spots.</summary>
    public bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        float reach = Spacing * Scale;
        (distance, normal) = (float.PositiveInfinity, default);
        foreach (ref readonly var spot in Spots)
        {
            float along = Vector3.Dot(spot.Position - ray.Origin, ray.Direction);
            if (along > 0 && along < distance && Vector3.DistanceSquared(ray.At(along), spot.Position) < reach * reach)
                (distance, normal) = (along, spot.Normal);
        }
        return float.IsFinite(distance);
    }

    protected override void OnEnable()
    {
        if (_parts.Count == 0)
            Scatter();
        foreach (var (renderer, _) in _parts)
            renderer.Overlays.AddRange(Overlays);
    }

    protected override void OnDisable()
    {
        foreach (var (renderer, _) in _parts)
            renderer.Overlays.RemoveAll(Overlays.Contains);
    }

    // The parts may have been animated since a painter asked for the spots.
    protected override void OnAfterUpdate() => Place();

    private void Scatter()
    {
        foreach (var renderer in Model.GetAllInChildren<MeshRenderer>())
        {
            foreach (var (position, normal) in SpotScatter.Over(renderer.Meshes, Spacing))
                _spots.Add(
                    new(
                        position,
                        normal,
                        RoomAt(renderer.Transform.PointToWorld(position)),
                        SpotScatter.Noise(_spots.Count)
                    )
                );
            _parts.Add((renderer, _spots.Count));
            renderer.Values.Set("origin", new Vector4(Model.Transform.PointToLocal(renderer.Transform.Position), 0));
        }
        foreach (var zone in Spared)
            zone.Part.Values.Set("spared", new Vector4(zone.Centre, zone.Radius));
        _inWorld = new PaintSpot[_spots.Count];
    }

    private float RoomAt(Vector3 point) =>
        Spared.Select(zone => Math.Max(zone.DistanceFrom(point), 0)).DefaultIfEmpty(float.MaxValue).Min();

    private void Place()
    {
        _placedInFrame = Time.Frame;
        var spots = CollectionsMarshal.AsSpan(_spots);
        int i = 0;
        foreach (var (renderer, end) in _parts)
        {
            ref readonly var toWorld = ref renderer.Transform.LocalToWorld;
            for (; i < end; i++)
                _inWorld[i] = new PaintSpot(
                    Vector3.Transform(spots[i].Position, toWorld),
                    Vector3.Normalize(Vector3.TransformNormal(spots[i].Normal, toWorld)),
                    renderer.IsRunning ? spots[i].Room : 0,
                    spots[i].Luck
                );
        }
    }
}
