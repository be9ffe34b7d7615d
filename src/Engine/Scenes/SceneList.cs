namespace Engine;

/// <summary>The scenes that are loaded side by side.</summary>
public sealed class SceneList
{
    private readonly List<Scene> _loaded = [];
    private readonly Queue<Scene> _doomedScenes = new();
    private readonly Queue<SceneObject> _doomedObjects = new();
    private Scene? _active;

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene that the run began with.</summary>
    public Scene? First { get; private set; }

    /// <summary>Where objects without a parent are created.</summary>
    public Scene Active
    {
        get => _active.Exists() ? _active : Lasting;
        set => _active = value;
    }

    /// <summary>Home of the objects that outlive every scene.</summary>
    internal Scene Lasting { get; } = new("Lasting");

    public IEnumerable<SceneObject> AllObjects =>
        _loaded.Append(Lasting).SelectMany(scene => scene.Roots).SelectMany(root => root.AndDescendants());

    /// <summary>Loads and activates a scene without waiting, as a host does to begin a run.</summary>
    /// <exception cref="AssetException">The scene's file is missing or cannot be read.</exception>
    public Scene Open(string key)
    {
        var holder = new AssetHolder();
        return Open(holder.Get<SceneFile>(key), holder);
    }

    /// <summary>Opens a scene that need not lie in the content folder, such as one that a tool has written.</summary>
    public Scene Open(SceneFile file) => Open(file, new AssetHolder());

    /// <summary>Destroys the scene's objects and lets go of its assets at the end of the frame.</summary>
    public void Unload(Scene scene) => _doomedScenes.Enqueue(scene);

    /// <summary>Every component of the type on an active object, in hierarchy order.</summary>
    public List<T> FindAll<T>() =>
        [.. AllObjects.Where(member => member.IsActiveInHierarchy).SelectMany(member => member.Components.OfType<T>())];

    internal Scene Add(SceneFile file, AssetHolder holder)
    {
        var scene = new Scene(file, holder);
        _loaded.Add(scene);
        return scene;
    }

    internal void DestroyLater(SceneObject doomed) => _doomedObjects.Enqueue(doomed);

    internal void DestroyDoomed()
    {
        while (_doomedObjects.Count + _doomedScenes.Count > 0)
        {
            if (_doomedObjects.TryDequeue(out var doomed))
                doomed.DestroyNow();
            else if (_doomedScenes.Dequeue() is var scene && _loaded.Remove(scene))
                scene.Destroy();
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in Enumerable.Reverse(_loaded))
            Unload(scene);
        DestroyDoomed();
        Lasting.Destroy();
    }

    private Scene Open(SceneFile file, AssetHolder holder)
    {
        holder.RequestAhead(file);
        var scene = Active = Add(file, holder);
        First ??= scene;
        scene.Activate();
        return scene;
    }
}
