/*
 * Switches the target object on or off and wipes the paint layers listed with it. On creation it
 * hides the target and clears the layers, so something must call ShowProxyMesh before it is seen.
 */
namespace KX.Zarpshop;

/// <summary>The shell over a character that washing paints on.</summary>
public class CharacterProxy : Component
{
    [Saved]
    private SceneObject? _target;

    [Saved]
    private List<PaintLayer> _paintableTextures = [];

    public SceneObject? target => _target;

    public void ShowProxyMesh() => SetProxyMeshState(true);

    public void HideProxyMesh() => SetProxyMeshState(false);

    public void SetProxyMeshState(bool visible)
    {
        // Without a target, showing and hiding do nothing.
        if (_target.Exists())
            _target.SetActive(visible);
    }

    public void ClearTextures() => _paintableTextures.ForEach(layer => layer.Clear());

    protected override void OnCreate()
    {
        HideProxyMesh();
        ClearTextures();
    }
}
