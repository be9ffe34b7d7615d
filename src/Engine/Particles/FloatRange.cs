namespace Engine;

/// <summary>Scene data spells it as one number, or as [least, most].</summary>
public readonly record struct FloatRange(float Least, float Most) : IReadable<FloatRange>
{
    public float Pick() => Chance.Range(Least, Most);

    public static FloatRange Read(DataNode node, DataReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new FloatRange(ends.X, ends.Y);
    }
}
