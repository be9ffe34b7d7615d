/*
 * A shared or field-owned bool; a reference converts implicitly, so it can stand directly in a
 * condition.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/bool", "BoolVariable")]
[AssociatedVariableReference(typeof(BoolReference))]
public class BoolVariable : ScriptableVariable<bool>;

public class BoolReference : VariableReference<bool, BoolVariable>
{
    public BoolReference(bool value)
        : base(value) { }

    public BoolReference(BoolVariable variable)
        : base(variable) { }
}
