/*
 * Shares a list of asset references, or holds one in the field; the variable turns a missing list
 * into an empty one when it is enabled.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/List/AssetReferenceList", "AssetReferenceListVariable")]
[AssociatedVariableReference(typeof(AssetReferenceListReference))]
public class AssetReferenceListVariable : ListTVariable<AssetReference>;

public class AssetReferenceListReference : ListTReference<AssetReference, AssetReferenceListVariable>
{
    public AssetReferenceListReference(List<AssetReference> value)
        : base(value) { }

    public AssetReferenceListReference(AssetReferenceListVariable variable)
        : base(variable) { }
}
