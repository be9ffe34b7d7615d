/*
 * Parses keyed values from a data node and samples them at a given time. The constructor has
 * ReadKey turn each entry into a Key, sorts the keys by time and then sets their slopes; At relies
 * on that order and on those slopes. Values are held as four components however many the data
 * gives, so numbers, flags and colours are blended alike.
 */
namespace Engine;

/// <summary>
/// A value over time, spelled <c>{0: 0, 0.2: 1.5 OutBack, 1: 0}</c>. An ease shapes the way into its key; without one
/// the curve flows through the keys, coming to rest at the ends and at turning points, so it never overshoots.
/// </summary>
internal sealed class Curve
{
    private const string StepName = "Step";

    private readonly Key[] _keys;

    public Curve(DataNode node, DataReader reader)
    {
        // A node that is not a map becomes one key at time 0, so At returns its value whatever the
        // time.
        _keys = node.IsMap
            ? [.. node.Fields.Select(key => ReadKey(key.Key.Number, key.Value, reader)).OrderBy(key => key.Time)]
            : [ReadKey(0, node, reader)];
        if (_keys.Length == 0)
            throw node.Mistake("Expected at least one key.");
        // The end keys are skipped and so keep a slope of zero.
        for (int i = 1; i < _keys.Length - 1; i++)
            _keys[i].Slope = SlopeThrough(_keys[i - 1], _keys[i], _keys[i + 1]);
    }

    public float Length => _keys[^1].Time;

    public Vector4 At(float time)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        // Outside the keys the nearest end value holds. Past this check from.Time <= time <
        // to.Time, so span is above zero.
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        ref readonly Key from = ref _keys[next - 1];
        ref readonly Key to = ref _keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        if (to.IsStep)
            return from.Value;
        if (to.Ease is { } ease)
            return Vector4.Lerp(from.Value, to.Value, ease.At(t));
        // A cubic Hermite curve: the first term has level ends, and the second adds the slopes,
        // scaled by span because t runs from 0 to 1.
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (from.Slope * (1 - t) - to.Slope * t);
    }

    // The harmonic mean of the slopes on either side, or level where they disagree.
    private static Vector4 SlopeThrough(Key before, Key key, Key after)
    {
        var slopeIn = (key.Value - before.Value) / (key.Time - before.Time);
        var slopeOut = (after.Value - key.Value) / (after.Time - key.Time);
        var slope = Vector4.Zero;
        // Slopes of 1 and 3 give 2 * 1 * 3 / 4 = 1.5, nearer the gentler one. Opposite signs, or a
        // zero, leave 0.
        for (int i = 0; i < 4; i++)
            if (slopeIn[i] * slopeOut[i] > 0)
                slope[i] = 2 * slopeIn[i] * slopeOut[i] / (slopeIn[i] + slopeOut[i]);
        return slope;
    }

    private static Key ReadKey(float time, DataNode node, DataReader reader)
    {
        var words = node.Items.SelectMany(item => item.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var key = new Key { Time = time };
        // An ease needs a value before it, so a lone "true" is not taken for one.
        if (words is [_, .., var last] && char.IsLetter(last[0]))
        {
            key.IsStep = last == StepName;
            key.Ease = key.IsStep ? null : reader.Read<Ease>(node.WithText(last));
            words.RemoveAt(words.Count - 1);
        }

        // A flag cannot be blended, so the previous key's value holds until this key's time.
        if (words is [var flag] && bool.TryParse(flag, out bool on))
            return key with { Value = new Vector4(on ? 1 : 0), IsStep = true };
        if (words is [['#', .. var hex]])
            return key with { Value = reader.Read<Colour>(node.WithText(hex)).Vector };
        if (words.Count is 0 or > 4)
            throw node.Mistake("Expected up to four numbers, true, false or \"#RRGGBB\", and perhaps an ease.");
        // One number stands for every component.
        for (int i = 0; i < (words.Count == 1 ? 4 : words.Count); i++)
            key.Value[i] = node.WithText(words[Math.Min(i, words.Count - 1)]).Number;
        return key;
    }

    private struct Key
    {
        public float Time;
        public Vector4 Value;
        public Vector4 Slope;
        public Ease? Ease;
        public bool IsStep;
    }
}
