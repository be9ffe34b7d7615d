/*
 * Writes the YAML that ties a script's recordings to the game. Import makes three files from the
 * same list of lines: audio configs, lip-sync configs and the fallback locale's tables, all joined
 * by each line's key. The lip-sync configs need every line's phone source on disk, as LipSync
 * reads it back and Frames turns its phones into mouth shapes. The files are overwritten whole, so
 * changes belong in the script and not in them.
 */
using System.Text;
using Ostrevo.Audio;
using Ostrevo.LipSync;

namespace ContentBuilder.Voices;

/// <summary>
/// The second half of making lines: from a feature's recordings and their lip-sync sources to its audio configs,
/// lip-sync data and table entries. It needs no synthesiser.
/// </summary>
public static class Importer
{
    private const int FramesOnALine = 9;

    public static void Import(Script script)
    {
        // Ends each entry with a line break, so that entries can be strung together and a table's
        // heading can follow the last one.
        string Entries(Func<Line, string> entry) => string.Concat(script.Lines.Select(line => entry(line) + "\n"));

        Write(script.Folder, ".assets.yaml", Entries(line => Config(script, line)));
        Write($"{script.Folder}/LipSync", ".assets.yaml", Entries(line => LipSync(script, line)));
        // Both tables share one file. They use the same line keys, one leading to the recording
        // and the other to the lip-sync entry written above.
        Write(
            $"{script.Folder}/{Localization.FallbackLocale}",
            TableFile.Extensions[0],
            $"{AudioLocalizationHelper.AUDIO_ASSET_TABLE_NAME}:\n"
                + Entries(line => $"  {line.Key}: {script.KeyOf(line)}")
                + $"{LipSyncLocalizationHelper.LIPSYNC_ASSET_TABLE_NAME}:\n"
                + Entries(line => $"  {line.Key}: {script.Folder}/LipSync/{line.Key}")
        );
    }

    private static void Write(string key, string extension, string yaml) =>
        File.WriteAllText(
            ContentFolder.FileFor(key, extension),
            "# Made from lines.yaml by ContentBuilder voices.\n" + yaml
        );

    /// <summary>
    /// A group named in the script wins; otherwise the narrator gets VO and other speakers
    /// VO_CHARACTER. The two flags are written only when true.
    /// </summary>
    private static string Config(Script script, Line line)
    {
        var group = line.Group ?? (line.Speaker == Speaker.Narrator ? AudioGroup.VO : AudioGroup.VO_CHARACTER);
        return new StringBuilder($"{line.Key}:\n  AudioConfig: {{ _group: {group}, ")
            .Append(line.CannotOverride ? "_cannotOverride: true, " : "")
            .Append(line.CanOverlap ? "_canOverlap: true, " : "")
            .Append($"_audioReferences: {{ key: {line.Key}, assetReference: {script.KeyOf(line)} }} }}")
            .ToString();
    }

    /// <summary>
    /// The copy is the written text, not the respelled one the synthesiser spoke. In a
    /// single-quoted YAML string an apostrophe is doubled, so "don't" becomes 'don''t'.
    /// </summary>
    private static string LipSync(Script script, Line line)
    {
        var source = LipSyncSource.Read(script.SourceOf(line));
        var frames = Frames(source);
        return $"""
            {line.Key}:
              LipSyncConfig:
                _copy: '{line.Text.Trim().Replace("'", "''")}'
                _fps: {LipSyncFrame.FramesPerSecond}
                _duration: {source.Duration}
                _frames: [{string.Join(",\n      ", frames.Chunk(FramesOnALine).Select(row => string.Join(", ", row)))}]
            """;
    }

    /// <summary>One frame for each run of phones that look alike, from rest to rest.</summary>
    private static List<LipSyncFrame> Frames(LipSyncSource source)
    {
        // Starts with an empty rest at frame 0, which a leading pause lengthens. The loop can then
        // always look at a last frame.
        List<LipSyncFrame> frames = [LipSyncFrame.Between(0, 0, LipSyncPhonetic.Rest)];
        // The added pause carries the mouth shut to the full duration. The phones pau, m, b, aa,
        // pau become Rest, MBP, AI, Rest: m and b share a shape, and the added pause lengthens the
        // last rest.
        foreach (var phone in source.Phones.Append(new Phone(Phone.Pause, source.Duration)))
        {
            // Rounds the end time itself and not each phone's length, so errors don't build up. A
            // new frame starts where the last one ended, which leaves no gaps.
            int end = (int)MathF.Round(phone.End * LipSyncFrame.FramesPerSecond);
            if (ShapeOf(phone.Name) == frames[^1].Phonetic)
                frames[^1].SetEnd(end, phone.End);
            else
                frames.Add(LipSyncFrame.Between((int)frames[^1].EndFrame, end, ShapeOf(phone.Name)));
        }
        return frames;
    }

    /// <summary>
    /// Phones not named here, such as "s" or "t", fall to ETC, so an unknown name gives a general
    /// shape and no error.
    /// </summary>
    private static LipSyncPhonetic ShapeOf(string phone) =>
        phone switch
        {
            "aa" or "ae" or "ah" or "ax" or "ay" or "ih" => LipSyncPhonetic.AI,
            "eh" or "ey" or "iy" => LipSyncPhonetic.E,
            "ao" or "ow" or "oy" or "aw" => LipSyncPhonetic.O,
            "uh" or "uw" => LipSyncPhonetic.U,
            "m" or "b" or "p" => LipSyncPhonetic.MBP,
            "f" or "v" => LipSyncPhonetic.FV,
            "l" => LipSyncPhonetic.L,
            "w" => LipSyncPhonetic.WQ,
            Phone.Pause => LipSyncPhonetic.Rest,
            _ => LipSyncPhonetic.ETC,
        };
}
