/*
 * Has flite speak a sentence and sox reshape it, then returns the samples with the end of each
 * phone. Smallness links the steps: flite is asked for speech that much slower and lower, sox
 * speeds it up by the same factor, and the phone times are divided by it.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>One of flite's voices. "rms" keeps its own pitch and range, whatever is asked of it.</summary>
public sealed record FliteVoice(string Name) : Voice
{
    public override Take Speak(Sentence sentence, string scratch)
    {
        string lexicon = Path.Combine(scratch, "lexicon.txt");
        string wave = Path.Combine(scratch, "flite.wav");
        string raw = Path.Combine(scratch, "flite.f32");
        File.WriteAllLines(lexicon, Lexicon.Select(word => $"{word.Key} : {Spell(word.Value)}"));

        // Playing the result faster makes the speaker smaller, so ask for it that much slower and lower.
        float pitch = Pitch / Smallness * (sentence.Mood == Mood.Calm ? 1 : 1.08f);
        // Turns a range in semitones into a spread in the pitch's own unit: a Range of 12 doubles
        // the pitch, so the swing equals the pitch.
        float swing = pitch * (MathF.Pow(2, Range / 12) - 1);
        string timings = ExternalProgram.Run(
            $"""
            flite -voice {Name} -add_lex {lexicon} --setf duration_stretch={Smallness / Pace}
            --setf int_f0_target_mean={pitch} --setf int_f0_target_stddev={swing} -psdur -t {sentence.Text} -o {wave}
            """
        );
        // The .f32 ending makes sox write bare floats with no header, which the cast below relies
        // on.
        ExternalProgram.Run($"sox -R {wave} {raw} gain -6 speed {Smallness} rate {Take.SampleRate}");

        var phones = timings
            .Split(' ', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(timing => timing.Split(':'))
            .Select(timing => new Phone(timing[0], float.Parse(timing[1]) / Smallness));
        return new Take(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw)).ToArray(), [.. phones]);
    }

    /// <summary>
    /// Marks vowels of two letters, with 1 in the first syllable and 0 in later ones: "w ih", "b ih
    /// t" becomes "w ih1 b ih0 t".
    /// </summary>
    private static string Spell(string[] syllables) =>
        string.Join(
            ' ',
            syllables.Select((phones, i) => Regex.Replace(phones, @"\b[aeiou]\w", i == 0 ? "${0}1" : "${0}0"))
        );
}
