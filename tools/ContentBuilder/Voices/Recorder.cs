using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>The first half of making a line: from its text to a recording and its lip-sync source.</summary>
public static class Recorder
{
    private const float Loudness = -18;
    private const int SampleRate = 32_000;

    private const float MaximumPeak = -1;

    // Sample peaks at -2.5 dB keep most peaks between samples under -1 dB, even once encoded.
    private const float PeakLimit = 0.75f;

    public static bool IsUpToDate(Script script, Line line) =>
        File.Exists(script.RecordingOf(line))
        && File.Exists(script.SourceOf(line))
        && LipSyncSource.Read(script.SourceOf(line)) is var source
        && (source.Speaker, source.Spoken) == (line.Speaker, line.Spoken);

    /// <summary>Records a line beside its old recording, and replaces that only once all went well.</summary>
    public static void Record(Script script, Line line, Studio studio)
    {
        string scratch = Directory.CreateTempSubdirectory("voices-").FullName;
        string recording = script.RecordingOf(line);
        string source = script.SourceOf(line);
        try
        {
            Take take;
            try
            {
                take = studio.Record(line);
            }
            catch (UnsayableException unsayable)
            {
                throw new InvalidDataException($"{script.Folder}/lines.yaml: '{line.Key}': {unsayable.Message}");
            }
            Master(take, scratch, recording + ".new");
            new LipSyncSource(line.Speaker, line.Spoken, take.Duration, take.Phones).Write(source + ".new");
            File.Move(recording + ".new", recording, overwrite: true);
            File.Move(source + ".new", source, overwrite: true);
        }
        finally
        {
            File.Delete(recording + ".new");
            File.Delete(source + ".new");
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Removes the recordings of lines that are no longer in the script.</summary>
    public static void DeleteUnlisted(Script script)
    {
        string sources = Path.GetDirectoryName(script.SourceOf(script.Lines[0]))!;
        foreach (string source in Directory.GetFiles(sources, "*" + LipSyncSource.Extension))
        {
            var line = new Line { Key = Path.GetFileName(source)[..^LipSyncSource.Extension.Length] };
            if (script.Lines.Exists(listed => listed.Key == line.Key))
                continue;
            File.Delete(script.RecordingOf(line));
            File.Delete(source);
        }
    }

    private static void Master(Take take, string scratch, string recording)
    {
        string raw = Path.Combine(scratch, "take.f32");
        string polished = Path.Combine(scratch, "take.wav");
        File.WriteAllBytes(raw, MemoryMarshal.AsBytes(take.Samples.AsSpan()));

        // No rumble, and quiet syllables brought up.
        ExternalProgram.Run(
            $"""
            sox -R -r {take.SampleRate} -c 1 {raw} {polished} gain -n -6 highpass 70
            compand 0.004,0.09 6:-70,-70,-26,-26,0,-13 0 -90 0.004 rate {SampleRate}
            """
        );

        // The encoder adds a little loudness and overshoot of its own, so the result is measured and made again.
        float gain = Loudness - Measure(polished).Loudness;
        for (int pass = 0; pass < 3; pass++)
        {
            ExternalProgram.Run(
                $"""
                ffmpeg -y -i {polished} -af volume={gain}dB,alimiter=limit={PeakLimit}:level=false
                -c:a libvorbis -q:a 4 -map_metadata -1 -bitexact -f ogg {recording}
                """
            );
            var (loudness, peak) = Measure(recording);
            if (Math.Abs(loudness - Loudness) <= 0.3f && peak < MaximumPeak)
                return;
            gain += Math.Min(Loudness - loudness, MaximumPeak - 0.2f - peak);
        }
        throw new InvalidDataException(
            $"{recording} could not be mastered to {Loudness} LUFS with peaks under {MaximumPeak} dB."
        );
    }

    private static (float Loudness, float Peak) Measure(string file)
    {
        string report = ExternalProgram.Run(
            $"ffmpeg -nostats -i {file} -af apad=whole_dur=0.5,ebur128=peak=true -f null -"
        );
        float Last(string pattern) => float.Parse(Regex.Matches(report, pattern)[^1].Groups[1].Value);
        return (Last(@"I: +(\S+) LUFS"), Last(@"Peak: +(\S+) dBFS"));
    }
}
