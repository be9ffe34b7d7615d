namespace Engine;

/// <summary>Loads content by key. A file stays in memory while anything holds it; a data asset for the whole run.</summary>
public sealed class AssetStore
{
    private readonly Dictionary<(Type, string), AssetEntry> _entries = [];
    private readonly LiveList<AssetHandle> _pending = new();
    private readonly ContentIndex _index;
    private readonly TypeCatalogue _types;
    private readonly Platform _platform;

    internal AssetStore(Platform platform, TypeCatalogue types)
    {
        _index = new ContentIndex(platform.ContentFolder);
        _types = types;
        _platform = platform;
        Data = new DataAssetStore(_index, platform.LoadInBackground);
    }

    public DataAssetStore Data { get; }

    /// <summary>The keys of the files in memory, apart from those that data assets keep for good.</summary>
    public IEnumerable<string> HeldKeys =>
        _entries.Values.Where(entry => entry.Holders > 1 || !Data.Holder.Holds(entry)).Select(entry => entry.Key);

    /// <summary>Game time since a load was last under way.</summary>
    public float IdleSeconds { get; private set; }

    /// <summary>Whether the key names an asset that may be of the given type, or of any type.</summary>
    public bool Exists(string key, Type? type = null)
    {
        type ??= typeof(Asset);
        return _types.AssetKinds.Values.Any(kind =>
                kind.Type.IsAssignableTo(type) && _index.Find(key, kind.Extensions) is not null
            ) || (!_types.AssetKinds.ContainsKey(type) && Data.Exists(key));
    }

    /// <summary>The keys of all files of one kind, in order.</summary>
    public IEnumerable<string> Keys<T>()
        where T : Asset, IAssetFile<T> => _index.Keys(T.Extensions);

    public AssetHandle<T> Load<T>(string key)
        where T : Asset => Begin(typeof(T), key, holder => holder.Get<T>(key));

    /// <summary>Adds a scene beside the others. Releasing the handle unloads it.</summary>
    public AssetHandle<Scene> LoadScene(string key, bool activate = true) => Begin(typeof(SceneFile), key, holder =>
        {
            var scene = World.Current.Scenes.Add(holder.Get<SceneFile>(key), holder);
            if (activate)
                scene.Activate();
            return scene;
        });

    /// <summary>Loads a template and makes an instance of it. Releasing the handle destroys the instance.</summary>
    public AssetHandle<SceneObject> Instantiate(string key, SceneObject? parent) =>
        Begin(typeof(Template), key, holder => holder.Get<Template>(key).Instantiate(parent));

    internal void CompleteLoads()
    {
        IdleSeconds = _pending.Count > 0 ? 0 : IdleSeconds + Time.Delta;
        foreach (var handle in _pending)
        {
            try
            {
                if (!handle.TryComplete())
                    continue;
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }
            _pending.Remove(handle);
        }
        _pending.Compact();
    }

    internal AssetEntry? Entry(Type type, string key)
    {
        if (_entries.TryGetValue((type, key), out var entry))
            return entry;
        if (!_types.AssetKinds.TryGetValue(type, out var kind) || _index.Find(key, kind.Extensions) is not { } path)
            return null;
        return _entries[(type, key)] = new AssetEntry(kind, key, path, _platform);
    }

    internal void Drop(AssetEntry entry)
    {
        if (--entry.Holders == 0 && _entries.Remove((entry.Kind.Type, entry.Key)))
            entry.Unload();
    }

    internal void UnloadAll()
    {
        Data.UnloadAll();
        foreach (var entry in _entries.Values.ToList())
            entry.Unload();
        _entries.Clear();
    }

    private AssetHandle<T> Begin<T>(Type fileType, string key, Func<AssetHolder, T> finish)
        where T : class
    {
        var handle = new AssetHandle<T>(fileType, key, finish);
        _pending.Add(handle);
        return handle;
    }
}
