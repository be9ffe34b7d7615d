/*
 * Lets code share a ZarpShopCameraController through a variable. A reference is built from either
 * a controller or the variable that holds one, and the attribute pairs the two types.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Core.Variables;

[AssociatedVariableReference(typeof(CameraControllerReference))]
public class CameraControllerVariable : ScriptableVariable<ZarpShopCameraController>;

public class CameraControllerReference : VariableReference<ZarpShopCameraController, CameraControllerVariable>
{
    public CameraControllerReference(ZarpShopCameraController value)
        : base(value) { }

    public CameraControllerReference(CameraControllerVariable variable)
        : base(variable) { }
}
