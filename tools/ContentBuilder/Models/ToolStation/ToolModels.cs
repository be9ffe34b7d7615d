using ContentBuilder.Modelling;

namespace ContentBuilder.Models.ToolStation;

// csharpier-ignore
public enum Tool
{
    Hammer,
    Saw,
    Spanner,
    Screwdriver,
    Pliers,
    Drill,
    Brush,
    Roller,
    TapeMeasure,
    Level,
    Torch,
    OilCan,
}

/// <summary>
/// The tools are drawn in cells of the peg board, about the middle of the block of cells that each one covers, and
/// are at most three quarters of a cell thick.
/// </summary>
public static class ToolModels
{
    private const float CellSize = .36f;

    [ModelRecipe("Content/ZarpShopGame-ToolStation/Models/{0}", Detail = 2.6f, Reach = .16f, ShortestEdge = .09f)]
    public static void Build(Shape shape, Tool tool)
    {
        using var inCells = shape.At(0, 0, 0, s: CellSize);
        using var glossy = shape.Finish(.7f, .08f);
        Action<Shape> build = tool switch
        {
            Tool.Hammer => HandTools.Hammer,
            Tool.Saw => HandTools.Saw,
            Tool.Spanner => HandTools.Spanner,
            Tool.Screwdriver => HandTools.Screwdriver,
            Tool.Pliers => HandTools.Pliers,
            Tool.Brush => HandTools.Brush,
            Tool.Roller => HandTools.Roller,
            Tool.Drill => Gadgets.Drill,
            Tool.TapeMeasure => Gadgets.TapeMeasure,
            Tool.Level => Gadgets.Level,
            Tool.Torch => Gadgets.Torch,
            Tool.OilCan => Gadgets.OilCan,
            _ => throw new ArgumentOutOfRangeException(nameof(tool)),
        };
        build(shape);
    }
}
