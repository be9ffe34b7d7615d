namespace Engine;

/// <summary>Turns the first paint hit, and then every so many, into an effect near the place that was hit.</summary>
public abstract class HitEffect : Component, IPointHitReceiver
{
    [Saved]
    private int spawnDelay;

    [Saved]
    private float offsetNormal;

    [Saved]
    private Vector3 offsetWorld;

    private int _currentDelay;
    private bool _canEmit = true;

    /// <summary>The number of hits from one effect to the next.</summary>
    public int SpawnDelay
    {
        get => spawnDelay;
        set => spawnDelay = value;
    }

    public float OffsetNormal
    {
        get => offsetNormal;
        set => offsetNormal = value;
    }

    public Vector3 OffsetWorld
    {
        get => offsetWorld;
        set => offsetWorld = value;
    }

    public void HandleHitPoint(
        bool preview,
        int priority,
        float pressure,
        int seed,
        Vector3 position,
        Quaternion rotation
    ) => Count(position + Vector3.Transform(Vector3.UnitZ, rotation) * offsetNormal + offsetWorld, rotation);

    protected void Count(Vector3 position, Quaternion rotation)
    {
        if (++_currentDelay >= spawnDelay)
            _currentDelay = 0;
        else if (!_canEmit)
            return;
        _canEmit = false;
        Show(position, rotation);
    }

    protected abstract void Show(Vector3 position, Quaternion rotation);
}
