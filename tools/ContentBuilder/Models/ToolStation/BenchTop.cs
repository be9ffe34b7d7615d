using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ToolStation;

/// <summary>
/// A mat and a plain backboard for fallen tools to stand out against. Nothing here looks as if it could be picked up.
/// The origin is on the bench, below the middle of the peg board's face.
/// </summary>
public static class BenchTop
{
    private const float MatWidth = 5.1f;

    [ModelRecipe("Content/ZarpShopGame-ToolStation/Models/BenchTop", ModelKind.Set, Detail = 1.8f, Reach = .25f)]
    public static void Build(Shape shape)
    {
        using var matt = shape.Finish(.15f, .12f);
        shape.Slab(0, .17f, 0, .16f, .05f, .14f, Mix(Sky, White, .45f), Oblong(5.78f, .62f));
        foreach (int side in Sides)
            shape.Disc(side * 2.7f, .33f, .08f, .05f, .04f, Blue);

        using var lyingFlat = shape.At(0, 0, .62f, rx: -90);
        shape.Slab(0, 0, 0, .02f, .008f, .2f, Cream, Oblong(MatWidth + .12f, .98f));
        shape.Slab(0, 0, .004f, .02f, .008f, .16f, Mix(Teal, Mint, .25f), Oblong(MatWidth, .86f));
        for (int mark = -19; mark <= 19; mark++)
        {
            float length = mark % 4 == 0 ? .26f : .14f;
            shape.Quad(V(mark * .125f - .01f, -.4f, .016f), V(.02f, 0, 0), V(0, length, 0), Cream);
        }
    }
}
