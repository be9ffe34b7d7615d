namespace Engine;

/// <summary>The objects that were loaded together and are unloaded together.</summary>
public sealed class Scene : IDestructible
{
    private SceneFile? _unbuilt;

    internal Scene(string name) => Name = name;

    internal Scene(SceneFile file, AssetHolder holder)
        : this(file.Name)
    {
        _unbuilt = file;
        Holder = holder;
    }

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;
    public bool IsDestroyed { get; private set; }

    internal List<SceneObject> RootList { get; } = [];
    internal AssetHolder? Holder { get; }

    /// <summary>Builds and wakes the objects of a scene that was loaded without being activated.</summary>
    public void Activate()
    {
        if (_unbuilt is not { } file || IsDestroyed)
            return;
        _unbuilt = null;
        using var onMainLoop = World.Current.Tasks.Enter();
        new SceneBuilder(this, Holder!).BuildScene(file);
        SceneObject.Wake([.. RootList]);
    }

    public override string ToString() => Name;

    internal void Destroy()
    {
        // A disable step may leave new objects behind.
        while (RootList.Count > 0)
            SceneObject.DestroyTogether([.. RootList]);
        IsDestroyed = true;
        Holder?.Release();
    }
}
