using System.Text;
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
            return File.Exists(_cache) ? Json.ReadMembers(SmallFile.ReadText(_cache, MostBytes)) : [];
        }
        catch (Exception failure) when (IsExpected(failure))
        {
            Log.Warning($"[RemoteConfigService] {_cache} cannot be read, so it is not used: {failure.Message}");
            return [];
        }
    }

    public async Task<(Values? Values, string? Problem)> Fetch(string query, TimeSpan timeLimit)
    {
        try
        {
            string json = address.IsFile
                ? SmallFile.ReadText(address.LocalPath, MostBytes)
                : await Download(query, timeLimit);
            var values = Json.ReadMembers(json);
            // What is kept must pass the same test when it is read back, so it is measured as it is kept.
            byte[] kept = Encoding.UTF8.GetBytes(json);
            if (kept.Length > MostBytes)
                throw new IOException($"The answer is larger than {MostBytes / 1024} KB in UTF-8.");
            WriteCache(kept);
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

    private void WriteCache(byte[] json)
    {
        if (_cache is null)
            return;
        try
        {
            using (DataFolderLock.Take(dataFolder!))
            {
                File.WriteAllBytes(_cache + ".new", json);
                File.Move(_cache + ".new", _cache, overwrite: true);
            }
        }
        catch (Exception failure) when (IsExpected(failure))
        {
            // The values still hold for this run.
        }
    }
}
