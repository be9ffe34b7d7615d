/*
 * Gives the tests components and data to load, run and inspect. Probe writes its life cycle steps
 * to the log, so the order of messages is the order of steps, and its public methods serve as
 * targets for the responses that scenes name. Needy and Settings do the same for required
 * components and data assets.
 */
namespace Engine.Tests;

/// <summary>Logs each of its steps as "Name.step", and has a saved member of every kind.</summary>
public class Probe : Component
{
    [Saved]
    private float _number;

    public float Number => _number;

    [Saved]
    public Probe? Other { get; set; }

    [Saved]
    public Settings? Settings { get; set; }

    [Saved]
    public AssetReference? Reference { get; set; }

    [Saved]
    public Template? Template { get; set; }

    [Saved]
    public ResponseEvent Created { get; set; } = new();

    [Saved]
    public ResponseEvent<int> Counted { get; set; } = new();

    public void Say(string word) => Log.Info($"{Name}.{word}");

    public void Count(int count) => Say($"{count}");

    public void Ping() => Say("ping");

    public void Fail() => throw new InvalidOperationException("on purpose");

    protected override void OnCreate()
    {
        Say("create");
        // Runs after the create message, so a response that throws still leaves that message in
        // the log.
        Created.Invoke();
    }

    protected override void OnEnable() => Say("enable");

    protected override void OnFirstFrame() => Say("first");

    protected override void OnDisable() => Say("disable");

    protected override void OnDestroy() => Say("destroy");
}

[Requires(typeof(Probe))]
public class Needy : Component
{
    /// <summary>
    /// Not nullable, so a scene that adds Needy without a Friend gets an error.
    /// </summary>
    [Saved]
    public Probe Friend { get; set; } = null!;
}

public class Settings : DataAsset
{
    [Saved]
    public int Size { get; set; }

    [Saved]
    public Colour Colour { get; set; }

    [Saved]
    public Settings? Next { get; set; }
}
