using System.Text.Json;

namespace Engine;

public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}

/// <summary>Values that can change without a new build. Files and the network are used off the main loop only.</summary>
public sealed class RemoteConfigService
{
    private readonly RemoteConfigSource? _source;
    private Dictionary<string, JsonElement> _values = [];

    internal RemoteConfigService(Uri? source, string? dataFolder) =>
        _source = source is null ? null : new RemoteConfigSource(source, dataFolder);

    /// <summary>Whether there is anyone to ask. Only asking shows whether they answer.</summary>
    public bool IsReachable => _source is not null;

    public bool IsSignedIn { get; private set; }
    public string EnvironmentId { get; set; } = "";
    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(5);

    public event Action<ConfigOrigin>? FetchCompleted;

    /// <summary>Brings back the last run's values, which serve until a fetch has better ones.</summary>
    public async Task Initialise()
    {
        if (_source is not null)
            _values = await Task.Run(_source.ReadCache);
    }

    /// <summary>A source serves everyone alike, so no identity is made, kept or sent.</summary>
    public Task SignInAnonymously()
    {
        IsSignedIn = true;
        return Task.CompletedTask;
    }

    /// <summary>The public fields of the two records go into the request's query, beside the environment.</summary>
    public async void Fetch<TUser, TApp>(TUser userAttributes, TApp appAttributes)
    {
        var origin = _values.Count > 0 ? ConfigOrigin.Cached : ConfigOrigin.Default;
        if (_source is not null)
        {
            string[] query = [Pair("environment", EnvironmentId), .. Pairs(userAttributes), .. Pairs(appAttributes)];
            var (values, problem) = await Task.Run(() => _source.Fetch(string.Join('&', query), TimeLimit));
            if (values is not null)
                (_values, origin) = (values, ConfigOrigin.Remote);
            else
                Log.Info($"[RemoteConfigService] Nothing was fetched: {problem}");
        }
        FetchCompleted?.Invoke(origin);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <returns>The fallback when the key is missing or its value is of another type.</returns>
    public T Get<T>(string key, T fallback)
    {
        try
        {
            return _values.TryGetValue(key, out var value) ? value.Deserialize<T>() ?? fallback : fallback;
        }
        catch (JsonException)
        {
            return fallback;
        }
    }

    private static IEnumerable<string> Pairs<T>(T attributes) =>
        typeof(T).GetFields().Select(field => Pair(field.Name, $"{field.GetValue(attributes)}"));

    private static string Pair(string name, string value) => $"{name}={Uri.EscapeDataString(value)}";
}
