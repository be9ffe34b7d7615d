/*
 * A shared or field-owned string; null is allowed and is passed to listeners as it is, not turned
 * into empty text.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/String", "StringVariable")]
[AssociatedVariableReference(typeof(StringReference))]
public class StringVariable : ScriptableVariable<string?>;

public class StringReference : VariableReference<string?, StringVariable>
{
    public StringReference(string? value)
        : base(value) { }

    public StringReference(StringVariable variable)
        : base(variable) { }
}
