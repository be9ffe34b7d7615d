namespace Engine;

/// <summary>Game time, which moves only when the world is stepped.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The length of this frame in seconds; during a physics step, the length of the step.</summary>
    public static float Delta => World.Current.Clock.Delta;

    /// <summary>Seconds since the run began.</summary>
    public static double Now => World.Current.Clock.Now;

    public static long Frame => World.Current.Clock.Frame;
    public static DateOnly Today => World.Current.Platform.Today();
}

internal sealed class Clock
{
    public float Delta { get; set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame(float seconds)
    {
        Delta = seconds;
        Now += seconds;
        Frame++;
    }
}
