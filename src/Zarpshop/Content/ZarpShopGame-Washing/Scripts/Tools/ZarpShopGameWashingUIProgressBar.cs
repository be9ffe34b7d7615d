/*
 * Slides a panel in and out along the horizontal axis, and resizes its bar as the shared progress
 * value changes. OnEnable must run before Show, Hide or ForceHide, since it finds the rectangle
 * that they move.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop;

/// <summary>A panel that slides in for a step, with a bar that shrinks as the step advances.</summary>
[Requires(typeof(Rectangle))]
public class ZarpShopGameWashingUIProgressBar : Component
{
    private const float SlideSeconds = 0.25f;
    private const float ResizeSeconds = 0.15f;

    [Saved]
    private FloatReference _progress = null!;

    [Saved]
    private float _hideXPos;

    [Saved]
    private float _showXPos;

    [Saved]
    private Rectangle _progressBar = null!;

    /// <summary>
    /// Height of the bar at full progress; it does not shrink to nothing.
    /// </summary>
    private readonly float _minHeight = 60;
    private Rectangle _rectTransform = null!;
    private float _maxHeight;
    private Vector2 _barSize;

    public void Show() => _rectTransform.MoveAxisTo(0, _showXPos, SlideSeconds).WithEase(Ease.OutBack);

    public void Hide() => _rectTransform.MoveAxisTo(0, _hideXPos, SlideSeconds).WithEase(Ease.InSine);

    public void ForceHide() => _rectTransform.Position = _rectTransform.Position with { X = _hideXPos };

    protected override void OnEnable()
    {
        _rectTransform = Get<Rectangle>()!;
        // The full size is taken from the panel's own rectangle, not from the bar, and before the
        // subscription, because the handler computes with it.
        _barSize = _rectTransform.Rect.Size;
        _maxHeight = _barSize.Y;
        Log.Info($"[ProgressBar] Height: {_maxHeight}");
        Log.Info($"[ProgressBar] Rect: {_rectTransform.Rect}");
        Log.Info($"[ProgressBar] Size: {_barSize}");
        _progress.OnValueChanged += HandleProgressChanged;
        ForceHide();
    }

    protected override void OnDisable() => _progress.OnValueChanged -= HandleProgressChanged;

    private void HandleProgressChanged(float progress)
    {
        // With a full height of 300, progress 0 gives 300, 0.5 gives 180 and 1 gives 60.
        _barSize.Y = _minHeight + (_maxHeight - _minHeight) * (1 - progress);
        // Progress can change in every frame, sooner than a resize ends, so the running one is
        // cancelled before the next begins.
        Tweens.Cancel(_progressBar.SceneObject);
        _progressBar.ResizeTo(_barSize, ResizeSeconds).WithEase(Ease.OutSine);
    }
}
