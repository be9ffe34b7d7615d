using KX.Zarpshop.Core.Utils;
using KX.Zarpshop.Core.Variables;
using Ostrevo.Audio;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Help;

/// <summary>Speaks a state's help lines in turn, one each time the <see cref="HelpController"/> finds the child idle.</summary>
public sealed class HelpTrigger : Component
{
    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private List<CharacterAudioListItem> _voHelpList = [];

    [Saved]
    private CharacterVariable? _characterQuib;

    [Saved]
    private CharacterVariable? _characterWibbit;

    [Saved]
    private GameEvent_Void _eventTriggerHelpStartTimer = null!;

    [Saved]
    private GameEvent_Void _eventTriggerHelpStopTimer = null!;

    [Saved]
    private GameEvent_Void _eventTriggerHelpResetTimer = null!;

    private bool _isActive;
    private bool _isAlive;
    private int _helpCounter;
    private AudioClaim _currentAudioChannel;

    // The line that was asked for last, unless help has been stopped since.
    private AudioConfigAssetReference? _wantedLine;

    private bool IsHelping => _isActive && _isAlive && SceneObject.IsActiveInHierarchy;

    /// <summary>Starts help with its next line.</summary>
    public void PlayHelpVO()
    {
        if (!_isAlive)
            return;
        _isActive = true;
        PlayVOHelp();
    }

    /// <summary>Starts help with a wait.</summary>
    public void TriggerStart()
    {
        if (!_isAlive)
            return;
        _isActive = true;
        DoTriggerStart();
    }

    public void TriggerStop()
    {
        if (!_isAlive)
            return;
        _currentAudioChannel.Stop();
        _currentAudioChannel = default;
        _wantedLine = null;
        _isActive = false;
        _eventTriggerHelpStopTimer.Raise();
    }

    /// <summary>The child has done something, so the wait begins again.</summary>
    public void TriggerReset()
    {
        if (_isAlive)
            _eventTriggerHelpResetTimer.Raise();
    }

    public void DoTriggerStart() => _eventTriggerHelpStartTimer.Raise();

    public void GE_InactivityTriggered()
    {
        if (IsHelping)
            PlayVOHelp();
    }

    protected override void OnEnable()
    {
        _isAlive = true;
        _helpCounter = 0;
    }

    protected override void OnDisable()
    {
        TriggerStop();
        _isAlive = false;
    }

    private void PlayVOHelp()
    {
        if (_voHelpList.Count == 0)
            return;
        var item = _voHelpList[_helpCounter];
        _helpCounter = (_helpCounter + 1) % _voHelpList.Count;

        var line = _wantedLine = item.audioConfig;
        Action<AudioChannel> onStart = channel => HandleHelpVOStarted(channel, line);
        if (FindSpeaker(item.character) is { } speaker && speaker.Exists())
            speaker.speech.PlayVO(line, 0, HandleHelpVOCompelte, onStart);
        else
            _audioBus.DispatchPlay(line, 0, HandleHelpVOCompelte, onStart);
    }

    private Character? FindSpeaker(CharacterID character) =>
        character switch
        {
            CharacterID.Quib => _characterQuib?.value,
            CharacterID.Wibbit => _characterWibbit?.value,
            _ => null,
        };

    private void HandleHelpVOStarted(AudioChannel channel, AudioConfigAssetReference? line)
    {
        // The channel comes a few frames after the request, and help may have been stopped in between.
        if (line == _wantedLine)
            _currentAudioChannel = channel.Claim(line);
        else
            channel.Claim(line).Stop();
    }

    private void HandleHelpVOCompelte()
    {
        if (IsHelping)
            DoTriggerStart();
    }
}
