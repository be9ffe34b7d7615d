namespace KX.Zarpshop.Core.UI;

/// <summary>Gives a world canvas the main camera, which may belong to another scene.</summary>
public class CanvasFindCamera : Component
{
    protected override void OnEnable() => Get<Canvas>()?.Camera = Camera.Main;
}
