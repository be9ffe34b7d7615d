/*
 * Works a tune's written sections out into a list of timed notes for each player. The constructor
 * first lays the chords of all sections end to end, then goes through the players' phrases, where
 * NotesOf reads the marks for stress and length and PitchesOf turns symbols into pitches against
 * the chord of the moment. Clashes checks the finished notes against the same chords.
 */
namespace ContentBuilder.Sound.Music;

/// <summary>A sounding note. Its start and length are in beats; the lag, in seconds, spreads a strum.</summary>
public readonly record struct Note(int Pitch, double Start, double Length, double Strength, double Lag, bool Scooped);

/// <summary>A tune worked out into each player's notes.</summary>
public sealed class Score
{
    private const double StrumGap = 0.011;

    private readonly Tune _tune;
    private readonly List<(double Start, Chord Chord)> _chords = [];

    public Score(Tune tune)
    {
        _tune = tune;
        // The players have to wait for a second pass: ChordAt needs the full length of the tune,
        // and a symbol may look ahead to a chord of the next section.
        var placed = new List<(Section Section, int Start, int Beats)>();
        foreach (var section in tune.Sections)
        {
            var chords = tune.Read(section.Chords);
            // The chords are played once and so set the section's length. A player's phrase
            // repeats to fill it: one of 4 beats plays four times in 16, and one that does not
            // divide it throws.
            foreach (var step in chords.Fill(Beats, chords.Beats))
                _chords.Add((step.Start, Chord.Parse(step.Symbol, tune.Transpose)));
            placed.Add((section, Beats, chords.Beats));
            Beats += chords.Beats;
        }

        foreach (var (section, start, beats) in placed)
        foreach (var (name, bars) in section.Play)
        {
            if (!tune.Players.TryGetValue(name, out var player))
                throw new InvalidDataException($"there is no player '{name}'");
            Notes.TryAdd(name, []);
            foreach (var step in tune.Read(bars).Fill(start, beats))
                Notes[name].AddRange(NotesOf(step, player, section.Dynamics));
        }
    }

    /// <summary>
    /// The length of the whole tune, whereas the Beats of the tune itself are those of one bar.
    /// </summary>
    public int Beats { get; }
    public Dictionary<string, List<Note>> Notes { get; } = [];

    /// <summary>Notes that dwell on a clash with their chord without leading up to the next: slips of the pen.</summary>
    public IEnumerable<string> Clashes() =>
        from line in Notes
        where !Instrument.Named(_tune.Players[line.Key].Instrument).IsDrumKit
        from note in line.Value
        from beat in Enumerable.Range((int)note.Start, (int)note.Length + 1)
        where Math.Min(beat + 1, note.Start + note.Length) - Math.Max(beat, note.Start) > 0.75
        where ChordAt(beat).ClashesWith(note.Pitch)
        where !line.Value.Any(next => next.Start == note.Start + 1 && next.Pitch == note.Pitch + 1)
        select $"bar {beat / _tune.Beats + 1}, beat {beat % _tune.Beats + 1}: {line.Key} clashes with {ChordAt(beat).Name}";

    /// <summary>
    /// The last chord to start at or before the beat. A beat at the very end wraps round to the
    /// first chord, and the small margin absorbs rounding in the starts of uneven steps.
    /// </summary>
    private Chord ChordAt(double beat) => _chords.FindLast(change => change.Start <= beat % Beats + 1e-6).Chord;

    private IEnumerable<Note> NotesOf(Step step, Player player, double dynamics)
    {
        string symbol = step.Symbol.Trim('~', '!', '?', '\'');
        // A written mark outweighs the place in the bar. Without one, in bars of 4, a note on beat
        // 4 gets 1.06, on beat 5 gets 1 and on 5.5 gets 0.93.
        double stress =
            step.Symbol.Contains('!') ? 1.18
            : step.Symbol.Contains('?') ? 0.7
            : step.Start % _tune.Beats == 0 ? 1.06
            : step.Start % 1 == 0 ? 1
            : 0.93;
        double length = step.Length * (step.Symbol.Contains('\'') ? 0.45 : player.Hold);
        // The four notes of a "v" lag by 0, 0.011, 0.022 and 0.033 seconds.
        double gap = symbol is "v" or "^" ? StrumGap : 0;
        return symbol
            .Split('+')
            .SelectMany(part => PitchesOf(part, step, player))
            .Select(
                (pitch, i) =>
                    new Note(pitch, step.Start, length, 0.68 * stress * dynamics, i * gap, step.Symbol[0] == '~')
            );
    }

    private IEnumerable<int> PitchesOf(string symbol, Step step, Player player)
    {
        var instrument = Instrument.Named(player.Instrument);
        if (instrument.IsDrumKit)
            return [instrument.KeyOf(symbol)];

        var chord = ChordAt(step.Start);
        int low = Pitch.Parse(player.Low);
        switch (symbol)
        {
            case "x" or "v":
                return chord.Voicing(low);
            case "^":
                // A strum the other way: from the top note down, without the lowest.
                return chord.Voicing(low).Reverse().Take(3);
            // Picks one note of the voicing, "a" being the lowest. Only a single character
            // matches, so longer symbols go on to be read as notes.
            case [>= 'a' and <= 'd']:
                return [chord.Voicing(low)[symbol[0] - 'a']];
            case [>= '0' and <= '9']:
                return [chord.Degree(symbol[0] - '0', low)];
            case ">":
                // A semitone below the bass of the chord that follows the step, to lead into it.
                return [ChordAt(step.Start + step.Length).Degree(1, low) - 1];
            default:
                // The chords were transposed when parsed, so a written note has to be as well
                // before a harmony is sought under it.
                int pitch = Pitch.Parse(symbol) + _tune.Transpose + 12 * player.Octave;
                return [player.Harmony ? chord.Under(pitch) : pitch];
        }
    }
}
