namespace Engine;

/// <summary>
/// Every file of the content folder by key. Files are only ever reached through here, so a key cannot leave the
/// folder and is spelled the same on every file system.
/// </summary>
internal sealed class ContentIndex
{
    private readonly Dictionary<(string Key, string Extension), string> _files = [];

    public ContentIndex(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            int dot = path.IndexOf('.', path.LastIndexOf('/') + 1);
            // Tools read the content where it is written, beside the build's copy of it.
            if (dot > 0 && !path.StartsWith("bin/", StringComparison.Ordinal))
                _files[(path[..dot], path[dot..])] = file;
        }
    }

    public string? Find(string key, params ReadOnlySpan<string> extensions)
    {
        foreach (string extension in extensions)
            if (_files.TryGetValue((key, extension), out string? file))
                return file;
        return null;
    }

    public IEnumerable<string> Keys(params string[] extensions) =>
        _files
            .Keys.Where(file => extensions.Contains(file.Extension))
            .Select(file => file.Key)
            .Order(StringComparer.Ordinal);
}
