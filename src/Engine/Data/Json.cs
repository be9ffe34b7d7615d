using System.Text.Json;

namespace Engine;

/// <summary>Converts plain objects to and from JSON by their public fields and properties.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_options);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, s_options);

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    internal static Dictionary<string, JsonElement> ReadMembers(string json) =>
        Read<Dictionary<string, JsonElement>>(json) ?? throw new JsonException("Expected names and values.");
}
