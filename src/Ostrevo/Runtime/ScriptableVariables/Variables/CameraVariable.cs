/*
 * A shared or field-owned camera, which may be null, so readers must check before they use it.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/Camera", "CameraVariable")]
[AssociatedVariableReference(typeof(CameraReference))]
public class CameraVariable : ScriptableVariable<Camera?>;

public class CameraReference : VariableReference<Camera?, CameraVariable>
{
    public CameraReference(Camera? value)
        : base(value) { }

    public CameraReference(CameraVariable variable)
        : base(variable) { }
}
