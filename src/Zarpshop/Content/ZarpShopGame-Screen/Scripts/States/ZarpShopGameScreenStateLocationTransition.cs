/*
 * Reads its direction from the shared active location: the map state fills it before coming here,
 * and the location state clears it on leaving. Sliding in ends by hiding the map and going on to
 * the location. Sliding out first waits for the presenters to go, then ends by hiding the
 * location's parent and going back to the map.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Slides the active location in over the map; with none, slides the last one out.</summary>
public class ZarpShopGameScreenStateLocationTransition : ZarpShopGameScreenStateBase
{
    [Saved]
    private SceneObject _locationParent = null!;

    [Saved]
    private Rectangle _locationParentRectTransform = null!;

    [Saved]
    private ZarpShopGameScreenLocationReference _activeLocation = null!;

    [Saved]
    private Vector3Reference _locationScale = null!;

    [Saved]
    private float _hideDuration;

    [Saved]
    private float _showDuration;

    [Saved]
    private SceneObject _mapContainer = null!;

    [Saved]
    private Vector2Reference _screenSize = null!;

    [Saved]
    private Character _quibLeftCharacter = null!;

    [Saved]
    private Character _quibRightCharacter = null!;

    private Tween? _hideLocationTween;
    private Tween? _showLocationTween;

    protected override void OnEnable()
    {
        // Both slides move the same rectangle, so one left from an earlier visit must not go on
        // beside the new one.
        _showLocationTween?.Cancel();
        _hideLocationTween?.Cancel();
        if (_activeLocation.value.Exists())
            SlideIn();
        else
            HideAndDisableQuibs(_quibLeftCharacter, _quibRightCharacter, SlideOut);
    }

    private void SlideIn()
    {
        _locationParent.SetActive(true);
        // Starts one screen width to the left: with a width of 1000, x runs from -1000 to 0, and
        // SlideOut runs it back.
        _showLocationTween = Slide(-_screenSize.x, 0, _showDuration)
            .OnComplete(() =>
            {
                _showLocationTween = null;
                // Hidden only now, because the map still shows beside the location while it
                // slides.
                _mapContainer.SetActive(false);
                GoOnTo(ZarpShopGameScreenLogic.States.Location);
            });
    }

    private void SlideOut()
    {
        _mapContainer.SetActive(true);
        _hideLocationTween = Slide(0, -_screenSize.x, _hideDuration)
            .OnComplete(() =>
            {
                _hideLocationTween = null;
                _locationParent.SetActive(false);
                // Undoes any zoom once the parent is hidden, where the jump in scale is not seen.
                _locationScale.value = Vector3.One;
                GoOnTo(ZarpShopGameScreenLogic.States.Map);
            });
    }

    private Tween Slide(float from, float to, float seconds) =>
        Tweens.Value(SceneObject, from, to, seconds, x => _locationParentRectTransform.Position = new Vector2(x, 0));
}
