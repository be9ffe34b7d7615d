using System.Text.Json;

namespace Engine;

/// <summary>Whole numbers that are kept from one run to the next, in the user's data folder if the host has one.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>It holds a few switches: anything much larger is not the game's.</summary>
    private const int MostBytes = 64 * 1024;

    private readonly string? _folder;
    private readonly string? _file;
    private readonly Lazy<Dictionary<string, int>> _values;

    /// <summary>Two copies of the game may each have one on the same folder.</summary>
    public Preferences(string? folder)
    {
        _folder = folder;
        _file = folder is null ? null : Path.Combine(folder, FileName);
        _values = new(Read);
    }

    public int GetInt(string key, int fallback) => _values.Value.GetValueOrDefault(key, fallback);

    /// <summary>Saves at once. If that fails, the value still holds for this run.</summary>
    public void SetInt(string key, int value)
    {
        _values.Value[key] = value;
        if (_file is null)
            return;
        try
        {
            using (DataFolderLock.Take(_folder!))
                Save(key, value, _file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"[Preferences] {_file} cannot be written, so changes last for this run only: {failure.Message}"
            );
        }
    }

    /// <summary>
    /// Another copy of the game may have saved since this one read the file, so only this key changes. The old file
    /// stays whole until the new one is safely on the disk, whenever the game is killed.
    /// </summary>
    private void Save(string key, int value, string file)
    {
        Dictionary<string, int> saved;
        try
        {
            saved = File.Exists(file) ? ReadFile(file) : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            // It was damaged since, so what this copy holds is the best there is.
            saved = new(_values.Value);
        }
        saved[key] = value;
        string draft = file + ".new";
        using (var stream = File.Create(draft))
        {
            JsonSerializer.Serialize(stream, saved);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, file, overwrite: true);
    }

    private Dictionary<string, int> Read()
    {
        if (!File.Exists(_file))
            return [];
        try
        {
            return ReadFile(_file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Preferences] {_file} cannot be read, so the defaults apply: {failure.Message}");
            return [];
        }
    }

    private static Dictionary<string, int> ReadFile(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(SmallFile.Read(file, MostBytes))
        ?? throw new JsonException("It holds no settings.");
}
