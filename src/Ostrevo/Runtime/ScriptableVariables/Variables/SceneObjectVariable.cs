/*
 * A shared or field-owned scene object, which may be null; it lets scenes reach an object without
 * a direct link.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/SceneObject", "SceneObjectVariable")]
[AssociatedVariableReference(typeof(SceneObjectReference))]
public class SceneObjectVariable : ScriptableVariable<SceneObject?>;

public class SceneObjectReference : VariableReference<SceneObject?, SceneObjectVariable>
{
    public SceneObjectReference(SceneObject? value)
        : base(value) { }

    public SceneObjectReference(SceneObjectVariable variable)
        : base(variable) { }
}
