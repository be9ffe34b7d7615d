namespace Engine;

/// <summary>The world's colliders: rays against them, the pointer on them and the rigid bodies among them.</summary>
public sealed class Physics
{
    // A near miss is settled by growing the colliders in this many steps, so the closest outline wins.
    private const int MarginSteps = 4;

    private readonly List<Simulation> _simulations = [];
    private Collider? _pressed;

    /// <summary>The nearest enabled collider along the ray.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Nearest(ray, out hit, maxDistance, marginShare: 0, static _ => true);

    /// <summary>
    /// The collider that a press at this screen point would reach through the main camera. The pointer passes through
    /// colliders on whose object nothing listens to it.
    /// </summary>
    public Collider? UnderPointer(Vector2 point)
    {
        if (World.Current.Enabled<Collider>().Count == 0 || Camera.Main is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(point);
        for (int step = 0; step <= MarginSteps; step++)
            if (Nearest(ray, out var hit, camera.Far, (float)step / MarginSteps, static found => Listens(found)))
                return hit.Collider;
        return null;
    }

    internal void NotifyPointer(Pointer pointer)
    {
        if (pointer.WasPressed)
            _pressed = UnderPointer(pointer.Position);
        if (_pressed is not { } pressed)
            return;

        if (pointer.WasPressed)
        {
            Tell(pressed, false, static (handler, _) => handler.OnColliderPress());
        }
        else if (pointer.WasReleased || !pressed.IsRunning)
        {
            _pressed = null;
            bool cancelled = pointer.WasCancelled || !pressed.IsRunning;
            Tell(pressed, cancelled, static (handler, cancelled) => handler.OnColliderRelease(cancelled));
        }
        else if (pointer.IsDragging && pointer.Movement != Vector2.Zero)
        {
            Tell(pressed, false, static (handler, _) => handler.OnColliderDrag());
        }
    }

    /// <summary>A scene has a simulation for as long as it has an enabled body.</summary>
    internal void Step()
    {
        foreach (var body in World.Current.Enabled<RigidBody>())
            if (!IsSimulated(body.SceneObject.Scene))
                _simulations.Add(new Simulation(body.SceneObject.Scene));
        for (int i = _simulations.Count - 1; i >= 0; i--)
        {
            _simulations[i].Step();
            if (_simulations[i].IsEmpty)
            {
                _simulations[i].Dispose();
                _simulations.RemoveAt(i);
            }
        }
    }

    /// <param name="progress">How far the frame is from the last physics step to the next, from 0 to 1.</param>
    internal void ShowBodies(float progress)
    {
        foreach (var body in World.Current.Enabled<RigidBody>())
            body.Show(progress);
    }

    internal void End()
    {
        foreach (var simulation in _simulations)
            simulation.Dispose();
        _simulations.Clear();
    }

    private bool IsSimulated(Scene scene)
    {
        foreach (var simulation in _simulations)
            if (simulation.Scene == scene)
                return true;
        return false;
    }

    private static bool Nearest(
        Ray ray,
        out RaycastHit nearest,
        float maxDistance,
        float marginShare,
        Func<Collider, bool> counts
    )
    {
        nearest = default;
        foreach (var collider in World.Current.Enabled<Collider>())
            if (
                counts(collider)
                && collider.Raycast(ray, out var hit, maxDistance, collider.PointerMargin * marginShare)
            )
                (nearest, maxDistance) = (hit, hit.Distance);
        return nearest.Collider is not null;
    }

    private static bool Listens(Collider collider)
    {
        var components = collider.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { IsRunning: true } and (IColliderPointerHandler or IPointerListener))
                return true;
        return false;
    }

    private static void Tell(Collider collider, bool cancelled, Action<IColliderPointerHandler, bool> tell) =>
        Notices.Tell(collider.SceneObject, cancelled, tell);
}
