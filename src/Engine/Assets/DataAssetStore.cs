namespace Engine;

/// <summary>
/// The data assets. "X.asset.yaml" holds the asset X; "X.assets.yaml" stands for a folder X with an asset for each
/// of its entries, which spares a file for every small one.
/// </summary>
public sealed class DataAssetStore
{
    private const string Single = ".asset.yaml";
    private const string Bundle = ".assets.yaml";
    private const string BaseField = "base";

    private readonly ContentIndex _index;
    private readonly Dictionary<string, DataAsset> _loaded = [];
    private readonly Dictionary<string, Lazy<DataNode>> _bundles;

    internal DataAssetStore(ContentIndex index, bool inBackground)
    {
        _index = index;
        _bundles = BundleKeys.ToDictionary(key => key, key => new Lazy<DataNode>(() => ReadBundleFile(key)));
        // They are few and small, and one that is first read in the middle of play would cost a frame.
        if (inBackground)
            Task.Run(() => _bundles.Values.Select(bundle => bundle.Value).ToList());
    }

    public IEnumerable<DataAsset> Loaded => _loaded.Values;

    /// <summary>The keys of the assets that have a file to themselves. Reads nothing.</summary>
    public IEnumerable<string> FileKeys => _index.Keys(Single);

    /// <summary>The keys of the bundles. Reads nothing.</summary>
    public IEnumerable<string> BundleKeys => _index.Keys(Bundle);

    /// <summary>Keeps what data assets refer to directly.</summary>
    internal AssetHolder Holder { get; } = new();

    /// <summary>
    /// The keys of the bundled assets of the type named, which set none of the fields given. Reads the bundles, and
    /// loads nothing.
    /// </summary>
    public IEnumerable<string> BundledKeysOf(string typeName, params string[] without) =>
        from bundle in BundleKeys
        from entry in ReadBundle(bundle)?.Fields ?? []
        where entry.Value is { IsText: true } or { IsMap: true, Fields.Count: 1 }
        let typed = entry.Value.Typed
        where typed.Name == typeName && (!typed.Value.IsMap || without.All(name => typed.Value[name] is null))
        select $"{bundle}/{entry.Name}";

    public IEnumerable<string> KeysIn(string bundle) =>
        ReadBundle(bundle)?.Fields.Select(entry => $"{bundle}/{entry.Name}") ?? [];

    /// <summary>Loads the asset now if this is its first use.</summary>
    /// <exception cref="AssetException">It is missing, damaged or of another type.</exception>
    public T Get<T>(string key)
        where T : DataAsset => (T)Get(typeof(T), key);

    public bool Exists(string key)
    {
        try
        {
            return _index.Find(key, Single) is not null || InBundle(key) is not null;
        }
        catch (DataException)
        {
            // Its bundle is damaged, which loading it will report.
            return true;
        }
    }

    internal DataAsset Get(Type type, string key)
    {
        var asset = _loaded.GetValueOrDefault(key) ?? Load(key);
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new AssetException($"\"{key}\" is a {asset.GetType().Name}, not a {type.Name}.");
    }

    internal void UnloadAll()
    {
        foreach (var asset in _loaded.Values.ToList())
            asset.Unload();
        _loaded.Clear();
        Holder.Release();
    }

    private DataAsset Load(string key)
    {
        try
        {
            var lineage = Lineage(key);
            var own = lineage[^1];
            var asset = (DataAsset)Activator.CreateInstance(World.Current.Types.Find(own.Key, typeof(DataAsset)))!;
            asset.Key = key;
            // Listed before it is filled in, so that assets can refer to each other.
            _loaded[key] = asset;
            var reader = new DataReader(Holder);
            foreach (var description in lineage)
                reader.Fill(asset, description.Value);
            DataReader.Finish(asset, own.Key);
            return asset;
        }
        catch (DataException mistake)
        {
            throw new AssetException($"\"{key}\" cannot be read: {mistake.Message}");
        }
    }

    /// <summary>The asset's "Type: fields" entry, after those of the assets that it is based on.</summary>
    private List<DataField> Lineage(string key)
    {
        List<DataField> lineage = [];
        HashSet<string> seen = [];
        for (string? next = key; next is not null; )
        {
            var node = (_index.Find(next, Single) is { } path ? DataNode.ReadFile(path) : InBundle(next))
                ?? throw new AssetException($"There is no data asset \"{next}\".");
            if (!seen.Add(next))
                throw node.Mistake("The asset is based on itself.");
            lineage.Insert(0, node.IsMap && node[BaseField] is not null ? node.Without(BaseField).Typed : node.Typed);
            next = node.IsMap ? node[BaseField]?.Text : null;
        }
        return lineage;
    }

    private DataNode? InBundle(string key) =>
        key.LastIndexOf('/') is > 0 and var slash ? ReadBundle(key[..slash])?[key[(slash + 1)..]] : null;

    private DataNode? ReadBundle(string key) => _bundles.GetValueOrDefault(key)?.Value;

    private DataNode ReadBundleFile(string key) => DataNode.ReadFile(_index.Find(key, Bundle)!);
}
