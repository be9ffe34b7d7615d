namespace ContentBuilder.Sound.Music;

/// <summary>Records each player alone and mixes them by measured loudness, so a level means the same on any instrument.</summary>
public static class TuneRenderer
{
    public static Wave Render(Tune tune)
    {
        var score = new Score(tune);
        foreach (string clash in score.Clashes())
            Console.WriteLine($"  {clash}");

        var mix = new Wave();
        foreach (var (line, seed) in score.Notes.Select((line, index) => (line, index)))
        {
            var player = tune.Players[line.Key];
            var take = Synthesiser.Play(Perform(tune, player, line.Value, new Random(seed)));
            mix.Add(take.Amplified(player.Level - Loudness.Overall(take)));
        }

        // Small speakers cannot play the deepest bass, which would only use up the tune's share of loudness.
        mix = Filter.HighPass(mix, 50);
        mix = tune.Loop ? mix.Folded(tune.SecondsAt(score.Beats)) : mix.Trimmed();
        return mix.Amplified(tune.Loudness - Loudness.Overall(mix));
    }

    private static Performance Perform(Tune tune, Player player, List<Note> notes, Random random)
    {
        double Wobble(double reach) => (random.NextDouble() - random.NextDouble()) * reach;

        var instrument = Instrument.Named(player.Instrument);
        var performance = new Performance(instrument, player.Pan, player.Reverb);
        foreach (var note in notes)
        {
            double start = Math.Max(0, tune.SecondsAt(note.Start) - instrument.Slowness + note.Lag + Wobble(0.007));
            // A note has to end before the same key is struck again, however early that comes.
            double end = tune.SecondsAt(note.Start + note.Length) - instrument.Slowness - 0.01;
            if (note.Scooped)
                performance.Bend(start, 0.09, time => -1.5 * (1 - time / 0.09));
            performance.Note(start, Math.Max(0.02, end - start), note.Pitch, note.Strength * (1 + Wobble(0.07)));
        }
        return performance;
    }
}
