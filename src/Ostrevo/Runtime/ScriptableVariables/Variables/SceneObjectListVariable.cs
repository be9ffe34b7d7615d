/*
 * Shares a list of scene objects, or holds one in the field; adding or removing an object notifies
 * nobody, but assigning a new list does.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/List/SceneObjectList", "SceneObjectListVariable")]
[AssociatedVariableReference(typeof(SceneObjectListReference))]
public class SceneObjectListVariable : ListTVariable<SceneObject>;

public class SceneObjectListReference : ListTReference<SceneObject, SceneObjectListVariable>
{
    public SceneObjectListReference(List<SceneObject> value)
        : base(value) { }

    public SceneObjectListReference(SceneObjectListVariable variable)
        : base(variable) { }
}
