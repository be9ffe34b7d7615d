using System.Text.Json;
using Values = System.Collections.Generic.Dictionary<string, System.Text.Json.JsonElement>;

namespace Engine;

/// <summary>Where remote values come from, and the copy of the last good answer. Never touches the world.</summary>
internal sealed class RemoteConfigSource(Uri address, string? dataFolder)
{
    private const int MostBytes = 64 * 1024;

    private readonly string? _cache = dataFolder is null ? null : Path.Combine(dataFolder, "remote-config.json");

    public Values ReadCache()
    {
        try
        {
            return File.Exists(_cache) ? Json.ReadMembers(ReadFile(_cache)) : [];
        }
        catch (Exception failure) when (IsExpected(failure))
        {
            return [];
        }
    }

    public async Task<(Values? Values, string? Problem)> Fetch(string query, TimeSpan timeLimit)
    {
        try
        {
            string json = address.IsFile ? ReadFile(address.LocalPath) : await Download(query, timeLimit);
            var values = Json.ReadMembers(json);
            WriteCache(json);
            return (values, null);
        }
        catch (Exception failure) when (IsExpected(failure))
        {
            return (null, failure.Message);
        }
    }

    private static bool IsExpected(Exception failure) =>
        failure
            is IOException
                or UnauthorizedAccessException
                or HttpRequestException
                or OperationCanceledException
                or JsonException
                // A character set that does not exist.
                or InvalidOperationException;

    private static string ReadFile(string path) =>
        new FileInfo(path).Length <= MostBytes
            ? File.ReadAllText(path)
            : throw new IOException($"{path} is too large.");

    private async Task<string> Download(string query, TimeSpan timeLimit)
    {
        // A redirect could lead to an address that the settings would have refused.
        using var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            UseProxy = !address.IsLoopback,
        };
        using var client = new HttpClient(handler) { Timeout = timeLimit, MaxResponseContentBufferSize = MostBytes };
        var request = new UriBuilder(address) { Query = address.Query.Length > 1 ? $"{address.Query}&{query}" : query };
        return await client.GetStringAsync(request.Uri);
    }

    private void WriteCache(string json)
    {
        if (_cache is null)
            return;
        try
        {
            Directory.CreateDirectory(dataFolder!);
            File.WriteAllText(_cache + ".new", json);
            File.Move(_cache + ".new", _cache, overwrite: true);
        }
        catch (Exception failure) when (IsExpected(failure))
        {
            // The values still hold for this run.
        }
    }
}
