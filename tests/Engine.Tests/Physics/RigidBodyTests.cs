/*
 * Checks how bodies fall, rest, collide and obey code. The constructor opens the shared scene, and
 * xUnit builds a new instance for each test, so each begins with a fresh crate at height 5.5. The
 * tests then set bodies up, run the world for a while and read positions or what the probes heard.
 */
namespace Engine.Tests;

public sealed class RigidBodyTests : TestWorld
{
    public RigidBodyTests() =>
        Open(
            """
            - name: Floor
              position: [0, -0.05, 0]
              components: [BoxCollider: {Size: [20, 0.1, 20]}]
            - name: Gate
              position: [0, 3, 0]
              components: [BoxCollider: {IsTrigger: true}, PhysicsProbe]
            - name: Crate
              position: [0, 5.5, 0]
              components: [RigidBody, PhysicsProbe]
              children: [{name: Form, components: [BoxCollider]}]
            """
        );

    private RigidBody Crate => Get<RigidBody>("Crate");

    [Fact]
    public void ABodyFallsThroughATriggerAndRestsOnItsOwnScenesFloor()
    {
        // The shelf lies across the crate's path but in another scene, so the crate has to fall
        // past it.
        Open("[{name: OtherScenesShelf, position: [0, 2, 0], components: [BoxCollider]}]");
        var probe = Get<PhysicsProbe>("Crate");
        Run(2);

        Assert.Equal(0.5f, Crate.Transform.Position.Y, 0.02f);
        Assert.Equal(["in Gate", "out Gate", "hit Floor"], probe.Heard.Take(3));
        Assert.Equal("hit Floor", probe.Heard[^1]);
        Assert.Equal(["in Form", "out Form"], Get<PhysicsProbe>("Gate").Heard);
        // The crate's underside starts 5 units above the floor, and under Earth's gravity such a
        // fall ends at about 9.9 units a second.
        Assert.InRange(probe.HardestHit, 9, 10);

        Find("Floor").Destroy();
        Run(1);
        Assert.Equal("off Floor", probe.Heard[^1]);
        Assert.True(Crate.Position.Y < -3);
    }

    [Fact]
    public void AFastBodyDoesNotPassThroughAThinFloor()
    {
        // At this speed one physics step covers more than 2 units and the floor is 0.1 thick, so
        // looking for overlap after each step would miss it.
        Crate.Velocity = new Vector3(0, -150, 0);
        Run(1);

        Assert.Equal(0.5f, Crate.Position.Y, 0.02f);
    }

    [Fact]
    public void AKinematicBodyStaysWhereItIsPutAndFallsFromThere()
    {
        Run(0.3f);
        Crate.IsKinematic = true;
        Crate.Transform.Position = new Vector3(4, 2, 0);
        Run(1);
        Assert.Equal(new Vector3(4, 2, 0), Crate.Transform.Position);

        Crate.IsKinematic = false;
        Run(2);
        Assert.True(Vector3.Distance(new Vector3(4, 0.5f, 0), Crate.Transform.Position) < 0.03f);
    }

    [Fact]
    public void FrozenAxesYieldToCodeAlone()
    {
        (Crate.FrozenPosition, Crate.FrozenRotation) = (Axes.Z, Axes.X | Axes.Y);
        Crate.MoveRotation(Angles.FromEuler(new Vector3(30, 0, 0)));
        // Exactly one unit in one physics step. The frozen axis lets no further motion through, so
        // Z stays at 1.
        Crate.Velocity = new Vector3(0, 0, 1 / Time.PhysicsStep);
        Run(3);

        Assert.Equal(1, Crate.Position.Z, 0.001f);
        Assert.Equal(30, Crate.Transform.EulerAngles.X, 0.1f);
    }

    [Fact]
    public void FlatBodiesThatAppearInsideEachOtherPartWithinTheirPlane()
    {
        // The shortest way apart is 0.2 along Z, but that axis is frozen, so the two have to part
        // by about 0.9 along X.
        Open(
            """
            - name: Left
              components: &flat [RigidBody: { FrozenPosition: Z, GravityScale: 0 }, BoxCollider: { Size: [1, 1, 0.2] }]
            - { name: Right, position: [0.1, 0, 0], components: *flat }
            """
        );
        Run(1);

        Assert.True(Get<RigidBody>("Right").Position.X - Get<RigidBody>("Left").Position.X > 0.95f);
    }

    [Fact]
    public void MotionIsEvenFromFrameToFrameAlthoughStepsAreFewer()
    {
        (Crate.GravityScale, Crate.Velocity) = (0, new Vector3(6, 0, 0));
        Step(5);
        for (int frame = 0; frame < 12; frame++)
        {
            float before = Crate.Transform.Position.X;
            Step();
            // 6 units a second over 60 frames. A transform that moved on physics steps alone would
            // stand still in some frames.
            Assert.Equal(0.1f, Crate.Transform.Position.X - before, 0.01f);
        }
    }
}
