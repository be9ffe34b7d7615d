namespace Engine;

/// <summary>An object described in YAML and shared by everything that names it, for the whole run.</summary>
public abstract class DataAsset : Asset
{
    public override void Unload()
    {
        if (!IsDestroyed)
            OnDisable();
        base.Unload();
    }

    /// <summary>Once, when its saved fields have been set.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>When the run ends.</summary>
    protected virtual void OnDisable() { }
}
