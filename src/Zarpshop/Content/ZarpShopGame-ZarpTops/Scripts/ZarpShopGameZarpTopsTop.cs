/*
 * Shows a card by scaling and fading it in while its markers appear in staggered rows, and hides
 * it by running everything back to zero together. The ratings in the data decide which markers are
 * active, and that is settled in ForceHide, which creation and Show both call. _isHidden tells
 * ForceHide whether there is anything to reset.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A top's card: it pops in, and its four rows of markers then fill one after the other.</summary>
public sealed class ZarpShopGameZarpTopsTop : Component
{
    private const float AnimationTime = 0.25f;
    private const float MarkerStep = 0.05f;

    // csharpier-ignore-start
    [Saved] private WibbitTopData _data = null!;

    /// <summary>Scaled, and faded through its <see cref="CanvasGroup"/>.</summary>
    [Saved] private SceneObject _top = null!;

    /// <summary>
    /// ResetMarkers goes through a row's children and FadeMarkers through the lists below, so each
    /// list has to name the images of its own row.
    /// </summary>
    [Saved] private Transform _speed = null!;
    [Saved] private Transform _strength = null!;
    [Saved] private Transform _weight = null!;
    [Saved] private Transform _stars = null!;
    [Saved] private List<Image> _speedMarkers = [];
    [Saved] private List<Image> _strengthMarkers = [];
    [Saved] private List<Image> _weightMarkers = [];
    [Saved] private List<Image> _starsMarkers = [];
    // csharpier-ignore-end

    private bool _isHidden;

    public WibbitTopData data => _data;

    public void Show()
    {
        ForceHide();
        AnimateTop(1, Ease.OutBack);
        // Rows start 0.1 s apart and overlap: the third speed marker waits 0.2 + 2 × 0.05 = 0.3 s,
        // as the first strength marker does.
        FadeMarkers(_speedMarkers, 1, 0.2f, MarkerStep);
        FadeMarkers(_strengthMarkers, 1, 0.3f, MarkerStep);
        FadeMarkers(_weightMarkers, 1, 0.4f, MarkerStep);
        FadeMarkers(_starsMarkers, 1, 0.5f, MarkerStep);
        _isHidden = false;
    }

    public void Hide()
    {
        AnimateTop(0, Ease.InBack);
        FadeMarkers([.. _speedMarkers, .. _strengthMarkers, .. _weightMarkers, .. _starsMarkers], 0, 0, 0);
        _isHidden = true;
    }

    protected override void OnCreate() => ForceHide();

    private static void ResetMarkers(Transform row, int rating)
    {
        foreach (var (i, marker) in row.SceneObject.Children.Index())
        {
            // A rating of 3 leaves children 0, 1 and 2 active and switches the rest off.
            marker.SetActive(i < rating);
            marker.Get<Image>()!.Alpha = 0;
        }
    }

    private static void FadeMarkers(List<Image> markers, float alpha, float delay, float step)
    {
        foreach (var (i, marker) in markers.Index())
        {
            Tweens.Cancel(marker.SceneObject);
            marker.FadeTo(alpha, AnimationTime).WithEase(Ease.InOutSine).WithDelay(delay + i * step);
        }
    }

    private void ForceHide()
    {
        // After Hide the flag is already set, so the next Show tweens on from the current scale
        // and alpha; Show on a visible card starts again from zero.
        if (_isHidden)
            return;
        ResetMarkers(_speed, _data.speed);
        ResetMarkers(_strength, _data.strengh);
        ResetMarkers(_weight, _data.weight);
        ResetMarkers(_stars, _data.stars);
        _top.Transform.LocalScale = Vector3.Zero;
        _isHidden = true;
    }

    private void AnimateTop(float presence, Ease scaling)
    {
        Tweens.Cancel(_top);
        _top.Get<CanvasGroup>()!.FadeTo(presence, AnimationTime).WithEase(Ease.InOutSine);
        _top.Transform.ScaleTo(new Vector3(presence), AnimationTime).WithEase(scaling);
    }
}
