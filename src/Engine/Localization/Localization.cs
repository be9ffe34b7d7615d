namespace Engine;

/// <summary>Texts and assets by locale. A table is the union of what every <see cref="TableFile"/> says about it.</summary>
public sealed class Localization
{
    public const string FallbackLocale = "en";

    private readonly Dictionary<(string Locale, string Name), Dictionary<string, string>> _tables = [];
    private bool _hasReadTables;

    /// <summary>A change affects only what is looked up afterwards.</summary>
    public string SelectedLocale { get; set; } = FallbackLocale;

    /// <summary>Whether <see cref="Initialise"/> finishes before it returns, rather than on the next frame.</summary>
    public bool InitialisesSynchronously { get; set; }

    public async Task Initialise()
    {
        if (!InitialisesSynchronously)
            await Task.Yield();
        ReadTables();
    }

    /// <summary>The selected locale's own table, if it has one.</summary>
    public IReadOnlyDictionary<string, string>? FindTable(string name) => FindTable(name, SelectedLocale);

    /// <summary>The selected locale's entry or, failing that, the fall-back locale's.</summary>
    public string? FindEntry(string table, string key) =>
        FindTable(table)?.GetValueOrDefault(key) ?? FindTable(table, FallbackLocale)?.GetValueOrDefault(key);

    /// <summary>Loads the asset that an entry names. Without an entry the load fails, as that of a missing file does.</summary>
    public AssetHandle<T> Load<T>(string table, string key)
        where T : Asset => World.Current.Assets.Load<T>(FindEntry(table, key) ?? $"{table}: {key}");

    private Dictionary<string, string>? FindTable(string name, string locale)
    {
        ReadTables();
        return _tables.GetValueOrDefault((locale, name));
    }

    private void ReadTables()
    {
        if (_hasReadTables)
            return;
        _hasReadTables = true;
        var holder = new AssetHolder();
        foreach (string key in World.Current.Assets.Keys<TableFile>())
        {
            try
            {
                Add(holder.Get<TableFile>(key));
            }
            catch (Exception mistake) when (mistake is AssetException or DataException)
            {
                Log.Error($"[Localization] {key}: {mistake.Message}");
            }
        }
        holder.Release();
    }

    private void Add(TableFile file)
    {
        foreach (var (name, entries) in file.Tables)
        {
            _tables.TryAdd((file.Locale, name.Text), []);
            foreach (var entry in entries.Fields)
                if (!_tables[(file.Locale, name.Text)].TryAdd(entry.Name, entry.Value.Text))
                    Log.Error($"[Localization] {file.Key}: another file already gives {name.Text} \"{entry.Name}\".");
        }
    }
}
