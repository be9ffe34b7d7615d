/*
 * Looks up the data of a top by its id, and gives access to the shared variables for the active
 * top and the hero's present model. On being enabled it makes sure that a top is active, using the
 * same lookup.
 */
using KX.Zarpshop.Core.Utils;
using KX.Zarpshop.Core.Variables;

namespace KX.Zarpshop;

public class WibbitDataListItem
{
    [Saved]
    public WibbitTop id;

    [Saved]
    public WibbitTopData data = null!;
}

/// <summary>The hero's tops, the one that he wears, and the model that shows him now.</summary>
public class WibbitData : DataAsset
{
    [Saved]
    private WibbitTopVariable _activeTopData = null!;

    [Saved]
    private CharacterVariable _currentWibbitCharacter = null!;

    [Saved]
    private List<WibbitDataListItem> _wibbitTopDataList = [];

    public WibbitTopVariable activeTopData => _activeTopData;
    public CharacterVariable currentWibbitCharacter => _currentWibbitCharacter;
    public IReadOnlyList<WibbitDataListItem> wibbitTopDataList => _wibbitTopDataList;

    /// <summary>
    /// Takes the first entry with this id, so a later duplicate is never found; the result is null
    /// if there is none.
    /// </summary>
    public WibbitDataListItem? FindWibbitData(WibbitTop key) => _wibbitTopDataList.Find(item => item.id == key);

    /// <summary>
    /// The cast is not checked: a number that belongs to no entry gives null.
    /// </summary>
    public WibbitDataListItem? FindWibbitData(int id) => FindWibbitData((WibbitTop)id);

    /// <summary>Makes the default top active, unless one is active already.</summary>
    public void SetDefault()
    {
        // Keeps a choice already made when this asset is enabled again.
        if (_activeTopData.value.Exists())
            return;
        if (FindWibbitData(WibbitTop.Default) is { } item)
            _activeTopData.value = item.data;
        else
            Log.Error("[WibbitData] The list of tops has no Default entry");
    }

    protected override void OnEnable() => SetDefault();
}
