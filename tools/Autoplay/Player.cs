namespace Autoplay;

/// <summary>
/// Plays the game as a child does, with the pointer alone. It may look at the world to see where things are and what
/// has happened, but never calls into it. The tests and the tour share it.
/// </summary>
/// <param name="frame">Runs one frame, with or without drawing it.</param>
public sealed class Player(World world, Action frame)
{
    public World World => world;
    public Ears Heard { get; } = new(world);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            frame();
    }

    public void Wait(float seconds)
    {
        for (double end = Time.Now + seconds; Time.Now < end; )
            frame();
    }

    /// <exception cref="TimeoutException">It did not happen within that much game time.</exception>
    public void WaitUntil(
        Func<bool> condition,
        float timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (double end = Time.Now + timeout; !condition(); frame())
            if (Time.Now > end)
                throw new TimeoutException($"Gave up after {timeout} s of waiting for {what}.");
    }

    /// <summary>Waits for an object, a state for instance, to be there and active.</summary>
    public void WaitFor(string path, float timeout = 30) => WaitUntil(() => IsActive(path), timeout, path);

    public bool HasScene(string name) => world.Scenes.Loaded.Any(scene => scene.Name == name);

    public bool IsActive(string path) => FindOrNone(path) is { IsActiveInHierarchy: true };

    /// <param name="path">"Scene:path/to/object". Names may skip levels.</param>
    public SceneObject Find(string path) =>
        FindOrNone(path) ?? throw new InvalidOperationException($"There is no object \"{path}\".");

    public SceneObject? FindOrNone(string path) =>
        path.Split(':') is [var sceneName, var within]
            ? world.Scenes.Loaded.LastOrDefault(scene => scene.Name == sceneName)?.Find(within)
            : throw new ArgumentException("Expected Scene:path.", nameof(path));

    /// <summary>Where the object is seen: the middle of an interface element, or else the object's own position.</summary>
    public Vector2 ScreenPoint(SceneObject target)
    {
        var point = target.Transform.PointToWorld(new Vector3(target.Get<Rectangle>()?.Rect.Centre ?? default, 0));
        bool onOverlay = target.GetInParents<Canvas>() is { InWorld: false };
        return (onOverlay ? point : Camera.Main!.WorldToScreenPoint(point)).AsVector2();
    }

    public void Press(Vector2 point)
    {
        world.Pointer.Press(point);
        frame();
    }

    /// <summary>Slides the pointer, held or not, in a straight line.</summary>
    public void MoveTo(Vector2 point, float seconds = 0.4f)
    {
        var from = world.Pointer.Position;
        double start = Time.Now;
        for (float t = 0; t < 1; frame())
        {
            t = Math.Min(1, (float)(Time.Now - start + Time.Delta) / seconds);
            world.Pointer.Move(Vector2.Lerp(from, point, t));
        }
    }

    public void Release()
    {
        world.Pointer.Release(world.Pointer.Position);
        frame();
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Step(3);
        Release();
    }

    public void Tap(string path) => Tap(ScreenPoint(Find(path)));

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.4f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }
}
