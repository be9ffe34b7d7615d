/*
 * A shared or field-owned component, possibly null; it is typed as the base class, so readers must
 * cast to reach a specific one.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Component", "ComponentVariable")]
[AssociatedVariableReference(typeof(ComponentReference))]
public class ComponentVariable : ScriptableVariable<Component?>;

public class ComponentReference : VariableReference<Component?, ComponentVariable>
{
    public ComponentReference(Component? value)
        : base(value) { }

    public ComponentReference(ComponentVariable variable)
        : base(variable) { }
}
