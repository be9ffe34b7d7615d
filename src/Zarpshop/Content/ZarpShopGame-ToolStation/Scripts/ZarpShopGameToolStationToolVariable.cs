/*
 * Defines a shared slot for a single tool as an asset type, with a reference type that wraps
 * either a direct value or that asset.
 */
using Ostrevo;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// The value is nullable because a tool writes null here when its drag ends, so readers must expect
/// it.
/// </summary>
[AssetMenu("Ostrevo/ScriptableVariables/Wibbit/ZarpShopGameToolStationTool", "ZarpShopGameToolStationToolVariable")]
[AssociatedVariableReference(typeof(ZarpShopGameToolStationToolReference))]
public class ZarpShopGameToolStationToolVariable : ScriptableVariable<ZarpShopGameToolStationTool?>;

public class ZarpShopGameToolStationToolReference
    : VariableReference<ZarpShopGameToolStationTool?, ZarpShopGameToolStationToolVariable>
{
    public ZarpShopGameToolStationToolReference(ZarpShopGameToolStationTool? value)
        : base(value) { }

    public ZarpShopGameToolStationToolReference(ZarpShopGameToolStationToolVariable variable)
        : base(variable) { }
}
