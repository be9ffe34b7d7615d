using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

/// <summary>
/// A small child takes a mouth that opens and shuts for speech. Wibbit's may keep any expression while he is silent,
/// a still grin included, but it may only work like a speaking one while he is heard.
/// </summary>
public sealed class WibbitMouthTests : IDisposable
{
    /// <summary>The drawn mouth's grin is open 0.3, and a syllable of speech opens and shuts it by 0.2 to 0.4.</summary>
    private const float Stroke = 0.08f;

    /// <summary>An opening and a shutting, or a shutting and an opening, within this long reads as a syllable.</summary>
    private const float Syllable = 1f;

    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);
    private readonly List<Moment> _film = [];
    private readonly HashSet<string> _wibbitLines = [.. WibbitLines()];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void InTheWashWibbitsMouthMovesLikeSpeechOnlyWhileHeIsHeard()
    {
        var player = new Player(_game.World, Filmed);
        player.Enter(ZarpShopGameTypes.Washing);
        player.WashUntil(ZarpShopGameWashingState.Soap);
        _film.Clear();
        player.FinishWashing();

        var strokes = Strokes();
        var silentSyllables = strokes.SkipLast(1).Select(stroke => stroke.End).Where(IsSyllableInSilence).ToList();
        Assert.True(
            silentSyllables.Count == 0,
            "While silent, his mouth turned from opening to shutting, or the other way, by more than "
                + $"{Stroke} within {Syllable} s at: "
                + string.Join(", ", silentSyllables.Select(moment => $"{moment.Time:0.00} s ({moment.Near})"))
        );

        var lines = _film.Where(moment => moment.Line is not null).GroupBy(moment => moment.Line).ToList();
        Assert.Contains(lines, line => line.Key!.Contains("soap-cheer"));
        Assert.Contains(lines, line => line.Key!.Contains("rinse-cheer"));
        Assert.All(lines, line =>
            Assert.True(
                strokes.Count(stroke => stroke.End.Line == line.Key) >= 3,
                $"His mouth hardly moved while he said {line.Key}."
            )
        );
    }

    private void Filmed()
    {
        _game.Step();
        var face = _game.Player.Hero().Get<CharacterFace>()!;
        var mouth = face
            .SceneObject.GetAllInChildren<MeshRenderer>()
            .Select(part => part.Values.VectorOrNone("mouth"))
            .First(value => value is not null)!
            .Value;
        var heard = _game.Player.Heard.Speaking;
        _film.Add(
            new Moment(
                Time.Now,
                mouth.Y,
                heard.LastOrDefault(_wibbitLines.Contains),
                heard.LastOrDefault() ?? _game.Player.Heard.Lines.LastOrDefault()
            )
        );
    }

    /// <summary>
    /// The film cut where the mouth turns, ignoring wobbles smaller than a stroke: each stroke opens or shuts it by
    /// at least that much, and the next one goes the other way.
    /// </summary>
    private List<(Moment Start, Moment End)> Strokes()
    {
        List<(Moment, Moment)> strokes = [];
        Moment lowest = _film[0],
            highest = _film[0],
            turn = _film[0],
            extreme = _film[0];
        int direction = 0;
        foreach (var moment in _film)
        {
            if (direction == 0)
            {
                lowest = moment.Open < lowest.Open ? moment : lowest;
                highest = moment.Open > highest.Open ? moment : highest;
                if (moment.Open - lowest.Open >= Stroke)
                    (direction, turn, extreme) = (1, lowest, moment);
                else if (highest.Open - moment.Open >= Stroke)
                    (direction, turn, extreme) = (-1, highest, moment);
            }
            else if ((moment.Open - extreme.Open) * direction > 0)
                extreme = moment;
            else if ((extreme.Open - moment.Open) * direction >= Stroke)
            {
                strokes.Add((turn, extreme));
                (direction, turn, extreme) = (-direction, extreme, moment);
            }
        }
        if (direction != 0)
            strokes.Add((turn, extreme));
        return strokes;
    }

    /// <summary>
    /// Whether the mouth turned back within a syllable's time while he was silent throughout, or within half of it
    /// after a silent stroke: a mouth that opens just before his line and shuts as it starts speaks too soon.
    /// </summary>
    private bool IsSyllableInSilence(Moment turn)
    {
        double from = Leaving(turn, forwards: false),
            to = Leaving(turn, forwards: true);
        return to - from < Syllable && IsSilent(from, to) || to - from < Syllable / 2 && IsSilent(from, turn.Time);
    }

    /// <summary>The nearest time before or after the turn at which the mouth was a stroke away from it.</summary>
    private double Leaving(Moment turn, bool forwards)
    {
        int at = _film.IndexOf(turn);
        for (int i = at; i >= 0 && i < _film.Count; i += forwards ? 1 : -1)
            if (Math.Abs(_film[i].Open - turn.Open) >= Stroke)
                return _film[i].Time;
        return forwards ? double.PositiveInfinity : double.NegativeInfinity;
    }

    private bool IsSilent(double from, double to) =>
        _film.All(moment => moment.Time < from || moment.Time > to || moment.Line is null);

    private static IEnumerable<string> WibbitLines() =>
        Directory
            .EnumerateFiles(
                Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Zarpshop/Content")),
                "lines.yaml",
                SearchOption.AllDirectories
            )
            .SelectMany(file => DataNode.ReadFile(file).Items)
            .Where(line => line["speaker"]!.Text == "wibbit")
            .Select(line => line["key"]!.Text);

    /// <param name="Open">How far the drawn mouth is open.</param>
    /// <param name="Line">The line of his that is being heard, if any.</param>
    /// <param name="Near">The line being heard, or else the last one heard.</param>
    private sealed record Moment(double Time, float Open, string? Line, string? Near);
}
