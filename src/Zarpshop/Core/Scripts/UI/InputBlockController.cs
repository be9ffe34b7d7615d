namespace KX.Zarpshop;

/// <summary>Shows and hides a full-screen element that swallows the pointer. Input starts out blocked.</summary>
public sealed class InputBlockController : Component
{
    [Saved]
    private SceneObject _modal = null!;

    public void UE_ApplyInputBlock() => _modal.SetActive(true);

    public void UE_RemoveInputBlock() => _modal.SetActive(false);

    protected override void OnCreate() => UE_ApplyInputBlock();
}
