namespace Engine;

/// <summary>The light probes as the renderer knows them. A new one counts only once somebody has asked for that.</summary>
public sealed class LightProbes
{
    private List<LightProbe> _gathered = [];
    private bool _stale;
    private bool _requested;

    public (Vector3 Position, float Radius, Colour Colour)[] Pools { get; private set; } = [];

    /// <summary>Raised at the end of a frame's updates when probes have come or gone.</summary>
    public event Action? NeedsTetrahedralization;

    /// <summary>Gathers the enabled probes again before the next picture is drawn.</summary>
    public void TetrahedralizeAsync() => _requested = true;

    internal void MarkStale() => _stale = true;

    internal void Refresh(World world)
    {
        if (!_stale && !_requested)
            return;
        if (_stale)
            NeedsTetrahedralization?.Invoke();
        if (_requested)
            _gathered = world.Enabled<LightProbe>().ToList();
        _stale = _requested = false;

        // An unloaded scene takes its listener with it, and its light must not stay on in the next one.
        _gathered.RemoveAll(probe => !probe.IsRunning);
        Pools = [.. _gathered.Select(probe => (probe.Transform.Position, probe.Radius, probe.Colour))];
    }
}
