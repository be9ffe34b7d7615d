namespace Engine;

/// <summary>A place on a grid. Scene data spells it [x, y].</summary>
public readonly record struct Vector2Int(int X, int Y) : IReadable<Vector2Int>
{
    public static Vector2Int Read(DataNode node, DataReader reader) =>
        reader.Read<int[]>(node) is [var x, var y] ? new(x, y) : throw node.Mistake("Expected two whole numbers.");
}
