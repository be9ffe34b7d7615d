/*
 * Holds the wash together: it switches states, prepares the hero's proxy for painting, and fades
 * the overlay materials. The wash begins when the camera's arrival finds no current state; after
 * that the states call ContinueTo themselves, and the back button leads to Leave. Enabling sets
 * the starting alphas and fits the overlays to the hero, and disabling undoes the fitting. Fades
 * run on this object rather than on a state's, so they carry on across a change of state.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Runs the wash. The hero belongs to the hub, and can be painted for as long as this is enabled.</summary>
public class ZarpShopGameWashingLogic : ZarpShopGameLogicBase
{
    [Saved]
    private IntVariable _currentState = null!;

    [Saved]
    private CharacterVariable _characterQuib = null!;

    [Saved]
    private CharacterVariable _characterWibbit = null!;

    [Saved]
    private Material _dirtMaterial = null!;

    [Saved]
    private Material _soapMaterial = null!;

    [Saved]
    private Material _gleamMaterial = null!;

    [Saved]
    private Character _quib = null!;

    [Saved]
    private SceneObject _hose = null!;

    /// <summary>
    /// The state machine's names are built from the enum's: Soap writes 1 to the shared variable
    /// and asks for "State-Soap". Renaming either side alone breaks the link.
    /// </summary>
    public void ContinueTo(ZarpShopGameWashingState state)
    {
        // Written before the machine is told to change, so the shared number is already the new
        // one when the new state starts.
        _currentState.value = (int)state;
        _stateMachine?.ChangeState($"State-{state}");
    }

    public void GE_OnCameraTransitionComplete()
    {
        // The camera's arrival back in the hub must not start the wash again.
        if (_stateMachine?.Current is null)
            ContinueTo(ZarpShopGameWashingState.Intro);
    }

    public void GE_OnBackBtnClick() => ContinueTo(ZarpShopGameWashingState.Leave);

    /// <summary>
    /// Without a hero or a proxy it does nothing beyond the error that ProxyOf logs.
    /// </summary>
    public void SetProxyState(bool visible)
    {
        if (ProxyOf(_characterWibbit.value) is not { } proxy)
            return;
        proxy.SetProxyMeshState(visible);
        // Cleared both on showing and on hiding, so paint from one wash does not carry over into
        // the next.
        proxy.ClearTextures();
        // Wibbit may have a new top since the last wash.
        if (proxy.target?.Get<PaintableSurface>() is not { } surface)
            return;
        // Each material fitted here has its matching Forget below; an overlay added to one branch
        // needs its counterpart in the other.
        if (visible)
        {
            ZarpShopGameWashingOverlayReach.FitMud(surface, _dirtMaterial);
            ZarpShopGameWashingOverlayReach.FitGleam(surface, _gleamMaterial);
        }
        else
        {
            ZarpShopGameWashingOverlayReach.Forget(surface, _dirtMaterial);
            ZarpShopGameWashingOverlayReach.Forget(surface, _gleamMaterial);
        }
    }

    /// <summary>
    /// Changes only the alpha and keeps the rest of the colour. Despite its name it serves
    /// whichever material it is given, the soap's included.
    /// </summary>
    public void UpdateDirtMaterial(Material material, float value) =>
        material.Colour = material.Colour with { A = value };

    /// <summary>A fade outlasts the state that began it.</summary>
    public void Fade(Material material, float from, float to, float seconds) =>
        Tweens
            .Value(SceneObject, from, to, seconds, alpha => UpdateDirtMaterial(material, alpha))
            .WithEase(Ease.InOutSine);

    /// <summary>
    /// Stops all running fades at once, whichever material they work on, and leaves each alpha
    /// where it was. Leave relies on this to start its own fades from there.
    /// </summary>
    public void CancelFades() => Tweens.Cancel(SceneObject);

    /// <summary>Logs why, if there is none.</summary>
    internal static CharacterProxy? ProxyOf(Character? hero)
    {
        if (!hero.Exists())
            Log.Error("[ZarpShopGameWashingLogic] Wibbit has not been set in the Character Variable");
        else if (!hero.proxy.Exists())
            Log.Error($"[ZarpShopGameWashingLogic] Proxy mesh is not available on {hero.Name}");
        else
            return hero.proxy;
        return null;
    }

    protected override void OnEnable()
    {
        // The base finds the state machine, without which ContinueTo would change the shared
        // number but no state.
        base.OnEnable();
        _hose.SetActive(false);
        // The states reach Quib only through this variable, so it is filled before the wash can
        // start.
        _characterQuib.value = _quib;
        UpdateDirtMaterial(_soapMaterial, 1);
        UpdateDirtMaterial(_dirtMaterial, 0);
        SetProxyState(true);
    }

    protected override void OnDisable() => SetProxyState(false);
}
