using Ostrevo;
using Ostrevo.Audio;
using Ostrevo.LipSync;

namespace KX.Zarpshop;

/// <summary>Speaks a character's lines, through its lip sync if it has any.</summary>
public class CharacterSpeech : Component
{
    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private LipSyncController? _lipSyncController;

    public LipSyncController? lipSyncController => _lipSyncController;

    public void PlayVO(AudioConfigAssetReference? line) => Speak(line, 0, null, null, "Playing VO through Audio Bus!");

    public void PlayVO(
        AudioConfigAssetReference? line,
        float delay,
        Action? onComplete = null,
        Action<AudioChannel>? onStart = null
    ) => Speak(line, delay, onComplete, onStart, "[CharacterSpeech] Play VO With Audio Bus");

    /// <summary>Speaks one of the lines, chosen at random.</summary>
    public void PlayVO(
        List<AudioConfigAssetReference> lines,
        float delay,
        Action? onComplete = null,
        Action<AudioChannel>? onStart = null
    )
    {
        Announce($"one of {string.Join(", ", lines.Select(line => line.Key))}");
        if (_lipSyncController.Exists())
            _lipSyncController.PlayVO(lines, delay, onComplete, onStart);
        else
            _audioBus.DispatchPlay(lines.Random(), delay, onComplete, onStart);
    }

    /// <summary>Silences every character, not only this one. No completion callback is called.</summary>
    public void StopVO() => _audioBus.DispatchStopAll(AudioGroup.VO_CHARACTER);

    private void Speak(
        AudioConfigAssetReference? line,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart,
        string throughBus
    )
    {
        Announce(line?.Key);
        Log.Info(_lipSyncController.Exists() ? "Playing VO through Lipsync Controller!" : throughBus);
        if (_lipSyncController.Exists())
            _lipSyncController.PlayVO(line, delay, onComplete, onStart);
        else
            _audioBus.DispatchPlay(line, delay, onComplete, onStart);
    }

    /// <summary>Says whether the line goes through lip sync, and which line it is, so that a log shows what was said.</summary>
    private void Announce(string? line)
    {
        Log.Info($"[CharacterSpeech] Play VO: {_lipSyncController.Exists()}");
        Log.Info($"[CharacterSpeech] Line: {(string.IsNullOrEmpty(line) ? "none" : line)}");
    }
}
