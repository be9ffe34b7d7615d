namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// Keeps a copy of the film's last picture behind the film, so that the screen can leave with it after the film itself
/// has been let go.
/// </summary>
[Requires(typeof(Image))]
public sealed class ZarpShopGameZarpTopsFilmStill : Component
{
    [Saved]
    private Image _film = null!;

    private Picture? _copy;

    /// <summary>Copies what the film shows now. A film that has shown nothing leaves the still as it was.</summary>
    public void Hold()
    {
        if (_film.Picture is not { } shown)
            return;
        if (_copy is null || (_copy.Width, _copy.Height) != (shown.Width, shown.Height))
        {
            _copy?.Unload();
            _copy = new Picture(shown.Width, shown.Height);
        }
        shown.Pixels.CopyTo(_copy.Pixels, 0);
        _copy.MarkChanged();
        Get<Image>()!.Picture = _copy;
    }

    protected override void OnDestroy() => _copy?.Unload();
}
