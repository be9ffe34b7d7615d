using Ostrevo.Video;

namespace KX.Zarpshop.Core.Video;

/// <summary>The game's video panel, which starts hidden and fades unless it is forced.</summary>
public class VideoController : LocalVideoController
{
    private const float FadeTime = 0.5f;

    private Tween? _fade;

    public override void Show(bool force)
    {
        _fade?.Cancel();
        OpenPanel();
        if (force)
            _canvasGroup.Alpha = 1;
        else
            _fade = _canvasGroup.FadeTo(1, FadeTime).WithEase(Ease.OutSine);
    }

    /// <summary>A panel that is hidden by force is only see-through, and still stops the pointer.</summary>
    public override void Hide(bool force)
    {
        _fade?.Cancel();
        Pause();
        _canvasGroup.Interactable = false;
        if (force)
            _canvasGroup.Alpha = 0;
        else
            _fade = _canvasGroup.FadeTo(0, FadeTime).WithEase(Ease.InOutSine).OnComplete(ClosePanel);
    }

    protected override void OnCreate() => ClosePanel();

    private void ClosePanel() => _canvasGroup.SceneObject.SetActive(false);
}
