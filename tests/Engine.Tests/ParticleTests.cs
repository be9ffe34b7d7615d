/*
 * Runs particle systems for set times and compares the number and place of their live particles
 * with what their settings call for. Each test has a world of its own. Counts are given as narrow
 * ranges, since where the frames fall can shift a particle or two.
 */
namespace Engine.Tests;

public class ParticleTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void One_round_emits_its_rate_and_bursts_at_any_frame_rate(int framesPerSecond)
    {
        using var test = new TestWorld();
        test.Open(
            """
            - name: Party
              components:
                - ParticleSystem: {Looping: false, Rate: 20, Lifetime: 9, Bursts: [{Count: 5}, {Count: 7, Time: 0.55}]}
            """
        );
        var party = test.Get<ParticleSystem>("Party");

        for (int i = 0; i < 3 * framesPerSecond; i++)
            test.World.Step(1f / framesPerSecond);

        Assert.False(party.IsPlaying);
        // The bursts give 5 + 7 = 12, which leaves 19 or 20 for the rate, one second's worth. A
        // lifetime of 9 seconds outlasts the run, so none has died.
        Assert.InRange(party.Particles.Length, 31, 32);
    }

    [Fact]
    public void Stopping_reaches_the_systems_below_and_lets_live_particles_finish()
    {
        using var test = new TestWorld();
        test.Open(
            """
            - name: Spray
              components: [ParticleSystem: {PlayOnEnable: false}]
              children: [{name: Mist, components: [ParticleSystem: {PlayOnEnable: false, Rate: 30}]}]
            """
        );
        var (spray, mist) = (test.Get<ParticleSystem>("Spray"), test.Get<ParticleSystem>("Mist"));
        spray.Play();
        test.Run(2);

        spray.Stop();
        test.Run(0.5f);
        Assert.False(spray.IsPlaying);
        // Stopping the parent must stop Mist too. Half a second later about half of its 30 a
        // second are still alive, and after 0.6 more the last are gone.
        Assert.InRange(mist.Particles.Length, 13, 16);

        test.Run(0.6f);
        Assert.True(mist.Particles.IsEmpty);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 13)]
    public void A_particle_emitted_at_a_place_stays_there_unless_its_system_is_local(bool local, float expectedX)
    {
        using var test = new TestWorld();
        test.Open($"- {{name: Foam, scale: 2, components: [ParticleSystem: {{Speed: 0, Size: 0, Local: {local}}}]}}");
        var foam = test.Get<ParticleSystem>("Foam");

        foam.EmitAt(new Vector3(3, 0, 0));
        foam.Transform.Position = new Vector3(10, 0, 0);
        test.Step();

        var place = foam.Particles[0].Position;
        // The particle starts at 3, which is 1.5 inside a system scaled by 2. Once the system has
        // moved to 10, a local one carries it to 10 + 2 * 1.5 = 13. The last argument is the
        // number of decimals compared.
        Assert.Equal(expectedX, (local ? foam.Transform.PointToWorld(place) : place).X, 3);
    }
}
