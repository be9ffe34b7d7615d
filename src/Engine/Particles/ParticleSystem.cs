using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Emits small pictures that face the camera. Sizes, speeds and forces scale with its object.</summary>
public sealed class ParticleSystem : Renderer
{
    private const float FlutterRate = 4;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;

    // csharpier-ignore-start
    [Saved] public Picture? Picture { get; set; }
    [Saved] public bool Additive { get; set; }

    /// <summary>Its place is in screen pixels and it is drawn over the interface. Systems below it follow suit.</summary>
    [Saved] public bool OnScreen { get; set; }

    /// <summary>The particles move along with the object, instead of staying behind in the world.</summary>
    [Saved] public bool Local { get; set; }

    [Saved] public bool PlayOnEnable { get; set; } = true;
    [Saved] public bool Looping { get; set; } = true;
    [Saved] public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    [Saved] public float Rate { get; set; }
    [Saved] public ParticleBurst[] Bursts { get; set; } = [];
    [Saved] public int MostParticles { get; set; } = 300;
    [Saved] public EmitterShape Shape { get; set; } = new();

    [Saved] public FloatRange Lifetime { get; set; } = new(1, 1);
    [Saved] public FloatRange Speed { get; set; } = new(1, 1);
    [Saved] public FloatRange Size { get; set; } = new(0.3f, 0.3f);
    [Saved] public FloatRange Angle { get; set; }
    [Saved] public FloatRange Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    [Saved] public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>Factors spread evenly from birth to death.</summary>
    [Saved] public float[] SizeOverLife { get; set; } = [1];
    [Saved] public Colour[] ColourOverLife { get; set; } = [Colour.White];

    /// <summary>Downward acceleration; a negative one makes them rise.</summary>
    [Saved] public float Gravity { get; set; }

    /// <summary>How quickly they lose speed: at 1, about two thirds of it in a second.</summary>
    [Saved] public float Drag { get; set; }

    /// <summary>The speed at which they sway from side to side.</summary>
    [Saved] public float Flutter { get; set; }

    /// <summary>Turns a second end over end, as paper falls.</summary>
    [Saved] public float Tumble { get; set; }

    /// <summary>Flies the picture bottom first, longer by the distance flown in this many seconds.</summary>
    [Saved] public float Stretch { get; set; }
    // csharpier-ignore-end

    /// <summary>Whether it is emitting. Particles may live on after that.</summary>
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>How much larger than authored its object makes it.</summary>
    public float Scale => Vector3.TransformNormal(Vector3.UnitY, Transform.LocalToWorld).Length();

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(Local ? default : Transform.Position, default);
            foreach (ref readonly var particle in Particles)
                box = box.Including(new Bounds(particle.Position, new Vector3(particle.Size)));
            return Local ? box.Transformed(Transform.LocalToWorld) : box;
        }
    }

    /// <summary>Starts this system and those below it from their beginning.</summary>
    public void Play()
    {
        foreach (var system in WithChildren())
            system.Begin();
    }

    /// <summary>Ends the emission of this system and those below it. Live particles finish.</summary>
    public void Stop()
    {
        foreach (var system in WithChildren())
            system.IsPlaying = false;
    }

    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(null, 0);
    }

    /// <summary>Emits one particle at a place in the world.</summary>
    public void EmitAt(Vector3 position) => Spawn(Local ? Transform.PointToLocal(position) : position, 0);

    public float SizeOf(in Particle particle)
    {
        var (from, to, share) = Between(SizeOverLife, particle.Life);
        return particle.Size * float.Lerp(from, to, share);
    }

    public Vector4 ColourOf(in Particle particle)
    {
        var (from, to, share) = Between(ColourOverLife, particle.Life);
        return particle.Colour * Vector4.Lerp(from.Vector, to.Vector, share);
    }

    protected override void OnCreate() => OnScreen |= SceneObject.Parent?.Get<ParticleSystem>()?.OnScreen ?? false;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        _particles.Clear();
        base.OnDisable();
    }

    protected override void OnAfterUpdate()
    {
        if (_particles.Count > 0)
            Advance(Time.Delta);
        if (IsPlaying)
            EmitDue(Time.Delta);
    }

    private static (T From, T To, float Share) Between<T>(T[] keys, float life)
    {
        float place = Math.Clamp(life, 0, 1) * (keys.Length - 1);
        return (keys[(int)place], keys[Math.Min((int)place + 1, keys.Length - 1)], place % 1);
    }

    private IEnumerable<ParticleSystem> WithChildren() =>
        SceneObject.AndDescendants().SelectMany(member => member.Components.OfType<ParticleSystem>());

    private void Begin() => (IsPlaying, _time, _owed) = (IsRunning, 0, 0);

    private void EmitDue(float seconds)
    {
        // Each is as old as it would be by now, so that a jet is even at any frame rate.
        for (_owed += Rate * (Looping ? seconds : Math.Min(seconds, Duration - _time)); _owed >= 1; _owed--)
            Spawn(null, (_owed - 1) / Rate);
        foreach (var burst in Bursts)
            if (burst.Time >= _time && burst.Time < _time + seconds)
                Emit(burst.Count);
        _time += seconds;
        if (_time >= Duration)
            (IsPlaying, _time) = (Looping, 0);
    }

    private void Spawn(Vector3? place, float age)
    {
        if (_particles.Count >= MostParticles)
            return;
        var (position, direction) = Shape.Pick();
        var space = Local ? Matrix4x4.Identity : Transform.LocalToWorld;
        var velocity = Vector3.TransformNormal(direction * Speed.Pick(), space);
        _particles.Add(
            new Particle
            {
                Position = (place ?? Vector3.Transform(position, space)) + velocity * age,
                Velocity = velocity,
                Size = Size.Pick() * (Local ? 1 : Scale),
                Colour = Colours[Chance.Range(0, Colours.Length)].Vector,
                Angle = Angle.Pick(),
                Spin = Spin.Pick(),
                Age = age,
                Lifetime = Math.Max(Lifetime.Pick(), 0.001f),
                Phase = Chance.Range(0, MathF.Tau),
            }
        );
    }

    private void Advance(float seconds)
    {
        float scale = Local ? 1 : Scale;
        var down = Local ? Vector3.Transform(-Vector3.UnitY, Quaternion.Inverse(Transform.Rotation)) : -Vector3.UnitY;
        var pull = down * (Gravity * scale * seconds);
        float slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            float beat = particle.Phase + particle.Age * FlutterRate;
            var sway = new Vector3(MathF.Sin(beat), 0, MathF.Cos(beat * 0.7f)) * (Flutter * scale);
            particle.Velocity = (particle.Velocity + pull) * slowing;
            particle.Position += (particle.Velocity + sway) * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }
}
