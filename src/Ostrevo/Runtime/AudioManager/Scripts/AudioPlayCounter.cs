namespace Ostrevo.Audio;

/// <summary>How often each config has started playing in this run, so that its clips can take turns.</summary>
public static class AudioPlayCounter
{
    private static readonly Dictionary<string, int> _counter = [];

    public static int GetCount(string key) => _counter.GetValueOrDefault(key);

    public static void IncreaseCount(string key)
    {
        if (_counter.Count == 0)
            World.Current.Ending += _counter.Clear;
        _counter[key] = GetCount(key) + 1;
    }
}
