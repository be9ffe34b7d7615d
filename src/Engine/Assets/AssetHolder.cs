namespace Engine;

/// <summary>Keeps assets in memory for one owner: a scene, an instance of a template, or a load.</summary>
public sealed class AssetHolder
{
    private readonly List<AssetEntry> _held = [];
    private int _examined;

    /// <summary>Loads the asset now if nobody has it yet.</summary>
    /// <exception cref="AssetException">It is missing or damaged.</exception>
    public T Get<T>(string key)
        where T : Asset => (T)Get(typeof(T), key);

    public void Release()
    {
        foreach (var entry in _held)
            World.Current.Assets.Drop(entry);
        _held.Clear();
        _examined = 0;
    }

    internal Asset Get(Type type, string key)
    {
        var assets = World.Current.Assets;
        if (type.IsAssignableTo(typeof(DataAsset)))
            return assets.Data.Get(type, key);
        return Request(type, key)?.Asset ?? throw new AssetException($"There is no {type.Name} \"{key}\".");
    }

    internal bool Holds(AssetEntry entry) => _held.Contains(entry);

    /// <summary>Starts decoding the asset's file, if it has one.</summary>
    internal AssetEntry? Request(Type type, string key)
    {
        if (World.Current.Assets.Entry(type, key) is not { } entry)
            return null;
        if (!_held.Contains(entry))
        {
            _held.Add(entry);
            entry.Holders++;
        }
        return entry;
    }

    /// <summary>Whether all that was requested has been decoded, along with all that it mentions.</summary>
    internal bool CatchUp()
    {
        for (; _examined < _held.Count && _held[_examined].IsReady; _examined++)
            if (_held[_examined].AssetOrNone is ObjectFile file)
                RequestMentioned(file);
        return _examined == _held.Count;
    }

    /// <summary>
    /// Starts decoding all that the file mentions, through the templates that it names, so that a scene that is built
    /// at once has its files decoded side by side instead of one after another as the builder reaches them.
    /// </summary>
    internal void RequestAhead(ObjectFile file)
    {
        int first = _held.Count;
        RequestMentioned(file);
        for (int i = first; i < _held.Count; i++)
            if (_held[i].Kind.Type.IsAssignableTo(typeof(ObjectFile)) && _held[i].AssetOrNone is ObjectFile mentioned)
                RequestMentioned(mentioned);
    }

    private void RequestMentioned(ObjectFile file)
    {
        foreach (string key in file.MentionedKeys)
        foreach (var kind in World.Current.Types.AssetKinds.Values)
            if (kind.LoadsAhead)
                Request(kind.Type, key);
    }
}
