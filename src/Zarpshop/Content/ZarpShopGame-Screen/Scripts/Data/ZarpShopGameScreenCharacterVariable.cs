/*
 * Gives characters a shared variable and a reference type for it. A reference is built from either
 * a character or a variable, and a null value is read as no character being selected.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

[AssociatedVariableReference(typeof(ZarpShopGameScreenCharacterReference))]
public class ZarpShopGameScreenCharacterVariable : ScriptableVariable<ZarpShopGameScreenCharacter?>;

public class ZarpShopGameScreenCharacterReference
    : VariableReference<ZarpShopGameScreenCharacter?, ZarpShopGameScreenCharacterVariable>
{
    public ZarpShopGameScreenCharacterReference(ZarpShopGameScreenCharacter? value)
        : base(value) { }

    public ZarpShopGameScreenCharacterReference(ZarpShopGameScreenCharacterVariable variable)
        : base(variable) { }
}
