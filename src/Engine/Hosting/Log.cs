namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="About">The path of the scene object concerned, if any.</param>
public readonly record struct LogLine(LogLevel Level, string Message, string? About = null)
{
    public override string ToString() =>
        (Level == LogLevel.Info ? "" : $"{Level}: ") + Message + (About is null ? "" : $" ({About})");
}

public static class Log
{
    private static readonly Lock s_writing = new();

    public static void Info(string message, SceneObject? about = null) => Write(LogLevel.Info, message, about);

    public static void Warning(string message, SceneObject? about = null) => Write(LogLevel.Warning, message, about);

    public static void Error(string message, SceneObject? about = null) => Write(LogLevel.Error, message, about);

    /// <summary>Reports an exception from a step or a callback, after which the frame goes on.</summary>
    public static void Failure(Exception failure, SceneObject? about = null) => Error($"[Engine] {failure}", about);

    private static void Write(LogLevel level, string message, SceneObject? about)
    {
        var line = new LogLine(level, message, about?.Path);
        lock (s_writing)
            if (World.CurrentOrNone is { } world)
                world.Platform.Log(line);
            else
                Console.WriteLine(line);
    }
}
