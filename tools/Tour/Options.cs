namespace Tour;

/// <param name="Only">The beginning of the names of the stops to make.</param>
/// <param name="Live">
/// Plays as a child would see it: every frame in real time and with sound. It takes no pictures, so that its stalls and
/// its memory are the game's own.
/// </param>
public sealed record Options(
    string Folder,
    string Only = "",
    int Width = 1280,
    int Height = 720,
    bool Live = false,
    bool Verbose = false
)
{
    public const string Usage = "usage: Tour --out DIR [--only NAME] [--size WIDTHxHEIGHT] [--live] [--verbose]";

    public bool Wants(string stop) => stop.StartsWith(Only, StringComparison.Ordinal);

    public static Options? Parse(ReadOnlySpan<string> arguments) =>
        Read(new Options(""), arguments) is { Folder: not "" } options ? options : null;

    private static Options? Read(Options options, ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] => options,
            ["--out", var folder, .. var rest] => Read(options with { Folder = folder }, rest),
            ["--only", var name, .. var rest] => Read(options with { Only = name }, rest),
            ["--live", .. var rest] => Read(options with { Live = true }, rest),
            ["--verbose", .. var rest] => Read(options with { Verbose = true }, rest),
            ["--size", var size, .. var rest]
                when size.Split('x') is [var w, var h]
                    && int.TryParse(w, out int width)
                    && int.TryParse(h, out int height) => Read(options with { Width = width, Height = height }, rest),
            _ => null,
        };
}
