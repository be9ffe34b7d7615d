namespace Engine;

/// <summary>Something loaded by key: a model, a picture, a sound, a template, a data asset.</summary>
public abstract class Asset : IDestructible
{
    /// <summary>The path below the content folder, without the extension. Empty for an asset made in code.</summary>
    public string Key { get; internal set; } = "";

    public string Name => Key[(Key.LastIndexOf('/') + 1)..];
    public bool IsDestroyed { get; private set; }

    /// <summary>Raised on the main loop when the last holder lets go, so that copies on a device can be freed.</summary>
    public event Action? Unloaded;

    public virtual void Unload()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Unloaded?.Invoke();
    }

    public override string ToString() => Name;
}

/// <summary>An asset that is decoded from one file. The asset system finds every implementation by itself.</summary>
public interface IAssetFile<TSelf>
    where TSelf : Asset, IAssetFile<TSelf>
{
    /// <summary>Everything from the first dot of the file's name on, such as ".glb" or ".scene.yaml".</summary>
    static abstract string[] Extensions { get; }

    /// <summary>Whether a scene or template that mentions the asset decodes it ahead, off the main loop.</summary>
    static virtual bool LoadsAhead => true;

    /// <summary>May run on any thread, so it must not touch the world. Throws when the file is damaged.</summary>
    static abstract TSelf Read(string path);
}
