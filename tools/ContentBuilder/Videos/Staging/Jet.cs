namespace ContentBuilder.Videos;

/// <summary>Aims the particles of its object so that their arc ends on a target as their life does.</summary>
public sealed class Jet : Component
{
    [Saved]
    public Transform Target { get; set; } = null!;

    protected override void OnUpdate()
    {
        var water = Get<ParticleSystem>()!;
        float seconds = water.Lifetime.Least;
        var velocity = (Target.Position - Transform.Position) / seconds + Vector3.UnitY * water.Gravity * seconds / 2;
        Transform.Rotation = Angles.LookingAlong(velocity);
        water.Speed = new FloatRange(velocity.Length() * 0.97f, velocity.Length() * 1.03f);
    }
}
