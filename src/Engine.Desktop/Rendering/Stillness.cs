namespace Engine.Desktop;

/// <summary>Watches the solid renderers from frame to frame, and tells those that have come to rest from the others.</summary>
internal sealed class Stillness(Halos halos)
{
    private readonly Dictionary<MeshRenderer, Watch> _watches = [];
    private readonly Loops _loops = new();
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
            bool rests = watch.HasSettled;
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
        watch.See(renderer.Fingerprint(), _frame, _loops.KeepChanging(renderer));
        return watch;
    }

    private sealed class Watch : RestWatch
    {
        public int Stencil { get; set; }
        public Bounds Place { get; set; }
    }
}
