/*
 * Allows dragging for as long as the state runs, and turns a pressed pin into an open location.
 * The press starts an asynchronous load; when it completes, Open copies the template into the
 * container, publishes the copy as the active location and goes on to the transition state, which
 * needs that value to slide in. Entering the map again destroys the old copies.
 */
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

    /// <summary>
    /// Not null while a pin's location is loading, which makes further presses do nothing.
    /// </summary>
    private AssetHandle<Template>? _opening;

    public void OnMapPinPressed(ZarpShopGameScreenLocation template)
    {
        if (_opening is not null)
            return;
        StopVoices();
        // Its pictures are decoded beside play, so that the map does not stop while they are.
        var opening = _opening = Template.Prepare(template);
        opening.Completed += _ => Open(opening, template);
    }

    protected override void OnEnable()
    {
        _mapContainer.SetActive(true);
        _isMapInteractionEnabled.value = true;
        // Backwards, so that a child leaving the list does not shift those still to come.
        for (int i = _locationContainer.Children.Count - 1; i >= 0; i--)
            _locationContainer.Children[i].Destroy();
        PlayHints(_dragMapVO, _tapLocationVO);
    }

    protected override void OnDisable()
    {
        _opening?.Release();
        _opening = null;
        _isMapInteractionEnabled.value = false;
        StopVoices();
    }

    private void Open(AssetHandle<Template> opening, ZarpShopGameScreenLocation template)
    {
        // Cleared first, so that OnDisable, which follows from the state change, does not release
        // the handle a second time.
        _opening = null;
        try
        {
            _activeLocation.value = Template.Copy(template, _locationContainer);
        }
        finally
        {
            // Released even if the copy throws, in which case the state does not change.
            opening.Release();
        }
        GoOnTo(ZarpShopGameScreenLogic.States.LocationTransition);
    }
}
