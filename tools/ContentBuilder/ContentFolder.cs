namespace ContentBuilder;

/// <summary>The game's content as it lies in the repository, where sources are read and results are written.</summary>
public static class ContentFolder
{
    public static string Repository { get; } = FindRepository();
    public static string Root { get; } = Path.Combine(Repository, "src", "Zarpshop");

    /// <summary>The file for an asset key, with its folder created.</summary>
    public static string FileFor(string key, string extension)
    {
        string file = Path.Combine(Root, key + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    public static IEnumerable<string> Find(string pattern) =>
        ((string[])["Core", "Content"])
            .Select(folder => Path.Combine(Root, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal);

    /// <summary>Whether a command given these filters should remake the key: no filter means everything.</summary>
    public static bool IsChosen(string key, IReadOnlyCollection<string> filters) =>
        filters.Count == 0 || filters.Any(filter => key.Contains(filter, StringComparison.OrdinalIgnoreCase));

    private static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zarpshop.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("ContentBuilder has to run from inside the repository.");
    }
}
