/*
 * A shared or field-owned transform, possibly null; moving it raises nothing, since only assigning
 * value notifies listeners.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Transform", "TransformVariable")]
[AssociatedVariableReference(typeof(TransformReference))]
public class TransformVariable : ScriptableVariable<Transform?>;

public class TransformReference : VariableReference<Transform?, TransformVariable>
{
    public TransformReference(Transform? value)
        : base(value) { }

    public TransformReference(TransformVariable variable)
        : base(variable) { }
}
