namespace Engine.Desktop;

/// <summary>Watches the solid renderers from frame to frame, and tells those that have come to rest from the others.</summary>
internal sealed class Stillness(Halos halos)
{
    // Each time a resting renderer stirs, it has to be still for longer before it is trusted again.
    private const int FirstPatience = 8;
    private const int Distrust = 4;
    private const int MostPatience = 2000;

    private readonly Dictionary<MeshRenderer, Watch> _watches = [];
    private long _frame;

    public List<MeshRenderer> Resting { get; } = [];
    public List<MeshRenderer> Moving { get; } = [];

    /// <returns>The part of the picture where the resting renderers are no longer what they were.</returns>
    public Area Sort(List<MeshRenderer> solid, in View view)
    {
        _frame++;
        Resting.Clear();
        Moving.Clear();
        var changed = Area.None;
        foreach (var renderer in solid)
        {
            var watch = Observe(renderer);
            bool rests = watch.StillFrames >= watch.Patience;
            int stencil = halos.StencilOf(renderer);
            if (rests && !watch.Rests)
                watch.Place = renderer.Bounds;
            if (rests != watch.Rests || (rests && stencil != watch.Stencil))
                changed = changed.Including(view.AreaOf(watch.Place));
            (watch.Rests, watch.Stencil) = (rests, stencil);
            (rests ? Resting : Moving).Add(renderer);
        }

        foreach (var (renderer, watch) in _watches)
        {
            if (watch.LastSeen == _frame)
                continue;
            if (watch.Rests)
                changed = changed.Including(view.AreaOf(watch.Place));
            // One that the camera has only turned away from is still trusted when it comes back.
            if (!renderer.IsRunning)
                watch.Stir();
            watch.Rests = false;
            if (renderer.IsDestroyed)
                _watches.Remove(renderer);
        }
        return changed;
    }

    private Watch Observe(MeshRenderer renderer)
    {
        if (!_watches.TryGetValue(renderer, out var watch))
            _watches[renderer] = watch = new Watch();
        int fingerprint = renderer.Fingerprint();
        if (fingerprint == watch.Fingerprint)
            watch.StillFrames++;
        else
            watch.Stir();
        (watch.Fingerprint, watch.LastSeen) = (fingerprint, _frame);
        return watch;
    }

    private sealed class Watch
    {
        public int Fingerprint { get; set; }
        public int Stencil { get; set; }
        public int StillFrames { get; set; }
        public int Patience { get; private set; } = FirstPatience;
        public long LastSeen { get; set; }
        public bool Rests { get; set; }
        public Bounds Place { get; set; }

        public void Stir()
        {
            StillFrames = 0;
            if (Rests)
                Patience = Math.Min(Patience * Distrust, MostPatience);
        }
    }
}
