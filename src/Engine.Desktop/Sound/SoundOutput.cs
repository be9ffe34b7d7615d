using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// Carries a mixer's sound to the default device. A thread of its own keeps SDL's queue topped up, so neither a slow
/// frame nor a garbage collection leaves the device waiting.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 256;
    private const int BytesPerSecond = MixerOutput.SampleRate * Channels * sizeof(float);

    // Seconds kept queued. The least is too short for a tap to sound late; on a machine so busy that the feeder
    // is kept waiting, a later sound is better than a broken one.
    private const double LeastLead = 0.07;
    private const double MostLead = 0.2;
    private const double LeadPerWait = 4;
    private const double LeadShedPerSecond = 0.002;

    private readonly Mixer _mixer;
    private readonly MixerOutput _sum = new();
    private readonly SDL_AudioStream* _stream;
    private readonly Thread _feeder;
    private volatile bool _isClosing;

    private SoundOutput(Mixer mixer, SDL_AudioStream* stream)
    {
        _mixer = mixer;
        _stream = stream;
        mixer.Output = _sum;
        _feeder = new Thread(Feed)
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        _feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <returns>Null when there is no device. The mixer then keeps time in silence.</returns>
    public static SoundOutput? Open(Mixer mixer)
    {
        QuietenAlsa();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512");
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = MixerOutput.SampleRate,
        };
        bool isReady = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var stream = isReady ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (stream is not null)
            return new SoundOutput(mixer, stream);

        Log.Info($"[Sound] Playing without sound: {SDL_GetError()}");
        if (isReady)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public void Dispose()
    {
        _mixer.Output = null;
        _isClosing = true;
        _feeder.Join();
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Without a sound card, Linux's sound library would print a page of complaints beside our one line.</summary>
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    private void Feed()
    {
        const int samples = BlockFrames * Channels;
        float* block = stackalloc float[samples];
        double lead = LeastLead;
        var sinceLastLook = Stopwatch.StartNew();
        while (!_isClosing)
        {
            double waited = sinceLastLook.Elapsed.TotalSeconds;
            sinceLastLook.Restart();
            lead = Math.Clamp(Math.Max(lead - waited * LeadShedPerSecond, waited * LeadPerWait), LeastLead, MostLead);
            int queued = SDL_GetAudioStreamQueued(_stream);
            if (queued < 0 || queued >= lead * BytesPerSecond)
            {
                Thread.Sleep(4);
                continue;
            }
            _sum.Render(new Span<float>(block, samples));
            SDL_PutAudioStreamData(_stream, (nint)block, samples * sizeof(float));
        }
    }
}
