using Ostrevo.Audio;

namespace KX.Zarpshop.Content.Title;

/// <summary>A way into the title: a cut-scene with the music, which leads to the intro.</summary>
public abstract class TitleStateCutScene : TitleStateBase
{
    [Saved]
    protected Character _characterQuib = null!;

    [Saved]
    protected Character _characterWibbit = null!;

    [Saved]
    protected Timeline _director = null!;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _musicAssetReference = null!;

    public override void Continue() => _logic.ContinueToIntro();

    /// <summary>Puts the camera and the cast where the cut-scene begins, and holds them there.</summary>
    public virtual void ShowFirstFrame()
    {
        _director.Play();
        _director.Stop();
    }

    protected override void OnEnable() => _audioBus.DispatchPlay(_musicAssetReference);
}
