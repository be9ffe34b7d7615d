using System.Text.Json;

namespace Engine;

/// <summary>What whoever installs the game may set in a file beside it. With no file, nothing leaves the machine.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>Two addresses fit many times over: anything much larger is not a settings file.</summary>
    private const int MostBytes = 64 * 1024;

    /// <summary>Longer addresses than this are not opened by every browser.</summary>
    private const int LongestStoreAddress = 2000;

    /// <summary>The game's page in a store. "{0}" stands for its identifier there.</summary>
    public string? StoreAddress { get; private set; }

    /// <summary>An https address, an http one on this machine, or a file.</summary>
    public Uri? RemoteConfigSource { get; private set; }

    /// <summary>Whatever is wrong in the file is named in a warning and left at its default.</summary>
    internal static Settings Read(string? file)
    {
        var settings = new Settings();
        if (!File.Exists(file))
            return settings;
        try
        {
            foreach (var (name, value) in Json.ReadMembers(SmallFile.ReadText(file, MostBytes)))
                if (settings.Set(name, value, file) is { } problem)
                    Log.Warning($"[Settings] \"{name}\" {problem}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[Settings] {file} cannot be read, so the defaults apply: {failure.Message}");
        }
        return settings;
    }

    private static Uri? ReadSource(string text, string settingsFile)
    {
        if (text.Contains("://"))
            return Browser.WebAddress(text) is { } address and ({ Scheme: "https" } or { IsLoopback: true })
                ? address
                : null;
        string folder = Path.GetDirectoryName(Path.GetFullPath(settingsFile))!;
        return text.Contains('\0') ? null : new Uri(Path.GetFullPath(text, folder));
    }

    /// <returns>What is wrong with the entry, if anything.</returns>
    private string? Set(string name, JsonElement value, string file)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        bool isBlank = text == "" || value.ValueKind == JsonValueKind.Null;
        switch (name)
        {
            case "storeAddress" or "remoteConfigSource" when isBlank:
                return null;
            case "storeAddress" when text?.Length > LongestStoreAddress:
                return $"is longer than {LongestStoreAddress} characters. The default applies: none.";
            case "storeAddress":
                StoreAddress = Browser.WebAddress(text) is null ? null : text;
                return StoreAddress is null ? "must be an http or https address. The default applies: none." : null;
            case "remoteConfigSource":
                RemoteConfigSource = text is null ? null : ReadSource(text, file);
                return RemoteConfigSource is null
                    ? "must be an https address, an http address on this machine, or a file. The default applies: none."
                    : null;
            default:
                return "is not a setting.";
        }
    }
}
