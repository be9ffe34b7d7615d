/*
 * Turns a performance into a wave by handing fluidsynth a MIDI file and reading back the raw
 * floats that it writes.
 */
using System.Runtime.InteropServices;

namespace ContentBuilder.Sound;

/// <summary>Plays a performance on FluidSynth's sampled instruments. SOUND_FONT names the font if it lies elsewhere.</summary>
public static class Synthesiser
{
    private static readonly string SoundFont = Environment.GetEnvironmentVariable("SOUND_FONT")
        ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public static Wave Play(Performance performance)
    {
        if (!File.Exists(SoundFont))
            throw new InvalidDataException($"there is no sound font at {SoundFont}");
        // Both files are deleted when the method ends, so the output has to be read into memory
        // before then.
        using var midi = new ScratchFile();
        using var output = new ScratchFile();
        File.WriteAllBytes(midi.Path, performance.ToMidiFile());
        ExternalProgram.Run(
            $"fluidsynth -niq -r {Wave.Rate} -g 0.6 -C 0 -o synth.dynamic-sample-loading=1 -o synth.reverb.room-size=0.5 -o synth.reverb.damp=0.4 -o synth.reverb.width=0.8 -o synth.reverb.level=0.7 -T raw -O float -F {output.Path} {SoundFont} {midi.Path}"
        );
        // Left and right floats alternate, so every 8 bytes make one frame, and a second takes
        // 352,800 bytes.
        return new Wave(MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(output.Path)).ToArray());
    }
}
