using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>Mirrors the bodies and colliders of one scene in the solver, and steps them.</summary>
internal sealed class Simulation : IDisposable
{
    private const uint FirstPointWasSolved = 1 << 4;

    // Gravity is each body's own. Nothing sleeps: a scene has a handful of bodies, and they must always answer.
    private readonly Jitter2.World _solver = new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        SolverIterations = (12, 6),
        // Otherwise the order of the contacts differs from one process to the next, and a seed does not repeat.
        SolveMode = Jitter2.SolveMode.Deterministic,
    };

    private readonly Dictionary<RigidBody, SolverBody> _bodies = [];
    private readonly Dictionary<Collider, Fixture> _fixtures = [];
    private readonly Dictionary<ulong, Fixture> _fixturesByShape = [];
    private readonly Touches _touches = new();
    private readonly Untangler _untangler = new();

    public Simulation(Scene scene)
    {
        Scene = scene;
        _solver.NarrowPhaseFilter = _untangler;
    }

    public Scene Scene { get; }
    public bool IsEmpty => _bodies.Count == 0;

    /// <summary>
    /// Drops a few shapes in a solver of its own, on any thread. The runtime compiles the solver's code as it goes,
    /// which would otherwise hold up the first frames of a real simulation.
    /// </summary>
    public static void WarmUp()
    {
        using var solver = new Jitter2.World();
        var floor = solver.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.AddShape(new BoxShape(10, 1, 10), MassInertiaUpdateMode.Preserve);
        for (int i = 1; i <= 3; i++)
        {
            var body = solver.CreateRigidBody();
            (body.Position, body.EnableCcd) = (new JVector(0.2f * i, 1.2f * i, 0), true);
            body.AddShape(new TransformedShape(new BoxShape(1), JVector.Zero, JMatrix.Identity));
            body.SetMassInertia(1);
        }
        for (int step = 0; step < 50; step++)
            solver.Step(Time.PhysicsStep, multiThread: false);
    }

    public void Step()
    {
        RemoveStale();
        foreach (var body in World.Current.Enabled<RigidBody>())
            if (IsHere(body) && !_bodies.ContainsKey(body))
                _bodies[body] = CreateSolverBody();
        foreach (var collider in World.Current.Enabled<Collider>())
            if (IsHere(collider) && !_fixtures.ContainsKey(collider))
                Add(collider);

        foreach (var (body, solved) in _bodies)
            body.WriteTo(solved);
        _untangler.BeginStep();
        _solver.Step(Time.PhysicsStep, multiThread: false);
        // Before the bodies are read back, while they still know how fast they came.
        foreach (var solved in _bodies.Values)
            FindContacts(solved);
        foreach (var (body, solved) in _bodies)
            body.ReadFrom(solved);
        FindTriggers();
        _touches.Announce();
    }

    public void Dispose() => _solver.Dispose();

    private bool IsHere(Component component) => component.IsRunning && component.SceneObject.Scene == Scene;

    private SolverBody CreateSolverBody()
    {
        var solved = _solver.CreateRigidBody();
        solved.EnableCcd = true;
        return solved;
    }

    private void Add(Collider collider)
    {
        var body = BodyOf(collider);
        var form = collider.CreateShape();
        var fixture = _fixtures[collider] = new Fixture(collider, body, form);
        if (collider.IsTrigger)
            return;

        var (centre, rotation) = (collider.Bounds.Centre, collider.Transform.Rotation);
        if (body is null)
        {
            var still = _solver.CreateRigidBody();
            (still.Position, still.Orientation, still.MotionType) = (centre, rotation, MotionType.Static);
            still.AddShape(fixture.Solid = form, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            var toBody = Quaternion.Inverse(body.Transform.Rotation);
            JVector offset = Vector3.Transform(centre - body.Transform.Position, toBody);
            fixture.Solid = new TransformedShape(form, offset, JMatrix.CreateFromQuaternion(toBody * rotation));
            _bodies[body].AddShape(fixture.Solid);
            _bodies[body].SetMassInertia(body.Mass);
        }
        _fixturesByShape[fixture.Solid.ShapeId] = fixture;
    }

    // A collider that has changed is removed here and added afresh.
    private void RemoveStale()
    {
        foreach (var (collider, fixture) in _fixtures)
        {
            if (IsHere(collider) && fixture.Body == BodyOf(collider) && !fixture.HasChanged)
                continue;
            _fixtures.Remove(collider);
            if (fixture.Solid is not { RigidBody: { } holder } solid)
                continue;
            _fixturesByShape.Remove(solid.ShapeId);
            if (fixture.Body is null)
                _solver.Remove(holder);
            else
                holder.RemoveShape(solid, MassInertiaUpdateMode.Preserve);
        }
        foreach (var (body, solved) in _bodies)
            if (!IsHere(body) && _bodies.Remove(body))
                _solver.Remove(solved);
    }

    private void FindContacts(SolverBody solved)
    {
        foreach (var arbiter in solved.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            var (first, second) = (_fixturesByShape[data.Key.Key1], _fixturesByShape[data.Key.Key2]);
            // The solver also keeps contacts that it only foresees, so a touch begins with the first push.
            var normal = PushDirection(ref data);
            if (normal is null && !_touches.TouchedLastStep(first, second))
                continue;
            var closing = (first.Body?.Velocity ?? default) - (second.Body?.Velocity ?? default);
            _touches.Note(first, second, MathF.Abs(Vector3.Dot(closing, normal ?? default)));
        }
    }

    private void FindTriggers()
    {
        foreach (var trigger in _fixtures.Values)
        {
            if (trigger.Solid is not null)
                continue;
            foreach (var other in _fixtures.Values)
                if (other.Solid is not null && other.Body != trigger.Body && Overlap(trigger, other))
                    _touches.Note(trigger, other, speed: 0);
        }
    }

    private static Vector3? PushDirection(ref ContactData data)
    {
        ReadOnlySpan<ContactData.Contact> points = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (int i = 0; i < points.Length; i++)
            if ((data.UsageMask & (FirstPointWasSolved << i)) != 0 && points[i].Impulse > 0)
                return points[i].Normal;
        return null;
    }

    private static bool Overlap(Fixture a, Fixture b) =>
        NarrowPhase.Overlap(
            a.Form,
            b.Form,
            a.Collider.Transform.Rotation,
            b.Collider.Transform.Rotation,
            a.Collider.Bounds.Centre,
            b.Collider.Bounds.Centre
        );

    private static RigidBody? BodyOf(Collider collider)
    {
        for (var above = collider.SceneObject; above is not null; above = above.Parent)
            if (above.Get<RigidBody>() is { IsRunning: true } body)
                return body;
        return null;
    }
}

/// <summary>A collider as the simulation took it in.</summary>
internal sealed class Fixture(Collider collider, RigidBody? body, RigidBodyShape form)
{
    private readonly Bounds _bounds = collider.Bounds;

    public Collider Collider => collider;
    public RigidBody? Body => body;
    public RigidBodyShape Form => form;

    /// <summary>What the solver holds of it. A trigger has none.</summary>
    public RigidBodyShape? Solid { get; set; }

    /// <summary>The colliders of a body move with it and are taken to keep their place on it.</summary>
    public bool HasChanged => collider.IsTrigger != (Solid is null) || (body is null && collider.Bounds != _bounds);
}
