namespace Engine;

/// <summary>Makes one of its templates, chosen at random, where paint hits.</summary>
public sealed class HitObjectSpawner : HitEffect
{
    [Saved]
    private List<Template?>? templates;

    [Saved]
    private float radius;

    [Saved]
    private Vector3 velocity;

    /// <summary>Stands for a list of one.</summary>
    [Saved]
    private Template? template;

    public List<Template?> Templates => templates ??= [];

    /// <summary>Of the ball within which the objects are scattered.</summary>
    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    /// <summary>Given to an object's rigid body, in the frame of the hit.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public void Spawn() => Spawn(Transform.Position, Transform.Rotation);

    public void Spawn(Vector3 position, Vector3 normal) => Spawn(position, Angles.LookingAlong(normal));

    public void Spawn(Vector3 position, Quaternion rotation) => Count(position, rotation);

    protected override void Show(Vector3 position, Quaternion rotation)
    {
        if (template.Exists() && Templates.Count == 0)
        {
            Templates.Add(template);
            template = null;
        }
        if (Templates.Count == 0 || Templates[Chance.Range(0, Templates.Count)] is not { IsDestroyed: false } chosen)
            return;
        var place = position + Chance.InsideUnitSphere() * radius;
        // At the top of the spawner's own scene, so that it goes when the activity does.
        var spawned = chosen.Instantiate(SceneObject.Scene, made =>
            (made.Transform.Position, made.Transform.Rotation) = (place, rotation)
        );
        spawned.Get<RigidBody>()?.Velocity = Vector3.Transform(velocity, rotation);
        spawned.SetActive(true);
    }
}
