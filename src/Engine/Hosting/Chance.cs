namespace Engine;

/// <summary>Random numbers from the world's seeded source.</summary>
public static class Chance
{
    /// <summary>A generator that is safe to keep in a static field: it draws from whichever world is running.</summary>
    public static Random Source { get; } = new WorldRandom();

    /// <summary>From <paramref name="least"/> up to, but not including, <paramref name="limit"/>.</summary>
    public static int Range(int least, int limit) => World.Current.Random.Next(least, limit);

    public static float Range(float least, float most) => least + (most - least) * World.Current.Random.NextSingle();

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private sealed class WorldRandom() : Random(0)
    {
        protected override double Sample() => World.Current.Random.NextDouble();

        public override int Next() => World.Current.Random.Next();
    }
}
