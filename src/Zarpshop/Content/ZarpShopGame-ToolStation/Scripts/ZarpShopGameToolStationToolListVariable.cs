/*
 * Defines a shared list of tools as an asset type, and the reference type that wraps either a
 * plain list or such an asset; the attribute links the two, and their behaviour comes from the
 * generic bases.
 */
using Ostrevo;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

[AssetMenu(
    "Ostrevo/ScriptableVariables/List/Wibbit/ZarpShopGameToolStationToolList",
    "ZarpShopGameToolStationToolListVariable"
)]
[AssociatedVariableReference(typeof(ZarpShopGameToolStationToolListReference))]
public class ZarpShopGameToolStationToolListVariable : ListTVariable<ZarpShopGameToolStationTool>;

public class ZarpShopGameToolStationToolListReference
    : ListTReference<ZarpShopGameToolStationTool, ZarpShopGameToolStationToolListVariable>
{
    public ZarpShopGameToolStationToolListReference(List<ZarpShopGameToolStationTool> value)
        : base(value) { }

    public ZarpShopGameToolStationToolListReference(ZarpShopGameToolStationToolListVariable variable)
        : base(variable) { }
}
