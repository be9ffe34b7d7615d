/*
 * Chooses a list of tool references at random, loads their templates, makes a sleeping tool from
 * each and wakes them in turn. Every load ends in HandleToolLoaded, and the one that empties
 * _pendingLoads calls FinishLoading, which schedules the waking and the change of state. Leaving
 * the state releases whatever is still loading.
 */
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.ScriptableVariables;
using static KX.Zarpshop.Content.ZarpShop.ZarpShopGameToolStationLogic;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Loads one of the sets of tools and puts them out, one after the other.</summary>
public sealed class ZarpShopGameToolStationStatesSetup : ZarpShopGameToolStationStatesBase
{
    private const float SecondsBetweenTools = 0.075f;

    /// <summary>
    /// Loads that have neither finished nor been released. Set-up waits for this to become empty.
    /// </summary>
    private readonly List<AssetHandle> _pendingLoads = [];

    [Saved]
    private List<AssetReferenceListVariable> _toolAssetReferencesList = null!;

    [Saved]
    private ZarpShopGameToolStationToolListReference _tools = null!;

    [Saved]
    private Transform _toolSpawnTransform = null!;

    [Saved]
    private BoxCollider _toolSpawnArea = null!;

    private AssetReferenceListVariable? _selectedToolAssetReferences;

    /// <summary>Whether every tool of the chosen set has been made. Set-up also ends when some could not be.</summary>
    public bool AreToolsLoaded => SelectedTools.Count() == _tools.Count;

    /// <summary>
    /// Evaluated afresh on each use. References without a valid key are left out, and before a set
    /// is chosen the result is empty.
    /// </summary>
    private IEnumerable<AssetReference> SelectedTools =>
        _selectedToolAssetReferences?.value.Where(reference => reference is { IsKeyValid: true }) ?? [];

    protected override void OnEnable()
    {
        _tools.value = [];
        _selectedToolAssetReferences = _toolAssetReferencesList[Chance.Range(0, _toolAssetReferencesList.Count)];
        foreach (var reference in SelectedTools)
        {
            var load = World.Current.Assets.Load<Template>(reference.Key);
            _pendingLoads.Add(load);
            load.Completed += HandleToolLoaded;
        }
        // Holds for a set with no valid reference, since 0 equals 0. No load would then complete
        // to call FinishLoading.
        if (AreToolsLoaded)
            FinishLoading();
    }

    // A released load never completes, so nothing is made for a scene that has gone.
    protected override void OnDisable()
    {
        _pendingLoads.ForEach(load => load.Release());
        _pendingLoads.Clear();
    }

    private void HandleToolLoaded(AssetHandle<Template> load)
    {
        if (load.Result is { } template)
            CreateTool(template);
        else
            Log.Warning("[ZarpShopGameToolStationStateSetup] Failed to load tool.");
        // Comes after CreateTool, which still needs the template. A failed load is released and
        // removed too, so it cannot hold up the rest.
        load.Release();
        _pendingLoads.Remove(load);
        if (_pendingLoads.Count == 0)
            FinishLoading();
    }

    private void CreateTool(Template template)
    {
        var made = template.Instantiate(_toolSpawnTransform.SceneObject, asleep => asleep.SetActive(false));
        if (made.Get<ZarpShopGameToolStationTool>() is not { } tool)
        {
            // A template without the tool component leaves nothing behind and is not counted, so
            // AreToolsLoaded stays false.
            made.Destroy();
            return;
        }
        _tools.Add(tool);
        // Shares of the area's size, measured from its centre: with a width of 4, X falls within 2
        // of the centre. Depth is always the centre's.
        var share = new Vector3(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.5f, 0.5f), 0);
        tool.Transform.LocalPosition = _toolSpawnArea.Centre + share * _toolSpawnArea.Size;
    }

    private void FinishLoading()
    {
        foreach (var (index, tool) in _tools.value.Index())
            this.DelayedInvoke(() => tool.SceneObject.SetActive(true), index * SecondsBetweenTools);
        var next = _tools.Count > 0 ? States.Interaction : States.Completion;
        // One step after the last tool wakes: four tools wake at 0, 0.075, 0.15 and 0.225 seconds,
        // and the state changes at 0.3.
        this.DelayedInvoke(() => _logic.GoToState(next), _tools.Count * SecondsBetweenTools);
    }
}
