using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Uncovers the map, and zooms in on it during the welcome.</summary>
public class ZarpShopGameScreenStateSetup : ZarpShopGameScreenStateBase
{
    [Saved]
    private SceneObject _mapContainer = null!;

    [Saved]
    private Vector3Reference _mapScale = null!;

    [Saved]
    private float _mapZoomDuration;

    [Saved]
    private Vector3 _mapInitalScale;

    [Saved]
    private ZarpShopGameScreenScreensaver _screensaver = null!;

    [Saved]
    private AudioConfigAssetReference _welcomeVO = null!;

    protected override void OnEnable()
    {
        _mapContainer.SetActive(true);
        // The map shows through the fading image before the zoom's first step.
        _mapScale.value = _mapInitalScale;
        _screensaver.Hide(Welcome);
    }

    private void Welcome()
    {
        if (!IsRunning)
            return;
        _audioBus.DispatchPlay(_welcomeVO);
        Tweens
            .Value(SceneObject, _mapInitalScale, Vector3.One, _mapZoomDuration, scale => _mapScale.value = scale)
            .WithEase(Ease.InOutSine)
            .OnComplete(() => GoOnTo(ZarpShopGameScreenLogic.States.Map));
    }
}
