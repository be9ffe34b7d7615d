/*
 * A shared or field-owned double; listeners are told of every set, even when the number stays the
 * same.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/double", "DoubleVariable")]
[AssociatedVariableReference(typeof(DoubleReference))]
public class DoubleVariable : ScriptableVariable<double>;

public class DoubleReference : VariableReference<double, DoubleVariable>
{
    public DoubleReference(double value)
        : base(value) { }

    public DoubleReference(DoubleVariable variable)
        : base(variable) { }
}
