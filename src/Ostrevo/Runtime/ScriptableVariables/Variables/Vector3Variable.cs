/*
 * Pairs a shared Vector3 asset with a reference that is built from either a plain value or such an
 * asset, and whose x, y and z read through to the base's value.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Vector3", "Vector3Variable")]
[AssociatedVariableReference(typeof(Vector3Reference))]
public class Vector3Variable : ScriptableVariable<Vector3>;

public class Vector3Reference : VariableReference<Vector3, Vector3Variable>
{
    public Vector3Reference(Vector3 value)
        : base(value) { }

    public Vector3Reference(Vector3Variable variable)
        : base(variable) { }

    public float x => value.X;
    public float y => value.Y;
    public float z => value.Z;
}
