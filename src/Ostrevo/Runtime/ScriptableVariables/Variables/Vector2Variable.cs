/*
 * Pairs a shared Vector2 asset with a reference that is built from either a plain value or such an
 * asset, and whose x and y read through to the base's value.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Vector2", "Vector2Variable")]
[AssociatedVariableReference(typeof(Vector2Reference))]
public class Vector2Variable : ScriptableVariable<Vector2>;

public class Vector2Reference : VariableReference<Vector2, Vector2Variable>
{
    public Vector2Reference(Vector2 value)
        : base(value) { }

    public Vector2Reference(Vector2Variable variable)
        : base(variable) { }

    public float x => value.X;
    public float y => value.Y;
}
