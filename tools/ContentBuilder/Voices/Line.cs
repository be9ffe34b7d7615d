namespace ContentBuilder.Voices;

/// <summary>One entry of a lines.yaml.</summary>
public sealed class Line
{
    public string Key { get; init; } = "";
    public string Speaker { get; init; } = "";
    public string Text { get; init; } = "";

    /// <summary>The text spelled as it sounds, for when a synthesiser misreads it.</summary>
    public string? Say { get; init; }

    public AudioGroup? Group { get; init; }
    public bool CannotOverride { get; init; }
    public bool CanOverlap { get; init; }

    public string Spoken => (Say ?? Text).Trim();
}
