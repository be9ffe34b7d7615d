/*
 * Stores a recording's speaker, words, length and phone timings as text, and reads them back.
 * Values are found by line number and not by label, so the layout in Write, SpeakerLine and the
 * LipSyncConfig constants must change together. Each value has to stay on a single line for the
 * same reason.
 */
using Ostrevo.LipSync;

namespace ContentBuilder.Voices;

/// <summary>The text file that goes with a recording: who says what, and when each phone ends.</summary>
public sealed record LipSyncSource(string Speaker, string Spoken, float Duration, List<Phone> Phones)
{
    public const string Extension = ".phones.txt";

    private const int FramesPerSecond = 100;
    private const int SpeakerLine = 5;

    public static LipSyncSource Read(string file)
    {
        string[] lines = File.ReadAllLines(file);
        // Splits at the first colon only, so a text such as "Look: a top" comes back whole.
        string ValueOn(int line) => lines[line].Split(':', 2)[1].Trim();

        // The rate comes from the file, so timings written at another rate still turn into the
        // right seconds.
        float framesPerSecond = float.Parse(ValueOn(LipSyncConfig.s_LINE_FPS));
        var phones = lines[LipSyncConfig.s_LINE_START..]
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(timing => timing.Split(':'))
            .Select(timing => new Phone(timing[0], int.Parse(timing[1]) / framesPerSecond));
        float duration = float.Parse(ValueOn(LipSyncConfig.s_LINE_DURATION));
        return new LipSyncSource(ValueOn(SpeakerLine), ValueOn(LipSyncConfig.s_LINE_COPY), duration, [.. phones]);
    }

    public void Write(string file)
    {
        // Ends are rounded to hundredths of a second: 0.347 is written as 35 and read as 0.35. A
        // line break after each pause but a leading one puts a phrase on each row; Read takes
        // spaces and rows alike.
        var timings = Phones.Select(
            (phone, i) =>
                $"{phone.Name}:{MathF.Round(phone.End * FramesPerSecond)}"
                + (phone.Name == Phone.Pause && i > 0 ? "\n" : " ")
        );
        File.WriteAllText(
            file,
            $"""
            Lip-sync source. Each value is found by the number of its line.

            frames a second: {FramesPerSecond}
            seconds: {Duration:0.00}

            speaker: {Speaker}
            text: {Spoken}

            Each phone is followed by
            the frame at which it ends.
            "pau" is silence.

            {string.Concat(timings)}
            """
        );
    }
}
