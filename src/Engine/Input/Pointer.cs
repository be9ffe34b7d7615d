namespace Engine;

/// <summary>
/// The mouse or the first finger, in <see cref="Screen"/> coordinates. The host reports what happens as it happens;
/// the world shows at most one press or release a frame, so even the quickest tap is held for a frame.
/// </summary>
public sealed class Pointer
{
    /// <summary>How far a held pointer may wobble and still be making a tap.</summary>
    public const float DragThreshold = Screen.Height * 0.02f;

    private const float AxisUnitsPerPixel = 0.1f;

    private readonly Queue<Report> _reports = new();
    private float _wheelTurns;

    private enum Change
    {
        Move,
        Press,
        Release,
        Cancel,
    }

    public Vector2 Position { get; private set; }
    public Vector2 PressPosition { get; private set; }

    /// <summary>How far the pointer moved in this frame. The jump to a new press does not count.</summary>
    public Vector2 Movement { get; private set; }

    /// <summary>The "Mouse X" axis: this frame's horizontal movement.</summary>
    public float MouseX => Movement.X * AxisUnitsPerPixel;

    /// <summary>The notches that the wheel turned in this frame; away from the user is positive.</summary>
    public float Wheel { get; private set; }

    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }

    /// <summary>Set along with <see cref="WasReleased"/> when the press was taken away instead of let go.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Whether the current or last press has gone beyond <see cref="DragThreshold"/>.</summary>
    public bool IsDragging { get; private set; }

    public bool IsTouch { get; private set; }

    /// <summary>A finger counts from its press up to and including the frame of its release.</summary>
    public int TouchCount => IsTouch && (IsHeld || WasReleased) ? 1 : 0;

    public void Press(Vector2 position, bool touch = false) => _reports.Enqueue(new(Change.Press, position, touch));

    public void Move(Vector2 position) => _reports.Enqueue(new(Change.Move, position));

    public void Release(Vector2 position) => _reports.Enqueue(new(Change.Release, position));

    public void TurnWheel(float notches) => _wheelTurns += notches;

    /// <summary>Ends the press where it is, as when the window loses focus.</summary>
    public void Cancel() => _reports.Enqueue(new(Change.Cancel, default));

    internal void BeginFrame()
    {
        var before = Position;
        (Wheel, _wheelTurns) = (_wheelTurns, 0);
        WasPressed = WasReleased = WasCancelled = false;
        while (!WasPressed && !WasReleased && _reports.TryDequeue(out var report))
            Apply(report);
        Movement = WasPressed ? Vector2.Zero : Position - before;
    }

    private void Apply(Report report)
    {
        if (report.Change != Change.Cancel)
            Position = report.Position;
        if (IsHeld && Vector2.Distance(Position, PressPosition) > DragThreshold)
            IsDragging = true;

        if (report.Change == Change.Press && !IsHeld)
        {
            IsHeld = WasPressed = true;
            IsDragging = false;
            IsTouch = report.IsTouch;
            PressPosition = Position;
        }
        else if (report.Change is Change.Release or Change.Cancel && IsHeld)
        {
            IsHeld = false;
            WasReleased = true;
            WasCancelled = report.Change == Change.Cancel;
        }
    }

    private readonly record struct Report(Change Change, Vector2 Position, bool IsTouch = false);
}
