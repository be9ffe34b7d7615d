namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// Finds the triangles of Wibbit that the mud and the gleam can show on, so that each is drawn over those alone
/// instead of over the whole model a second time. It follows their surface shaders, Core/Characters/Wibbit/Paint/Mud
/// and Gleam, from above: a triangle is left out only where the shader leaves every pixel as it was, however far the
/// mud has arrived and wherever the gleam has swept.
/// </summary>
public static class ZarpShopGameWashingOverlayReach
{
    // As in the mud's shader.
    private static readonly Vector3 s_across = new(-0.76f, 0, -0.65f);
    private static readonly Vector3 s_down = new(-0.2f, -0.95f, 0.23f);
    private static readonly Vector2 s_shift = new(1.3f, 3.1f);
    private const float Tiling = 3.2f;
    private const float DeepEnough = 0.45f;

    // As in the gleam's shader: it is gone this far inside a part's spared zone.
    private const float GleamGoneInside = 0.05f;

    // Room for the device's rounding.
    private const float Slack = 0.02f;

    // Where an overlay shows on none of a mesh.
    private static readonly Mesh s_none = new([], [], "");

    /// <summary>Gives each part of the surface's model the meshes that the mud can cover.</summary>
    public static void FitMud(PaintableSurface surface, Material mud)
    {
        if (mud.Values.PictureOrNone("splats") is not { } splats)
            return;
        var splatMap = new SplatMap(splats);
        Fit(surface, mud, (renderer, corners) => splatMap.MayCover(corners, Origin(renderer), Spared(renderer, mud)));
    }

    /// <summary>Gives each part of the surface's model the meshes that the gleam can sweep across.</summary>
    public static void FitGleam(PaintableSurface surface, Material gleam) => Fit(surface, gleam, (renderer, corners) =>
        {
            var spared = Spared(renderer, gleam);
            var centre = new Vector3(spared.X, spared.Y, spared.Z);
            return Farthest(corners, centre) > spared.W - GleamGoneInside - Slack;
        });

    /// <summary>Lets an overlay be drawn over whole parts again.</summary>
    public static void Forget(PaintableSurface surface, Material overlay)
    {
        foreach (var renderer in surface.Model.GetAllInChildren<MeshRenderer>())
            renderer.OverlayMeshes?.Remove(overlay);
    }

    private static void Fit(PaintableSurface surface, Material overlay, Func<MeshRenderer, Corners, bool> mayShow)
    {
        foreach (var renderer in surface.Model.GetAllInChildren<MeshRenderer>())
        {
            var reached = new List<Mesh>();
            foreach (var mesh in renderer.Meshes)
                reached.Add(Keep(mesh, corners => mayShow(renderer, corners)) ?? s_none);
            (renderer.OverlayMeshes ??= [])[overlay] = reached;
        }
    }

    /// <summary>The mesh itself, a new one with the triangles that may show, or none if none may.</summary>
    private static Mesh? Keep(Mesh mesh, Func<Corners, bool> mayShow)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var kept = new List<int>();
        var renumbered = new Dictionary<int, int>();
        for (int i = 0; i < indices.Length; i += 3)
        {
            var corners = new Corners(
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
            if (!mayShow(corners))
                continue;
            for (int corner = 0; corner < 3; corner++)
            {
                int index = indices[i + corner];
                if (!renumbered.TryGetValue(index, out int renumber))
                    renumbered[index] = renumber = renumbered.Count;
                kept.Add(renumber);
            }
        }
        if (kept.Count == indices.Length)
            return mesh;
        if (kept.Count == 0)
            return null;
        var used = new Vertex[renumbered.Count];
        foreach (var (index, renumber) in renumbered)
            used[renumber] = vertices[index];
        return new Mesh(used, [.. kept], mesh.Material);
    }

    // What the surface shaders are told.
    private static Vector3 Origin(MeshRenderer renderer) =>
        renderer.Values.VectorOrNone("origin") is { } origin ? new(origin.X, origin.Y, origin.Z) : default;

    private static Vector4 Spared(MeshRenderer renderer, Material overlay) =>
        renderer.Values.VectorOrNone("spared") ?? overlay.Values.VectorOrNone("spared") ?? default;

    /// <summary>Distance is convex, so on a triangle it is greatest at a corner.</summary>
    private static float Farthest(in Corners corners, Vector3 from) =>
        Math.Max(
            Vector3.Distance(corners.A, from),
            Math.Max(Vector3.Distance(corners.B, from), Vector3.Distance(corners.C, from))
        );

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A triangle in its mesh.</summary>
    private readonly record struct Corners(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>The splats' picture, as the most that each texel adds to the mud's depth.</summary>
    private sealed class SplatMap
    {
        private readonly float[] _depth;
        private readonly int _width;
        private readonly int _height;

        public SplatMap(Picture splats)
        {
            using var bitmap = splats.DecodeAgain(scale: 1);
            var bytes = bitmap.GetPixelSpan();
            (_width, _height) = (bitmap.Width, bitmap.Height);
            _depth = new float[_width * _height];
            // Red is the outlines, green the thickness. Read as stored, they are at least what the shader reads.
            for (int i = 0; i < _depth.Length; i++)
                _depth[i] = (bytes[i * 4] * 0.85f + bytes[i * 4 + 1] * 0.45f) / 255;
        }

        /// <summary>Whether the mud's depth can rise above its threshold anywhere on the triangle.</summary>
        public bool MayCover(in Corners corners, Vector3 origin, Vector4 spared)
        {
            // The face is spared least where the triangle is farthest from its centre.
            float farthest = Farthest(corners, new Vector3(spared.X, spared.Y, spared.Z));
            float leastSpared = 1 - SmoothStep(0, 0.14f, farthest - spared.W + 0.06f);
            // The cake is thickest lowest down, where its wavy edge can lie a tenth lower.
            float lowest = Math.Min(corners.A.Y, Math.Min(corners.B.Y, corners.C.Y)) + origin.Y - 0.1f;
            float mostCaked = 1 - SmoothStep(0.1f, 0.75f, lowest);
            float wanted = DeepEnough - Slack - mostCaked * 0.7f + leastSpared;
            if (wanted <= 0)
                return true;

            var (a, b, c) = (UvOf(corners.A + origin), UvOf(corners.B + origin), UvOf(corners.C + origin));
            var size = new Vector2(_width, _height);
            var (least, most) = (Vector2.Min(a, Vector2.Min(b, c)) * size, Vector2.Max(a, Vector2.Max(b, c)) * size);
            // A filtered sample mixes the texels on either side of it, and the picture repeats.
            for (int y = (int)MathF.Floor(least.Y) - 2; y <= (int)MathF.Floor(most.Y) + 1; y++)
            {
                int row = Wrap(y, _height) * _width;
                for (int x = (int)MathF.Floor(least.X) - 2; x <= (int)MathF.Floor(most.X) + 1; x++)
                    if (_depth[row + Wrap(x, _width)] > wanted)
                        return true;
            }
            return false;
        }

        private static int Wrap(int i, int length) => (i % length + length) % length;

        private static Vector2 UvOf(Vector3 p) =>
            (new Vector2(Vector3.Dot(p, s_across), Vector3.Dot(p, s_down)) + s_shift) / Tiling;
    }
}
