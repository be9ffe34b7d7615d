namespace KX.Zarpshop;

/// <summary>The shell over a character that washing paints on.</summary>
public class CharacterProxy : Component
{
    [Saved]
    private SceneObject? _target;

    public SceneObject? target => _target;

    public void ShowProxyMesh() => SetProxyMeshState(true);

    public void HideProxyMesh() => SetProxyMeshState(false);

    public void SetProxyMeshState(bool visible)
    {
        if (_target.Exists())
            _target.SetActive(visible);
    }

    protected override void OnCreate() => HideProxyMesh();
}
