namespace Engine.Desktop;

/// <summary>Tells the shadow casters that have kept still for a while from those that move.</summary>
internal sealed class RestingCasters
{
    // Each time a resting caster stirs, it has to be still for longer before it is trusted again.
    private const int FirstPatience = 8;
    private const int Distrust = 4;
    private const int MostPatience = 2000;

    private readonly Dictionary<MeshRenderer, Watch> _watches = [];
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
                _watches[caster] = watch = new Watch();
            // The map holds only where a caster's shadow meshes are.
            int fingerprint = HashCode.Combine(caster.Transform.LocalToWorld, caster.ShadowMeshes);
            if (fingerprint == watch.Fingerprint)
                watch.StillFrames++;
            else
                watch.Stir();
            (watch.Fingerprint, watch.LastSeen) = (fingerprint, _frame);
            watch.Rests = watch.StillFrames >= watch.Patience;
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

    private sealed class Watch
    {
        public int Fingerprint { get; set; }
        public int StillFrames { get; set; }
        public int Patience { get; private set; } = FirstPatience;
        public long LastSeen { get; set; }
        public bool Rests { get; set; }

        public void Stir()
        {
            StillFrames = 0;
            if (Rests)
                Patience = Math.Min(Patience * Distrust, MostPatience);
        }
    }
}
