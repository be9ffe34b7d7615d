/*
 * A shared or field-owned int; reference.value += 1 reads, then sets, and so raises OnValueChanged
 * once.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Int", "IntVariable")]
[AssociatedVariableReference(typeof(IntReference))]
public class IntVariable : ScriptableVariable<int>;

public class IntReference : VariableReference<int, IntVariable>
{
    public IntReference(int value)
        : base(value) { }

    public IntReference(IntVariable variable)
        : base(variable) { }
}
