/*
 * Encodes a wave as Ogg Vorbis through ffmpeg, and writes the YAML config that lists clips by key,
 * with ContentFolder.FileFor turning a key into the path of either file.
 */
using System.Runtime.InteropServices;

namespace ContentBuilder.Sound;

/// <summary>Writes the files that the game loads.</summary>
public static class SoundFiles
{
    /// <summary>The same sound always gives the same bytes, so remaking it adds nothing to the history.</summary>
    public static void WriteClip(string key, Wave wave)
    {
        using var raw = new ScratchFile();
        // Raw samples carry no header, so the format, rate and two channels in the command below
        // must match a frame's layout: two 32-bit floats, X before Y.
        File.WriteAllBytes(raw.Path, MemoryMarshal.AsBytes(wave.Frames.AsSpan()));
        ExternalProgram.Run(
            $"ffmpeg -v error -y -f f32le -ar {Wave.Rate} -ac 2 -i {raw.Path} -c:a libvorbis -q:a 3 -fflags +bitexact -flags:a +bitexact {ContentFolder.FileFor(key, ".ogg")}"
        );
        Console.WriteLine($"{key}: {wave.Seconds:0.00} s, loudest {Loudness.Loudest(wave):0.0} LUFS");
    }

    /// <summary>
    /// A false flag leaves its line out altogether, and the clips keep the order in which they are
    /// given.
    /// </summary>
    public static void WriteConfig(string key, string group, bool loop, bool random, IEnumerable<string> clips) =>
        File.WriteAllLines(
            ContentFolder.FileFor(key, ".asset.yaml"),
            [
                "# Made by ContentBuilder from the Sources folder.",
                "AudioConfig:",
                $"  _group: {group}",
                .. loop ? (string[])["  _loop: true"] : [],
                .. random ? (string[])["  random: true"] : [],
                "  _audioReferences:",
                .. clips.Select(clip => $"    - {{ key: {clip}, assetReference: {clip} }}"),
            ]
        );
}
