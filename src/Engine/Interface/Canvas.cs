namespace Engine;

/// <summary>
/// The root of some interface. What lies below it is drawn in hierarchy order, later things on top. Among the canvases
/// of all scenes a higher <see cref="Renderer.Order"/> is on top, and overlays are above every world canvas.
/// </summary>
[Requires(typeof(Rectangle))]
public sealed class Canvas : Renderer, ISaveNotices
{
    /// <summary>Stands in the scene, to be read by a camera that looks along its forward axis. Otherwise it is an overlay.</summary>
    [Saved]
    public bool InWorld { get; set; }

    /// <summary>What the pointer sees a world canvas through. The main camera serves while there is none.</summary>
    [Saved]
    public Camera? Camera { get; set; }

    /// <summary>Whether an opaque panel fills the screen, so that the scene behind it need not be drawn.</summary>
    public static bool HidesScene
    {
        get
        {
            foreach (var canvas in World.Current.Enabled<Canvas>())
                if (canvas.CoversScreen)
                    return true;
            return false;
        }
    }

    /// <summary>Empty for an overlay, which is not in the world.</summary>
    public override Bounds Bounds => InWorld ? Get<Rectangle>()!.WorldBounds : default;

    public bool CoversScreen => !InWorld && Covers(SceneObject);

    /// <summary>Fills the list with the running canvases, bottom first.</summary>
    public static void ListInOrder(List<Canvas> canvases)
    {
        canvases.Clear();
        foreach (var canvas in World.Current.Enabled<Canvas>())
        {
            int place = canvases.Count;
            while (place > 0 && canvases[place - 1].IsAbove(canvas))
                place--;
            canvases.Insert(place, canvas);
        }
    }

    /// <summary>Whether an object below this canvas is shown as part of it. A nested canvas stands by itself.</summary>
    public bool Shows(SceneObject member) =>
        member.IsActiveInHierarchy && (member == SceneObject || member.Get<Canvas>() is null);

    void ISaveNotices.OnBeforeSave() { }

    // Already on loading, so that whatever is created before the canvas finds its elements in place.
    void ISaveNotices.OnAfterLoad() => FitScreen();

    /// <summary>Adds the images under a screen point, topmost first.</summary>
    internal void CollectHits(Vector2 point, List<Image> hits) =>
        CollectHits(SceneObject, point, Camera.Exists() ? Camera : Camera.Main, hits);

    protected override void OnCreate() => FitScreen();

    private bool IsAbove(Canvas other) => InWorld == other.InWorld ? Order > other.Order : other.InWorld;

    // An overlay's world coordinates are screen coordinates.
    private void FitScreen()
    {
        if (InWorld)
            return;
        Get<Rectangle>()!.Size = Screen.Size;
        Transform.Position = new Vector3(Screen.Size / 2, 0);
    }

    private void CollectHits(SceneObject member, Vector2 point, Camera? camera, List<Image> hits)
    {
        if (!Shows(member) || member.Get<CanvasGroup>() is { IsRunning: true, BlocksPointer: false })
            return;
        if (member.Get<Clip>() is { IsRunning: true } && !member.Get<Rectangle>()!.Contains(point, camera))
            return;
        for (int i = member.Children.Count - 1; i >= 0; i--)
            CollectHits(member.Children[i], point, camera, hits);
        if (member.Get<Image>() is { IsRunning: true, BlocksPointer: true } image)
            if (image.Rectangle.Contains(point, camera, image.HitPadding))
                hits.Add(image);
    }

    private bool Covers(SceneObject member)
    {
        if (!Shows(member) || member.Get<CanvasGroup>() is { IsRunning: true, Alpha: < 1 })
            return false;
        if (member.Get<Clip>() is { IsRunning: true })
            return false;
        if (member.Get<Image>() is { IsRunning: true, IsSolid: true } image && ReachesAllCorners(image.Rectangle))
            return true;
        for (int i = 0; i < member.Children.Count; i++)
            if (Covers(member.Children[i]))
                return true;
        return false;
    }

    private static bool ReachesAllCorners(Rectangle panel)
    {
        for (int corner = 0; corner < 4; corner++)
            if (!panel.Contains(Screen.Size * new Vector2(corner % 2, corner / 2), null, padding: 0.01f))
                return false;
        return true;
    }
}
