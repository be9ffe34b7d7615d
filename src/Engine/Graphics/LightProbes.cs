namespace Engine;

/// <summary>The light probes as the renderer knows them, which changes only when somebody asks for it.</summary>
public sealed class LightProbes
{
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
        if (_stale)
        {
            _stale = false;
            NeedsTetrahedralization?.Invoke();
        }
        if (!_requested)
            return;
        _requested = false;
        Pools = [.. world.Enabled<LightProbe>().ToList().Select(p => (p.Transform.Position, p.Radius, p.Colour))];
    }
}
