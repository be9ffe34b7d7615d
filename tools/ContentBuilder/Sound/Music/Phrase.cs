using System.Text.RegularExpressions;

namespace ContentBuilder.Sound.Music;

/// <summary>One written symbol, with its start and length in beats.</summary>
public readonly record struct Step(string Symbol, double Start, double Length);

/// <summary>
/// Bars separated by |. The symbols of a bar share its time equally, and those in round brackets share one symbol's
/// time. A dot is a rest and a dash holds the symbol before it.
/// </summary>
public sealed partial class Phrase
{
    private readonly List<Step> _steps = [];

    public Phrase(string text, int beatsPerBar)
    {
        foreach (string bar in text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var slots = Slots().Matches(bar);
            if (slots.Count % beatsPerBar != 0 && beatsPerBar % slots.Count != 0)
                throw new InvalidDataException($"the {slots.Count} steps of '{bar}' do not fit {beatsPerBar} beats");
            double slotLength = (double)beatsPerBar / slots.Count;
            for (int slot = 0; slot < slots.Count; slot++)
            {
                string[] symbols = slots[slot].Value.Split(['(', ' ', ')'], StringSplitOptions.RemoveEmptyEntries);
                double length = slotLength / symbols.Length;
                for (int i = 0; i < symbols.Length; i++)
                    Add(new Step(symbols[i], Beats + slot * slotLength + i * length, length));
            }
            Beats += beatsPerBar;
        }
    }

    public int Beats { get; }

    /// <summary>The sounding steps, repeated to fill a section.</summary>
    public IEnumerable<Step> Fill(int start, int beats)
    {
        if (Beats == 0 || beats % Beats != 0)
            throw new InvalidDataException($"a phrase of {Beats} beats does not fill a section of {beats}");
        return from pass in Enumerable.Range(0, beats / Beats)
            from step in _steps
            where step.Symbol != "."
            select step with
            {
                Start = start + pass * Beats + step.Start,
            };
    }

    private void Add(Step step)
    {
        if (step.Symbol == "-" && _steps.Count > 0)
            _steps[^1] = _steps[^1] with { Length = _steps[^1].Length + step.Length };
        else
            _steps.Add(step);
    }

    [GeneratedRegex(@"\([^)]*\)|\S+")]
    private static partial Regex Slots();
}
