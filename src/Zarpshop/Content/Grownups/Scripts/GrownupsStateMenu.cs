using Ostrevo.Audio;

namespace KX.Zarpshop.Grownups;

/// <summary>
/// Keeps the two sound switches in step with the audio bus, whose "mute state" is true for a group that plays. The
/// menu shows the state it finds, and only a change that is made here is sent.
/// </summary>
public class GrownupsStateMenu : Component
{
    [Saved]
    private Toggle _toggleMusic = null!;

    [Saved]
    private Toggle _toggleSFX = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    public void UE_ToggleMusic()
    {
        Log.Info($"[GrownupsStateMenu] Toggle Music: {_toggleMusic.IsOn}");
        _audioBus.DispatchSetMuteState(AudioGroup.MUSIC, _toggleMusic.IsOn);
    }

    public void UE_ToggleSFX()
    {
        Log.Info($"[GrownupsStateMenu] Toggle SFXs: {_toggleSFX.IsOn}");
        _audioBus.DispatchSetMuteState(AudioGroup.SFX, _toggleSFX.IsOn);
    }

    protected override void OnEnable()
    {
        _audioBus.DispatchGetMuteState(AudioGroup.MUSIC, HandleGetMusicMuteState);
        _audioBus.DispatchGetMuteState(AudioGroup.SFX, HandleGetSFXMuteState);
    }

    private void HandleGetMusicMuteState(bool isOn)
    {
        Log.Info($"[GrownupsStateMenu] Handle Get Music Mute State: {isOn}");
        _toggleMusic.Show(isOn);
    }

    private void HandleGetSFXMuteState(bool isOn)
    {
        Log.Info($"[GrownupsStateMenu] Handle Get SFXs Mute State: {isOn}");
        _toggleSFX.Show(isOn);
    }
}
