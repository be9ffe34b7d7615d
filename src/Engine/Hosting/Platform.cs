using System.Reflection;

namespace Engine;

/// <summary>What a host gives the world. The defaults are those of a headless run.</summary>
public sealed record Platform
{
    public required string ContentFolder { get; init; }

    /// <summary>Where the types that scene data may name are found, besides the engine.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The user's folder for what is kept between runs. Without one, nothing is kept.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the <see cref="Settings"/> are, if there are any.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Hands an address to the system's browser, and says whether that worked.</summary>
    public Func<Uri, bool> OpenWebPage { get; init; } = _ => false;

    public int Seed { get; init; }

    /// <summary>Decodes files on other threads. Loads then take real time, so runs are no longer repeatable.</summary>
    public bool LoadInBackground { get; init; }

    /// <summary>The game time that the next file takes to arrive: a slow disk, in a run that can be repeated.</summary>
    public Func<float> ReadingTime { get; init; } = () => 0;

    /// <summary>Takes each logged line. Work on other threads logs too, so it is called one line at a time.</summary>
    public Action<LogLine> Log { get; init; } = line => Console.WriteLine(line);
    public Action<AnalyticsEvent> Analytics { get; init; } = _ => { };
    public Func<DateOnly> Today { get; init; } = () => new DateOnly(2026, 6, 1);
    public string Version { get; init; } = "0.0.0";
}
