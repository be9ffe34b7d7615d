namespace Engine.Desktop;

/// <summary>The renderers in view, in the order in which they are best drawn.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> _solid = [];
    private readonly List<Entry> _seeThrough = [];

    /// <summary>From near to far, so that what is hidden is not shaded.</summary>
    public List<MeshRenderer> Solid { get; } = [];

    /// <summary>By their order, then from far to near.</summary>
    public List<Renderer> SeeThrough { get; } = [];

    /// <summary>The height of the lowest solid thing.</summary>
    public float Floor { get; private set; }

    public void Collect(in View view)
    {
        var frustum = new Frustum(view.WorldToClip);
        var forward = view.Forward;
        Floor = float.MaxValue;
        foreach (var renderer in World.Current.Enabled<Renderer>())
        {
            if (renderer is ParticleSystem { OnScreen: true } or ParticleSystem { Particles.IsEmpty: true })
                continue;
            var box = renderer.Bounds;
            if (box.Extents == Vector3.Zero || !frustum.Touches(box))
                continue;
            float depth = Vector3.Dot(box.Centre - view.Eye, forward);
            var (hasSolid, hasSeeThrough) = renderer is MeshRenderer meshes ? Classify(meshes) : (false, true);
            if (hasSolid)
            {
                // A room is around everything else, wherever its centre is.
                _solid.Add(new Entry(renderer, 0, depth + box.Extents.Length(), _solid.Count));
                Floor = Math.Min(Floor, box.Min.Y);
            }
            if (hasSeeThrough)
                _seeThrough.Add(new Entry(renderer, renderer.Order, -depth, _seeThrough.Count));
        }
        SortInto(_solid, Solid);
        SortInto(_seeThrough, SeeThrough);
    }

    private static (bool HasSolid, bool HasSeeThrough) Classify(MeshRenderer renderer)
    {
        int solid = 0;
        for (int i = 0; i < renderer.Meshes.Count; i++)
            solid += renderer.IsSolid(i) ? 1 : 0;
        return (solid > 0, solid < renderer.Meshes.Count || renderer.Overlays.Count > 0);
    }

    private static void SortInto<T>(List<Entry> entries, List<T> sorted)
        where T : Renderer
    {
        entries.Sort();
        sorted.Clear();
        foreach (var entry in entries)
            sorted.Add((T)entry.Renderer);
        entries.Clear();
    }

    private readonly record struct Entry(Renderer Renderer, int Order, float Depth, int Arrival) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            (Order, Depth, Arrival).CompareTo((other.Order, other.Depth, other.Arrival));
    }
}
