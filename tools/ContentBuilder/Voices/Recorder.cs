using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

/// <summary>The first half of making a line: from its text to a recording and its lip-sync source.</summary>
public static class Recorder
{
    private const float Loudness = -18;
    private const float Breath = 0.34f;

    public static bool IsUpToDate(Script script, Line line) =>
        File.Exists(script.RecordingOf(line))
        && File.Exists(script.SourceOf(line))
        && LipSyncSource.Read(script.SourceOf(line)) is var source
        && (source.Speaker, source.Spoken) == (line.Speaker, line.Spoken);

    public static void Record(Script script, Line line)
    {
        string scratch = Directory.CreateTempSubdirectory("voices-").FullName;
        try
        {
            var voice = Speaker.Voices[line.Speaker];
            var take = Take.Join(
                Sentence.Split(line.Spoken).Select(sentence => voice.Speak(sentence, scratch)),
                Breath
            );
            Master(take, scratch, script.RecordingOf(line));
            new LipSyncSource(line.Speaker, line.Spoken, take.Duration, take.Phones).Write(script.SourceOf(line));
        }
        finally
        {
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

        // No rumble, a little chest, clearer consonants, a softer s, and quiet syllables brought up.
        ExternalProgram.Run(
            $"""
            sox -R -r {Take.SampleRate} -c 1 {raw} {polished} gain -6 highpass 70 equalizer 240 1q 1.5 equalizer 3400 1q 2.5
            treble -3 8000 gain -n -6 compand 0.004,0.09 6:-70,-70,-26,-26,0,-13 0 -90 0.004
            """
        );

        string report = ExternalProgram.Run($"ffmpeg -nostats -i {polished} -af apad=whole_dur=0.5,ebur128 -f null -");
        float gain = Loudness - float.Parse(Regex.Matches(report, @"I: +(\S+) LUFS")[^1].Groups[1].Value);
        ExternalProgram.Run(
            $"ffmpeg -y -i {polished} -af volume={gain}dB -c:a libvorbis -q:a 0 -map_metadata -1 -bitexact {recording}"
        );
    }
}
