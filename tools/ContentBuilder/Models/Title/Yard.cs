/*
 * Puts together the whole title scene and is its recipe's entry point. Build states where the
 * camera looks from, then opens a part for the workshop, the ground and each side garden, with the
 * countryside adding its own parts in between. The gardens are drawn once per side, with side as
 * the sign of x, and small offsets keep them from being exact mirror images. WallZ and
 * DriveHalfWidth tie the drive to the workshop, so the surface and its kerbs stay together.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Title;

/// <summary>The title's set: the workshop, its drive and its garden, with the countryside behind.</summary>
public static class Yard
{
    /// <summary>
    /// Where the workshop's front wall, its own z = 0, stands in the scene. The drive starts here
    /// as well.
    /// </summary>
    private const float WallZ = -3;

    [ModelRecipe(
        "Content/Title/Models/Yard",
        ModelKind.Set,
        Detail = .9f,
        ShortestEdge = .36f,
        DropsUnderground = true
    )]
    public static void Build(Shape shape)
    {
        // The title's camera comes down from the sky, goes in at the doors and comes back out; the grown-ups' stands
        // a little aside.
        shape.SeenAlong(V(0, 10.5f, 9.5f), V(0, 4.2f, 17.5f), V(0, 3.1f, 8));
        shape.SeenAlong(V(0, 3.1f, 9), V(0, 4.2f, 17.5f));
        shape.SeenAlong(V(2.3f, 4.2f, 19.5f));
        using (shape.At(0, 0, WallZ))
        using (shape.Part("Workshop"))
            WorkshopFront.Build(shape);
        using (shape.Part("Ground"))
            Ground(shape);
        Countryside.Build(shape);

        foreach (int side in Sides)
        {
            using var part = shape.Part(side < 0 ? "LeftGarden" : "RightGarden");
            Fence(shape, side);
            Garden.Tree(shape, V(side * 10.1f, 0, -3.2f), 1.32f, side < 0 ? Leaf : Pine, side < 0 ? Red : Orange);
            // The two bushes get opposite leans, so one is the mirror image of the other's shape.
            Garden.Bush(shape, V(side * 7.3f, 0, 4.6f), 1, -side);
            Garden.Bush(shape, V(side * 6.1f, 0, -3.4f), .75f, side);
            Meadow(shape, side);
        }
    }

    /// <summary>
    /// Half the drive's width at z: 2.9 at the wall, a little wider than the doors, growing to
    /// about 4.8. Min holds the sine at 1.6, just past its peak, so from z = 7 the width stays
    /// constant instead of narrowing again.
    /// </summary>
    private static float DriveHalfWidth(float z) => 2.9f + 1.9f * Sin(Min(z - WallZ, 10) * .16f);

    private static void Ground(Shape shape)
    {
        using var matt = shape.Finish(0);
        shape.Quad(V(-20, 0, -9), V(0, 0, 22), V(40, 0, 0), Leaf, 1, at =>
            Mix(Leaf, Sun, .07f + .07f * Sin(at.X * .7f + 1) * Sin(at.Z * .9f))
        );
        // Lies .012 above the lawn, so the two do not share a plane. Dividing u by 8 and taking
        // off 1 turns columns 0 to 16 into -1 to 1, from edge to edge; the 26 rows reach z = 12.6.
        shape.Sheet(16, 26, Mix(Sand, Wood, .25f), (u, v) =>
        {
            float z = WallZ + v * .6f;
            return (V((u / 8f - 1) * DriveHalfWidth(z), .012f, z), Vector3.UnitY);
        });
        // Halves the height of the kerbs, giving a low, flattened profile from a round tube.
        using (shape.At(0, 0, 0, sy: .5f))
            foreach (int side in Sides)
                shape.Tube(
                    .13f,
                    Cream,
                    [
                        .. Enumerable
                            .Range(0, 20)
                            .Select(i => WallZ + i * .8f)
                            .Select(z => V(side * DriveHalfWidth(z), .02f, z)),
                    ]
                );
        // The dashes are drawn upright and laid flat with their faces up.
        for (int dash = 0; dash < 6; dash++)
            using (shape.At(0, .015f, dash * 2.1f - 1.2f, rx: -90))
                shape.Slab(0, 0, 0, .03f, .015f, .15f, White, Oblong(.34f, 1.2f));
    }

    private static void Fence(Shape shape, int side)
    {
        using var painted = shape.Finish(.2f, .3f);
        using var coarse = shape.Detail(.7f);
        // Pickets stand from 5.9 to 14.48, and the rails, from 5.4 to 15, reach past both ends.
        // Change the count or spacing and the rails' centre and length must follow.
        for (int picket = 0; picket < 12; picket++)
            shape.Slab(
                side * (5.9f + picket * .78f),
                0,
                -5,
                .14f,
                .04f,
                .2f,
                Cream,
                P(-.24f, -.2f),
                P(.24f, -.2f),
                P(.24f, 1.2f),
                P(0, 1.55f),
                P(-.24f, 1.2f)
            );
        foreach (float height in (float[])[.4f, .95f])
            shape.Box(side * 10.2f, height, -5.12f, 9.6f, .17f, .12f, .05f, Cream);
    }

    private static void Meadow(Shape shape, int side)
    {
        using var coarse = shape.Detail(.7f);
        Vector3[] colours = [White, Pink, Sun, Mix(Grape, White, .3f)];
        // Each point holds x and z, with x measured outwards from the middle of the drive.
        Vector2[] flowers =
        [
            P(5.2f, 5.9f),
            P(5.75f, 5.3f),
            P(5.5f, 3.9f),
            P(6.5f, 2.5f),
            P(7.3f, 1.9f),
            P(8.7f, .9f),
            P(7.6f, -.9f),
            P(9.2f, -1.2f),
        ];
        // Adding 1 to side gives 0 on the left and 2 on the right, so the index stays positive and
        // the colours differ between the gardens: the first flower is white on the left and yellow
        // on the right.
        foreach (var (index, at) in flowers.Index())
            Garden.Flower(shape, side * at.X, at.Y + side * .25f, colours[(index + side + 1) % colours.Length]);
        // Shifted against the flowers' offset, so the spacing between tufts and flowers also
        // differs from side to side.
        foreach (
            var at in (Vector2[])
                [P(5.3f, 4.8f), P(5.6f, 2.6f), P(6.9f, .7f), P(8.2f, 1.8f), P(5.2f, -.6f), P(8.3f, -2), P(9.7f, .1f)]
        )
            Garden.Tuft(shape, side * at.X, at.Y - side * .3f);
        Garden.Toadstool(shape, side * 8.9f, -2.3f, 1.1f);
        Garden.Toadstool(shape, side * 8.45f, -1.95f, .7f);
    }
}
