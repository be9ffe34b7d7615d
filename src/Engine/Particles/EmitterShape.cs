namespace Engine;

/// <summary>Where particles start and which way they go, in the system's own space.</summary>
public sealed class EmitterShape
{
    /// <summary>They start within a ball of this radius...</summary>
    [Saved]
    public float Radius { get; set; }

    /// <summary>...around any point of a box of this size.</summary>
    [Saved]
    public Vector3 Box { get; set; }

    /// <summary>How far they may stray from the forward axis, in degrees: 15 is a jet, 180 is every way.</summary>
    [Saved]
    public float Angle { get; set; } = 180;

    /// <summary>Starts them on a circle of the radius around the forward axis, flying outwards.</summary>
    [Saved]
    public bool Ring { get; set; }

    internal (Vector3 Position, Vector3 Direction) Pick()
    {
        var (sine, cosine) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        var outwards = new Vector3(cosine, sine, 0);
        if (Ring)
            return (outwards * Radius, outwards);

        float forwards = Chance.Range(MathF.Cos(float.DegreesToRadians(Angle)), 1);
        var inBox = new Vector3(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f)) * Box;
        return (
            inBox + Chance.InsideUnitSphere() * Radius,
            outwards * MathF.Sqrt(1 - forwards * forwards) + Vector3.UnitZ * forwards
        );
    }
}
