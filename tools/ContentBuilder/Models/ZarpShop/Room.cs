using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The workshop's walls, in the order that they follow one another to the left.</summary>
public enum Wall
{
    Front,
    Garage,
    Snug,
    Machine,
    Paint,
}

/// <summary>
/// The workshop is a five-sided room, so that each wall fills the picture. Every wall is a model of its own, with its
/// share of the floor and the ceiling, baked as if it were the front one; the scene turns the sun with the view.
/// A model's origin is the middle of the room, but its furniture is placed from the foot of the wall's middle.
/// </summary>
public static class Room
{
    public const float Height = 8.4f;

    private const float ToWall = 15.5f;
    private const float HalfWall = 11.27f;
    private const float WallAngle = 72;
    private const float Tile = 1.55f;
    private const float DadoHeight = 1.9f;

    // The whole set is drawn again in each frame that the camera turns, and a software renderer pays for every
    // triangle of it whatever its size on the screen, so its curves and its light are cut no finer than this.
    [ModelRecipe("Content/ZarpShop/Models/Wall-{0}", ModelKind.Set, Detail = .75f, ShortestEdge = .45f)]
    public static void Build(Shape shape, Wall wall)
    {
        (Action<Shape> Furnish, Vector3 Paper) design = wall switch
        {
            Wall.Garage => (GarageWall.Furnish, Mix(Sky, Mint, .25f)),
            Wall.Snug => (SnugWall.Furnish, Mix(Pink, Cream, .55f)),
            Wall.Machine => (MachineWall.Furnish, Mix(Grape, White, .62f)),
            Wall.Paint => (PaintWall.Furnish, Mix(Sun, Cream, .62f)),
            _ => (FrontWall.Furnish, Mint),
        };
        using (shape.Part("Floor"))
            Floor(shape, wall);
        using var atWall = shape.At(0, 0, -ToWall);
        using (shape.Part("Wall"))
            Shell(shape, design.Paper);
        using (shape.Part("Ceiling", free: true))
            Ceiling(shape);
        design.Furnish(shape);
    }

    private static void Shell(Shape shape, Vector3 paper)
    {
        const int Stripes = 22;
        const float Stripe = 2 * HalfWall / Stripes;
        using var matt = shape.Finish(.1f);
        for (int i = 0; i < Stripes; i++)
        {
            float x = i * Stripe - HalfWall;
            var across = V(Stripe, 0, 0);
            shape.Quad(V(x, 0, .03f), across, V(0, DadoHeight, 0), Mix(Teal, Mint, i % 2 * .16f), .7f);
            shape.Quad(V(x, DadoHeight, 0), across, V(0, Height - DadoHeight, 0), Mix(paper, White, i % 2 * .22f), .7f);
        }
        Rail(shape, 0, .56f, .15f, Cream);
        Rail(shape, DadoHeight + .03f, .24f, .14f, Cream);
        Rail(shape, 6.75f, .7f, .3f, Wood);

        // One post for each corner, which hides the seam between two walls.
        using var shadowless = shape.Finish(.2f, Baker.CastsNoShadow);
        using var corner = shape.At(HalfWall - .06f, 0, .08f);
        shape.Lathe(0, 0, 0, .1f, Cream, P(.36f, 0), P(.36f, Height));
        shape.Drum(0, -.1f, 0, .48f, .6f, .12f, Wood);
        shape.Drum(0, 6.3f, 0, .5f, .9f, .12f, Wood);
    }

    private static void Rail(Shape shape, float y, float height, float depth, Vector3 colour) =>
        shape.Sheet(30, 5, colour, (u, v) =>
        {
            var (sin, cos) = SinCos(v * PI / 5);
            return (
                V((u / 15f - 1) * HalfWall, y + cos * height / 2, sin * depth),
                V(0, cos * depth, sin * height / 2)
            );
        });

    private static void Ceiling(Shape shape)
    {
        using var soft = shape.Finish(0, .5f);
        shape.Sheet(1, 1, Cream, (u, v) => (V((u * 2 - 1) * HalfWall * (1 - v), Height, v * ToWall), -Vector3.UnitY));
        shape.Tube(.3f, Wood, V(HalfWall, Height, 0), V(0, Height, ToWall));
    }

    /// <summary>One chequer runs through the whole room. Each tile belongs to the wall whose furniture may shade it.</summary>
    private static void Floor(Shape shape, Wall wall)
    {
        using var matt = shape.Finish(.1f);
        using var roomAxes = shape.At(0, 0, 0, ry: (int)wall * -WallAngle);
        for (int column = -13; column < 13; column++)
        for (int row = -10; row < 13; row++)
        {
            var corner = P(column, row) * Tile;
            if (OwnerOf(corner + P(Tile, Tile) / 2) != wall)
                continue;
            var outline = Oblong(Tile, Tile).Select(point => point + corner + P(Tile, Tile) / 2).ToList();
            foreach (var side in Enum.GetValues<Wall>())
                outline = CutAt(side, outline);
            if (outline.Count > 2)
                FloorTile(shape, outline, Mix(Sand, Wood, (column + row) % 2 == 0 ? .12f : .36f));
        }
    }

    private static void FloorTile(Shape shape, List<Vector2> outline, Vector3 colour)
    {
        int Corner(Vector2 point) => shape.AddCorner(V(point.X, 0, point.Y), Vector3.UnitY, colour);
        int middle = Corner(outline.Aggregate(Vector2.Add) / outline.Count);
        for (int i = 0; i < outline.Count; i++)
            shape.AddTriangle(middle, Corner(outline[i]), Corner(outline[(i + 1) % outline.Count]));
    }

    private static Wall OwnerOf(Vector2 point) =>
        Abs(point.X) < 9.3f && point.Y < -4.6f ? Wall.Front : Enum.GetValues<Wall>().MaxBy(wall => Beyond(wall, point));

    private static float Beyond(Wall wall, Vector2 point)
    {
        var (sin, cos) = SinCos((int)wall * WallAngle * Deg);
        return Vector2.Dot(point, P(-sin, -cos)) - ToWall;
    }

    private static List<Vector2> CutAt(Wall wall, List<Vector2> outline)
    {
        List<Vector2> inside = [];
        foreach (var (i, from) in outline.Index())
        {
            var to = outline[(i + 1) % outline.Count];
            var (start, end) = (Beyond(wall, from) - .001f, Beyond(wall, to) - .001f);
            if (start <= 0)
                inside.Add(from);
            if (start * end < 0)
                inside.Add(Vector2.Lerp(from, to, start / (start - end)));
        }
        return inside;
    }
}
