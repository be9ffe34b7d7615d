namespace Engine;

internal enum FramePhase
{
    Update,
    Physics,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new() { Phase = FramePhase.EndOfFrame };
    public static Wait PhysicsStep => new() { Phase = FramePhase.Physics };

    internal FramePhase Phase { get; private init; }
    internal float Length { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>That much game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Length = seconds };

    /// <summary>Tests the condition at once and then every frame.</summary>
    public static Wait While(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => While(() => routine.IsRunning);
}
