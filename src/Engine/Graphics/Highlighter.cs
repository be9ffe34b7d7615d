namespace Engine;

/// <summary>While enabled, surrounds some renderers with one soft halo.</summary>
public sealed class Highlighter : Component
{
    private readonly List<MeshRenderer> _outlined = [];
    private readonly List<MeshRenderer> _shaping = [];
    private readonly List<MeshRenderer> _inner = [];

    /// <summary>The halo's colour; its alpha is how strongly it shows.</summary>
    [Saved]
    public Colour OuterGlowColour { get; set; } = new(1, 0.85f, 0.25f);

    /// <summary>How far the halo reaches, in screen pixels.</summary>
    [Saved]
    public float OuterGlowWidth { get; set; } = 32;

    /// <summary>Washes the renderers themselves with <see cref="OverlayColour"/>.</summary>
    [Saved]
    public bool Overlay { get; set; }

    [Saved]
    public Colour OverlayColour { get; set; } = new(1, 1, 1, 0.35f);

    /// <summary>Each entry stands for every renderer on and below it. With none, this object is the entry.</summary>
    [Saved]
    public List<SceneObject> Renderers { get; set; } = [];

    /// <summary>
    /// Entries among the renderers whose every pixel lies within the outline of the others, however they move, such as
    /// a button on a door. The halo keeps off them, but leaves them out of its shape, so that it need not be drawn
    /// again each time they stir.
    /// </summary>
    [Saved]
    public List<SceneObject> Inside { get; set; } = [];

    /// <summary>The renderers that the entries stood for when they were last revalidated.</summary>
    public IReadOnlyList<MeshRenderer> Outlined => _outlined;

    /// <summary>Those of <see cref="Outlined"/> that give the halo its shape: all but those <see cref="Inside"/>.</summary>
    public IReadOnlyList<MeshRenderer> Shaping => _shaping;

    /// <summary>Those of <see cref="Outlined"/> that are <see cref="Inside"/>.</summary>
    public IReadOnlyList<MeshRenderer> Inner => _inner;

    /// <summary>Finds the renderers again, after the entries or what is below them have changed.</summary>
    public void Revalidate()
    {
        Forget();
        var entries = Renderers.Count > 0 ? Renderers : [SceneObject];
        foreach (var member in entries.Where(entry => entry.Exists()).SelectMany(entry => entry.AndDescendants()))
        {
            if (member.Get<MeshRenderer>() is not { } renderer || !MayClaim(renderer))
                continue;
            renderer.Highlighter?._outlined.Remove(renderer);
            renderer.Highlighter = this;
            _outlined.Add(renderer);
        }
        var inside = Inside.Where(entry => entry.Exists()).SelectMany(entry => entry.AndDescendants()).ToHashSet();
        foreach (var renderer in _outlined)
            (inside.Contains(renderer.SceneObject) ? _inner : _shaping).Add(renderer);
    }

    protected override void OnCreate() => Revalidate();

    protected override void OnEnable() => Revalidate();

    protected override void OnDestroy() => Forget();

    // A renderer has one highlighter. One further down, such as a button's on a console, keeps its own.
    private bool MayClaim(MeshRenderer renderer)
    {
        for (var above = renderer.Highlighter?.SceneObject.Parent; above is not null; above = above.Parent)
            if (above == SceneObject)
                return false;
        return true;
    }

    private void Forget()
    {
        foreach (var renderer in _outlined)
            renderer.Highlighter = null;
        _outlined.Clear();
        _shaping.Clear();
        _inner.Clear();
    }
}
