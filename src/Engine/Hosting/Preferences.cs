using System.Text.Json;

namespace Engine;

/// <summary>Whole numbers that are kept from one run to the next, in the user's data folder if the host has one.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly string? _file;
    private readonly Lazy<Dictionary<string, int>> _values;

    internal Preferences(string? folder)
    {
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
            Replace(_file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"[Preferences] {_file} cannot be written, so changes last for this run only: {failure.Message}"
            );
        }
    }

    /// <summary>The old file stays whole until the new one is safely on the disk, whenever the game is killed.</summary>
    private void Replace(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string draft = file + ".new";
        using (var stream = File.Create(draft))
        {
            JsonSerializer.Serialize(stream, _values.Value);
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
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(_file))
                ?? throw new JsonException("It holds no settings.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Preferences] {_file} cannot be read, so the defaults apply: {failure.Message}");
            return [];
        }
    }
}
