using Ostrevo.Audio;
using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>Plays a sound. An asynchronous step is never told when the sound ends, and so stays active.</summary>
public class ActionPlayAudio : ActionBase
{
    [Saved]
    private AudioBus? _audioBus;

    [Saved]
    private AudioConfigAssetReference? _audioConfig;

    private AudioClaim _audioChannel;

    // The bus may answer after a skip or a cancel. Counting those tells a late answer from a current one.
    private int _run;

    protected override bool _canBeAsync => true;

    public void SetAudioBus(AudioBus audioBus) => _audioBus = audioBus;

    public void SetAudioConfig(AudioConfigAssetReference audioConfig) => _audioConfig = audioConfig;

    protected override void PlayAction()
    {
        if (!_audioBus.Exists())
        {
            CompleteAction();
            return;
        }
        int run = _run;
        var config = _audioConfig;
        _audioBus.DispatchPlay(config, onComplete: _isSynchronous ? () => OnSoundEnded(run) : null, onStart: channel =>
            OnSoundStarted(run, channel.Claim(config))
        );
        ReportEarlyIfAsynchronous();
    }

    protected override void PauseAction() => _audioChannel.Channel?.Pause();

    protected override void ResumeAction() => _audioChannel.Channel?.Resume();

    protected override void SkipAction(bool all) => CancelAction();

    protected override void CancelAction()
    {
        _run++;
        _audioChannel.Stop();
    }

    private void OnSoundStarted(int run, AudioClaim sound)
    {
        if (run != _run)
        {
            sound.Stop();
            return;
        }
        _audioChannel = sound;
        // A channel cannot be paused while its clip is loading.
        sound.Channel?.eventPlaying += HoldIfPaused;
        HoldIfPaused();
    }

    private void HoldIfPaused()
    {
        if (state == ActionState.Paused)
            PauseAction();
    }

    private void OnSoundEnded(int run)
    {
        if (run == _run)
            CompleteAction();
    }
}
