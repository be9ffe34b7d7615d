/*
 * Recolours the hose's head material whenever the shared state number changes, listening only
 * while enabled. The number is the one that ZarpShopGameWashingLogic.ContinueTo writes.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Gives the hose's head the colour of each step. It hears only changes, so its object must stay active.</summary>
public class ZarpShopGameWashingHose : Component
{
    [Saved]
    private IntVariable _washingState = null!;

    [Saved]
    private Colour _colorHoseSoap;

    [Saved]
    private Colour _colorHoseRinse;

    [Saved]
    private Colour _colorHoseDry;

    [Saved]
    private Material _hoseHeadMaterial = null!;

    protected override void OnEnable() => _washingState.OnValueChanged += HandleStateChanged;

    protected override void OnDisable() => _washingState.OnValueChanged -= HandleStateChanged;

    /// <summary>
    /// States without a colour of their own write back the present one, so going from Dry (3) to
    /// Complete (4) leaves the head in the Dry colour.
    /// </summary>
    private void HandleStateChanged(int state) =>
        _hoseHeadMaterial.Colour = (ZarpShopGameWashingState)state switch
        {
            ZarpShopGameWashingState.Soap => _colorHoseSoap,
            ZarpShopGameWashingState.Rinse => _colorHoseRinse,
            ZarpShopGameWashingState.Dry => _colorHoseDry,
            _ => _hoseHeadMaterial.Colour,
        };
}
