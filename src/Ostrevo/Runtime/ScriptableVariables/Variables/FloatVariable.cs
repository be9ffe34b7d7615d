/*
 * A shared or field-owned float; a variable with _resetOnEnable returns to its default value each
 * time it is enabled.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/float", "FloatVariable")]
[AssociatedVariableReference(typeof(FloatReference))]
public class FloatVariable : ScriptableVariable<float>;

public class FloatReference : VariableReference<float, FloatVariable>
{
    public FloatReference(float value)
        : base(value) { }

    public FloatReference(FloatVariable variable)
        : base(variable) { }
}
