namespace Engine;

/// <summary>One file that is being decoded or is in memory, and how many holders it has.</summary>
internal sealed class AssetEntry
{
    // A picture with alpha takes four bytes for each pixel of the whole file while it is decoded, even when it is loaded
    // at half its size, and a scene names dozens at once.
    private const int MostDecodedAtOnce = 4;

    private static readonly TaskFactory s_decoders = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, MostDecodedAtOnce).ConcurrentScheduler
    );

    private readonly Lazy<(Asset? Asset, string? Problem)> _decoded;
    private readonly bool _inBackground;
    private readonly double _arrival;

    public AssetEntry(AssetKind kind, string key, string path, Platform platform)
    {
        Kind = kind;
        Key = key;
        _decoded = new(() => Decode(path));
        _inBackground = platform.LoadInBackground;
        _arrival = Time.Now + platform.ReadingTime();
        if (_inBackground)
            s_decoders.StartNew(() => _decoded.Value);
    }

    public AssetKind Kind { get; }
    public string Key { get; }
    public int Holders { get; set; }

    /// <summary>False while asking for the asset would mean waiting for another thread.</summary>
    public bool IsReady => _decoded.IsValueCreated || (!_inBackground && Time.Now >= _arrival);

    public Asset? AssetOrNone => _decoded.Value.Asset;
    public Asset Asset =>
        AssetOrNone ?? throw new AssetException($"\"{Key}\" cannot be read: {_decoded.Value.Problem}");

    public void Unload()
    {
        if (_decoded.IsValueCreated)
            AssetOrNone?.Unload();
    }

    private (Asset?, string?) Decode(string path)
    {
        try
        {
            var asset = Kind.Read(path);
            asset.Key = Key;
            return (asset, null);
        }
        catch (Exception damage)
        {
            // Each decoder has its own ways of failing on a damaged file.
            return (null, damage.Message);
        }
    }
}
