/*
 * Gives locations a shared variable and a reference type for it. A reference is built from either
 * a location or a variable, and a null value tells the transition state to slide out.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

[AssociatedVariableReference(typeof(ZarpShopGameScreenLocationReference))]
public class ZarpShopGameScreenLocationVariable : ScriptableVariable<ZarpShopGameScreenLocation?>;

public class ZarpShopGameScreenLocationReference
    : VariableReference<ZarpShopGameScreenLocation?, ZarpShopGameScreenLocationVariable>
{
    public ZarpShopGameScreenLocationReference(ZarpShopGameScreenLocation? value)
        : base(value) { }

    public ZarpShopGameScreenLocationReference(ZarpShopGameScreenLocationVariable variable)
        : base(variable) { }
}
