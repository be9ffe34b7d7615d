namespace Engine;

public struct Particle
{
    /// <summary>In the world, or in the system's own space if it is a local one.</summary>
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The size and colour that it was born with.</summary>
    public float Size;
    public Vector4 Colour;

    /// <summary>In degrees, and degrees a second.</summary>
    public float Angle;
    public float Spin;

    public float Age;
    public float Lifetime;

    /// <summary>Keeps its fluttering and tumbling out of step with the others'.</summary>
    public float Phase;

    public readonly float Life => Age / Lifetime;
}
