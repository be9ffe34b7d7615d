using KX.Zarpshop.Core.UI;
using KX.Zarpshop.Core.Variables;
using KX.Zarpshop.Core.Video;
using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Plays the chosen top's film. The top changes as the film starts, so the hub swaps the model unseen.</summary>
public sealed class ZarpShopGameZarpTopStateVideo : Component
{
    private const float MusicFadeTime = 0.5f;

    [Saved]
    private ZarpShopGameZarpTopsLogic _logic = null!;

    [Saved]
    private VideoController _videoPlayer = null!;

    [Saved]
    private GeneralUIButton _skipBtn = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private WibbitTopVariable _activeWibbitTop = null!;

    /// <summary>Brings the screen in, once the film's first picture is there to be shown.</summary>
    [Saved]
    private Timeline _filmArrives = null!;

    [Saved]
    private ZarpShopGameZarpTopsFilmStill _filmStill = null!;

    private WibbitTopData _selectedTop = null!;
    private WibbitTopData _topBefore = null!;

    public void GE_SkipVideo() => _logic.ContinueToComplete();

    protected override void OnEnable()
    {
        (_selectedTop, _topBefore) = (_logic.selectedTop!, _activeWibbitTop.value);
        var clip = _selectedTop.videoClip;
        Log.Info(
            $"[ZarpShopGameZarpTopStateVideo] Video available: {clip is not null} | {clip is { IsKeyValid: true }}"
        );
        if (clip is not { IsKeyValid: true })
        {
            CloseUnchanged();
            return;
        }
        _videoPlayer.autoPlay = false;
        _videoPlayer.Event_CompleteCallback += _logic.ContinueToComplete;
        _videoPlayer.Event_StartedCallback += HandleVideoStarted;
        _videoPlayer.Event_ReadyCallback += HandleVideoReady;
        _videoPlayer.Event_ErrorCallback += CloseUnchanged;
        _videoPlayer.LoadVideo(clip);
        _audioBus.DispatchFadeOut(AudioGroup.MUSIC, MusicFadeTime);
    }

    protected override void OnDisable()
    {
        _videoPlayer.Event_CompleteCallback -= _logic.ContinueToComplete;
        _videoPlayer.Event_StartedCallback -= HandleVideoStarted;
        _videoPlayer.Event_ReadyCallback -= HandleVideoReady;
        _videoPlayer.Event_ErrorCallback -= CloseUnchanged;
        // The screen flies out after the film has been let go, and must not fly out empty.
        _filmStill.Hold();
        _videoPlayer.Hide(force: true);
        _videoPlayer.Stop();
        _videoPlayer.Clear();
    }

    private void HandleVideoReady()
    {
        _videoPlayer.Play();
        _videoPlayer.Show(force: true);
        _filmArrives.Play();
    }

    private void HandleVideoStarted()
    {
        _skipBtn.Show();
        Log.Info("[ZarpShopGameZarpTopStateVideo] Video Started");
        _activeWibbitTop.value = _selectedTop;
    }

    private void CloseUnchanged()
    {
        // A film may break off after it has started, and so after the change.
        if (_activeWibbitTop.value != _topBefore)
            _activeWibbitTop.value = _topBefore;
        _skipBtn.Hide();
        _logic.ContinueToHide();
    }
}
