/*
 * Turns a built diorama into a tree of layers, each holding the meshes for one picture. Of builds
 * and bakes the whole shape, then walks its parts and sends each to the background, to a new
 * cut-out, or to the layer of its parent. Within a layer, the part's name decides between body,
 * open eyes and shut eyes. On the way, x is mirrored into the game's space, distant colours fade
 * into haze, and cut-outs are trimmed at the ground.
 */
using ContentBuilder.Modelling;

namespace ContentBuilder.Dioramas;

/// <summary>What goes into one picture: the background, a cut-out, or a friend's moving limb.</summary>
internal sealed class Layer(string name, Motion? motion, Vector3 pivot)
{
    private static readonly Vector3 Haze = Palette.Mix(Palette.Sky, Palette.White, .5f);

    public string Name => name;
    public Motion? Motion => motion;

    /// <summary>In the game's space.</summary>
    public Vector3 Pivot => pivot;

    public List<Layer> Children { get; } = [];
    public List<Mesh> Body { get; } = [];
    public List<Mesh> OpenEyes { get; } = [];
    public List<Mesh> ShutEyes { get; } = [];

    /// <summary>
    /// Settled only once Of has walked the parts, since it rests on the shut eyes found. A pin may
    /// have eyes too, but is drawn as one picture.
    /// </summary>
    public bool IsFriend => ShutEyes.Count > 0 && motion is not (null or Dioramas.Motion.Pin);

    /// <summary>Builds and bakes a diorama, and gives its background, whose children are the cut-outs.</summary>
    public static Layer Of(Diorama diorama, bool draft)
    {
        var shape = new Shape(detail: 1.7f);
        diorama.Build(shape);
        var settings = new ModelRecipeAttribute(diorama.Name, ModelKind.Set)
        {
            ShortestEdge = .09f,
            Reach = 1.3f,
            KeepsBuried = true,
        };
        // Baked before the split, so the light is worked out with all parts present, and is looked
        // up by the same corner numbers as the shape.
        var light = Baker.Bake(shape, settings, draft);

        var background = new Layer(diorama.Name, null, default);
        var triangles = shape.Triangles.ToLookup(shape.PartOf);
        Dictionary<ShapePart, Layer> layers = [];
        foreach (var part in shape.Parts)
        {
            // Relies on a parent coming before its children in Parts; otherwise the lookup throws.
            var layer = layers[part] = part.Parent is null ? background : layers[part.Parent].LayerFor(part);
            var meshes =
                part.Name.StartsWith(Skin.OpenEyes) ? layer.OpenEyes
                : part.Name.StartsWith(Skin.ShutEyes) ? layer.ShutEyes
                : layer.Body;
            // Photographed by itself, a cut-out would show what the ground or the water hides of it.
            float floor = layer == background ? float.MinValue : .03f;
            // A triangle stays if any corner is above the floor. With heights of -.1, 0 and .2 it
            // is kept, and ToVertex lifts the first two corners to .03, which leaves a level lower
            // edge.
            var seen = triangles[part]
                .Where(t =>
                    shape.Corners[t.A].Position.Y > floor
                    || shape.Corners[t.B].Position.Y > floor
                    || shape.Corners[t.C].Position.Y > floor
                );
            meshes.Add(ToMesh(seen, corner => ToVertex(shape.Corners[corner], light[corner], floor, diorama)));
        }
        return background;
    }

    /// <summary>
    /// Positions, normals and pivots must all pass through here, or they would disagree about left
    /// and right.
    /// </summary>
    private static Vector3 Mirrored(Vector3 point) => point with { X = -point.X };

    private static Mesh ToMesh(IEnumerable<Triangle> triangles, Func<int, Vertex> vertex)
    {
        // B and C change places because mirroring x reverses the winding.
        int[] corners = [.. triangles.SelectMany(triangle => (int[])[triangle.A, triangle.C, triangle.B])];
        // Sorted for the binary search, which renumbers corners from 0. A triangle 7, 2, 9 becomes
        // 7, 9, 2; the corners used are 2, 7, 9, and the indices 1, 2, 0.
        int[] used = [.. corners.Distinct().Order()];
        return new Mesh([.. used.Select(vertex)], [.. corners.Select(corner => Array.BinarySearch(used, corner))], "");
    }

    private static Vertex ToVertex(Corner corner, BakedLight light, float floor, Diorama diorama)
    {
        // Things with a glow of .6 or more keep their own colour at any distance. For the rest,
        // the haze also raises the glow, so baked shade fades along with the colour.
        float haze = corner.Coat.Glow < .6f ? diorama.HazeAt(corner.Position) : 0;
        var colour = Palette.Mix(corner.Colour, Haze, haze);
        return new Vertex
        {
            Position = Mirrored(corner.Position with { Y = MathF.Max(corner.Position.Y, floor) }),
            Normal = Mirrored(corner.Normal),
            Paint = colour * colour,
            Light = new Vector4(light.Open, light.Sun, corner.Coat.Gloss, MathF.Max(corner.Coat.Glow, haze)),
            Bounce = light.Bounce,
        };
    }

    /// <summary>The friend in a pin is all one picture with it.</summary>
    private Layer LayerFor(ShapePart part)
    {
        // Below a pin, or when the name doesn't parse as a cut-out, the part joins this layer and
        // adds no picture of its own.
        if (motion == Dioramas.Motion.Pin || Cutouts.Parse(part.Name) is not var (childName, childMotion))
            return this;
        Children.Add(new Layer(childName, childMotion, Mirrored(part.Frame.Translation)));
        return Children[^1];
    }
}
