namespace Engine;

/// <summary>
/// Names an asset without loading it, and remembers the last load made through it. Callers that share a reference
/// and each need a hold of their own load its <see cref="Key"/> from the <see cref="AssetStore"/> instead.
/// </summary>
public class AssetReference(string key)
{
    public string Key => key;

    /// <summary>Whether it names anything at all. The load may still fail.</summary>
    public bool IsKeyValid => !string.IsNullOrEmpty(key);

    public AssetHandle? Handle { get; private set; }

    /// <summary>Whether a load made through this reference is pending or held.</summary>
    public bool HasValidHandle => Handle is { IsValid: true };

    /// <summary>The type that the key in scene data is checked against.</summary>
    public virtual Type AssetType => typeof(Asset);

    public AssetHandle<T> Load<T>()
        where T : Asset => Keep(World.Current.Assets.Load<T>(key));

    public AssetHandle<Scene> LoadScene(bool activate = true) => Keep(World.Current.Assets.LoadScene(key, activate));

    public AssetHandle<SceneObject> Instantiate(SceneObject? parent) =>
        Keep(World.Current.Assets.Instantiate(key, parent));

    /// <summary>Releases the asset, unloads the scene or destroys the instance.</summary>
    public void Release()
    {
        Handle?.Release();
        Handle = null;
    }

    public override string ToString() => key;

    private AssetHandle<T> Keep<T>(AssetHandle<T> handle)
        where T : class
    {
        Handle = handle;
        return handle;
    }
}

/// <summary>A reference that may only name an asset of one type.</summary>
public class AssetReference<T>(string key) : AssetReference(key)
    where T : Asset
{
    public override Type AssetType => typeof(T);
}
