/*
 * Checks what a hit on a surface sets off: particle bursts, limited by a delay counted in hits,
 * and objects thrown out along the surface normal. Both tests write the component's settings into
 * a small scene, call the component directly and read the resulting positions and velocities.
 */
namespace Zarpshop.Tests;

public class HitEffectTests
{
    /// <summary>
    /// With a delay of 3, hit 1 emits and then the multiples of 3; with 0, all ten hits do.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 3, 6, 9 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void TheFirstHitEmitsAndThenEverySoMany(int delay, int[] emittingHits)
    {
        using var test = new TestWorld();
        test.Open(
            $$"""
            - { name: Puffs, active: false, components: [ParticleSystem] }
            - name: Painter
              components:
                - HitParticleBurst: { particleSystem: /Puffs, spawnDelay: {{delay}}, offsetNormal: 0.5, offsetWorld: [0, 0, 2] }
            """
        );
        // Turns the forward Z axis to point up, so offsetNormal shows as Y 0.5 while offsetWorld
        // stays Z 2.
        var upwards = Angles.FromEuler(new Vector3(-90, 0, 0));

        // The hit's number is its X position, so a puff's place tells which hit emitted it.
        for (int hit = 1; hit <= 10; hit++)
            test.Get<IPointHitReceiver>("Painter").HandleHitPoint(false, 0, 1, 0, new Vector3(hit, 0, 0), upwards);

        Assert.True(test.Find("Puffs").IsActive);
        Assert.Equal(
            emittingHits.Select(hit => new Vector3(hit, 0.5f, 2)),
            test.Get<ParticleSystem>("Puffs").Particles.ToArray().Select(puff => puff.Position),
            (wanted, found) => Vector3.Distance(wanted, found) < 0.001f
        );
    }

    [Theory]
    [InlineData("templates: [Ball]", 1)]
    [InlineData("template: Ball", 1)]
    [InlineData("templates: []", 0)]
    public void ASpawnedObjectIsThrownOutOfTheSurface(string choice, int count)
    {
        using var test = new TestWorld(
            ("Ball.template.yaml", "{ active: false, components: [SphereCollider, RigidBody] }")
        );
        test.Open(
            $"- {{ name: Painter, components: [HitObjectSpawner: {{ {choice}, radius: 0.5, velocity: [0, 0, 3] }}] }}"
        );

        test.Get<HitObjectSpawner>("Painter").Spawn(new Vector3(5, 0, 0), Vector3.UnitX);

        var balls = test.World.Enabled<RigidBody>().ToList();
        Assert.Equal(count, balls.Count);
        Assert.All(balls, ball => Assert.True(Vector3.Distance(ball.Position, new Vector3(5, 0, 0)) <= 0.5f));
        // The configured speed of 3 is along local Z, which the normal turns to world X.
        Assert.All(balls, ball => Assert.Equal(3, ball.Velocity.X, 0.001f));
    }
}
