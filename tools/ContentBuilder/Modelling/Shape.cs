using static System.MathF;
using static ContentBuilder.Modelling.Palette;

namespace ContentBuilder.Modelling;

/// <summary>
/// A model under construction. Y is up, +Z is the front and +X is to the right, seen from the front.
/// The methods that return a <see cref="Scope"/> hold for everything added until it is disposed.
/// </summary>
public sealed class Shape
{
    private readonly Dictionary<Corner, int> _welded = [];
    private Pen _pen;

    public Shape(float detail = 1, bool castsShadow = false, bool isStandIn = false)
    {
        IsStandIn = isStandIn;
        Parts = [new ShapePart("Model", null, Matrix4x4.Identity, isFree: true, castsShadow)];
        _pen = new Pen(Matrix4x4.Identity, Matrix4x4.Identity, detail, new Coat(Parts[0], .5f, 0, ""), null, false);
    }

    /// <summary>True while the recipe runs for the shadow, when it may leave out what adds nothing to the outline.</summary>
    public bool IsStandIn { get; }

    public List<Corner> Corners { get; } = [];
    public List<Triangle> Triangles { get; internal set; } = [];

    /// <summary>Parents come before their children. The first holds what was added outside any part.</summary>
    public List<ShapePart> Parts { get; }

    /// <summary>The paths along which the set is seen, each a line through its points; none for anywhere.</summary>
    public List<Vector3[]> Sights { get; } = [];

    /// <summary>
    /// Tells the baking that the set is only ever seen from somewhere on this line, so that what its still parts hide
    /// from all of it can be left out. The points are in the shape's space, where the game's x is negated. Every
    /// camera that shows the set must be on some such line, or it may see through where something was left out.
    /// </summary>
    public void SeenAlong(params Vector3[] path) => Sights.Add(path);

    /// <summary>Scales, turns about Z, X and Y (in degrees, in that order), then moves.</summary>
    public Scope At(
        float x,
        float y,
        float z,
        float rx = 0,
        float ry = 0,
        float rz = 0,
        float s = 1,
        float sx = 1,
        float sy = 1,
        float sz = 1
    )
    {
        var frame =
            Matrix4x4.CreateScale(s * sx, s * sy, s * sz)
            * Matrix4x4.CreateFromYawPitchRoll(ry * Deg, rx * Deg, rz * Deg)
            * Matrix4x4.CreateTranslation(x, y, z)
            * _pen.Frame;
        if (!Matrix4x4.Invert(frame, out var inverse))
            throw new ArgumentException("A scale of zero leaves nothing to model.");
        return Use(_pen with { Frame = frame, NormalFrame = Matrix4x4.Transpose(inverse) });
    }

    public Scope Finish(float gloss, float glow = 0) =>
        Use(_pen with { Coat = _pen.Coat with { Gloss = gloss, Glow = glow } });

    /// <summary>Makes curves finer or coarser than in the rest of the shape.</summary>
    public Scope Detail(float factor) => Use(_pen with { Detail = _pen.Detail * factor });

    /// <summary>Draws with a material asset. The mapping is given each point as the primitive sees it.</summary>
    /// <param name="frontOnly">Leaves what faces -Z in plain paint.</param>
    public Scope Painted(string material, Func<Vector3, Vector2>? uv = null, bool frontOnly = false) =>
        Use(_pen with { Coat = _pen.Coat with { Material = material }, Uv = uv, FrontOnly = frontOnly });

    /// <summary>Starts a child object with the axes of the current frame. Coordinates inside stay as they are.</summary>
    /// <param name="pivot">The point that it turns about.</param>
    /// <param name="free">Bakes it as if it were alone, so that it may spin, travel or vanish.</param>
    /// <param name="shadow">Whether it casts a live shadow; by default as its parent does.</param>
    public Scope Part(string name, Vector3 pivot = default, bool free = false, bool? shadow = null)
    {
        var parent = _pen.Coat.Part;
        if (Parts.Exists(other => other.Parent == parent && other.Name == name))
            throw new ArgumentException($"{parent.Path} already has a part named {name}.");

        var frame = Matrix4x4.CreateWorld(
            Vector3.Transform(pivot, _pen.Frame),
            Vector3.TransformNormal(-Vector3.UnitZ, _pen.Frame),
            Vector3.TransformNormal(Vector3.UnitY, _pen.Frame)
        );
        Parts.Add(new ShapePart(name, parent, frame, free, shadow ?? parent.CastsShadow));
        return Use(_pen with { Coat = _pen.Coat with { Part = Parts[^1] } });
    }

    /// <summary>Segments in a quarter turn, for a curve of this radius.</summary>
    public int Steps(float radius)
    {
        float scale = Vector3.TransformNormal(Vector3.UnitY, _pen.Frame).Length();
        int fewest = radius > .045f && _pen.Detail > .5f ? 2 : 1;
        return Math.Clamp((int)Round(Sqrt(radius * scale) * 6.5f * _pen.Detail), fewest, 16);
    }

    /// <summary>A grid of points with their normals. Winding follows the normals, so mirroring needs no care.</summary>
    public void Sheet(
        int nu,
        int nv,
        Vector3 colour,
        Func<int, int, (Vector3 P, Vector3 N)> point,
        Func<Vector3, Vector3>? tint = null
    )
    {
        var grid = new int[nu + 1, nv + 1];
        for (int u = 0; u <= nu; u++)
        for (int v = 0; v <= nv; v++)
        {
            var (position, normal) = point(u, v);
            grid[u, v] = AddCorner(position, normal, tint?.Invoke(position) ?? colour);
        }

        for (int u = 0; u < nu; u++)
        for (int v = 0; v < nv; v++)
        {
            AddTriangle(grid[u, v], grid[u + 1, v], grid[u + 1, v + 1]);
            AddTriangle(grid[u, v], grid[u + 1, v + 1], grid[u, v + 1]);
        }
    }

    public int AddCorner(Vector3 position, Vector3 normal, Vector3 colour)
    {
        var corner = new Corner(
            Vector3.Transform(position, _pen.Frame),
            Vector3.Normalize(Vector3.TransformNormal(normal, _pen.NormalFrame)),
            colour,
            _pen.Uv?.Invoke(position) ?? default,
            _pen.FrontOnly && normal.Z < -.01f ? _pen.Coat with { Material = "" } : _pen.Coat
        );
        if (!float.IsFinite(corner.Position.LengthSquared() + corner.Normal.LengthSquared()))
            throw new ArgumentException($"No position or normal at {position}: does a path repeat a point?");

        var nearEnough = corner with
        {
            Position = Vector3.Round(corner.Position * 2000),
            Normal = Vector3.Round(corner.Normal * 20),
            Uv = Vector2.Round(corner.Uv * 200),
        };
        if (_welded.TryAdd(nearEnough, Corners.Count))
            Corners.Add(corner);
        return _welded[nearEnough];
    }

    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(
            Corners[b].Position - Corners[a].Position,
            Corners[c].Position - Corners[a].Position
        );
        if (facing.LengthSquared() < 1e-14f)
            return;
        bool outwards = Vector3.Dot(facing, Corners[a].Normal + Corners[b].Normal + Corners[c].Normal) > 0;
        Triangles.Add(outwards ? new(a, b, c) : new(a, c, b));
    }

    /// <summary>As <see cref="Steps"/>, for a whole circle, which needs more to look round.</summary>
    internal int RoundSteps(float radius) => Math.Max(IsStandIn ? 2 : 3, Steps(radius));

    internal ShapePart PartOf(Triangle triangle) => Corners[triangle.A].Coat.Part;

    internal float Distance(int a, int b) => Vector3.Distance(Corners[a].Position, Corners[b].Position);

    /// <summary>Every edge once, its lower corner first.</summary>
    internal (int A, int B)[] Edges() =>
        [.. Triangles.SelectMany(t => new[] { Edge(t.A, t.B), Edge(t.B, t.C), Edge(t.C, t.A) }).Distinct()];

    internal static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

    private Scope Use(Pen pen)
    {
        var before = _pen;
        _pen = pen;
        return new Scope(() => _pen = before);
    }

    private sealed record Pen(
        Matrix4x4 Frame,
        Matrix4x4 NormalFrame,
        float Detail,
        Coat Coat,
        Func<Vector3, Vector2>? Uv,
        bool FrontOnly
    );
}

public readonly struct Scope(Action undo) : IDisposable
{
    public void Dispose() => undo();
}
