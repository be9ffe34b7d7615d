namespace Engine.Desktop;

/// <summary>Tells the shadow casters that have kept still for a while from those that move.</summary>
internal sealed class RestingCasters
{
    private readonly Dictionary<MeshRenderer, RestWatch> _watches = [];
    private readonly Loops _loops = new();
    private long _frame;

    public List<MeshRenderer> Resting { get; } = [];
    public List<MeshRenderer> Moving { get; } = [];

    public void Sort(List<MeshRenderer> casters)
    {
        _frame++;
        Resting.Clear();
        Moving.Clear();
        foreach (var caster in casters)
        {
            if (!_watches.TryGetValue(caster, out var watch))
                _watches[caster] = watch = new RestWatch();
            // The map holds only where a caster's shadow meshes are.
            watch.See(
                HashCode.Combine(caster.Transform.LocalToWorld, caster.ShadowMeshes),
                _frame,
                _loops.KeepChanging(caster, placeOnly: true)
            );
            watch.Rests = watch.HasSettled;
            (watch.Rests ? Resting : Moving).Add(caster);
        }
        foreach (var (caster, watch) in _watches)
        {
            if (watch.LastSeen == _frame)
                continue;
            // One that is only out of view is still trusted when it comes back.
            if (!caster.IsRunning)
                watch.Stir();
            watch.Rests = false;
            if (caster.IsDestroyed)
                _watches.Remove(caster);
        }
    }
}
