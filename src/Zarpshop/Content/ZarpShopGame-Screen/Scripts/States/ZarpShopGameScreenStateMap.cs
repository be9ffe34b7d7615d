using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The child drags the map and picks a pin.</summary>
public class ZarpShopGameScreenStateMap : ZarpShopGameScreenStateBase
{
    [Saved]
    private BoolReference _isMapInteractionEnabled = null!;

    [Saved]
    private SceneObject _mapContainer = null!;

    [Saved]
    private SceneObject _locationContainer = null!;

    [Saved]
    private ZarpShopGameScreenLocationReference _activeLocation = null!;

    [Saved]
    private AudioConfigAssetReference _dragMapVO = null!;

    [Saved]
    private AudioConfigAssetReference _tapLocationVO = null!;

    public void OnMapPinPressed(ZarpShopGameScreenLocation template)
    {
        StopVoices();
        _activeLocation.value = Template.Copy(template, _locationContainer);
        GoOnTo(ZarpShopGameScreenLogic.States.LocationTransition);
    }

    protected override void OnEnable()
    {
        _mapContainer.SetActive(true);
        _isMapInteractionEnabled.value = true;
        for (int i = _locationContainer.Children.Count - 1; i >= 0; i--)
            _locationContainer.Children[i].Destroy();
        PlayHints(_dragMapVO, _tapLocationVO);
    }

    protected override void OnDisable()
    {
        _isMapInteractionEnabled.value = false;
        StopVoices();
    }
}
