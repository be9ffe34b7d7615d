/*
 * A shared or field-owned rotation; listeners hear of a turn only when a whole Quaternion is
 * assigned to value.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Quaternion", "QuaternionVariable")]
[AssociatedVariableReference(typeof(QuaternionReference))]
public class QuaternionVariable : ScriptableVariable<Quaternion>;

public class QuaternionReference : VariableReference<Quaternion, QuaternionVariable>
{
    public QuaternionReference(Quaternion value)
        : base(value) { }

    public QuaternionReference(QuaternionVariable variable)
        : base(variable) { }
}
