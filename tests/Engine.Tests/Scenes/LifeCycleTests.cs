/*
 * Checks the order in which components are created, enabled, disabled and destroyed, and what
 * happens to routines, delayed calls and tweens along the way. Most tests build objects with a
 * Probe, change something, run the world and compare the joined log with one expected line. A step
 * that is missing, extra or out of order therefore fails the test.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void StepsRunInHierarchyOrderAndOnlyOnActiveObjects()
    {
        var scene = _world.Open(
            """
            - name: A
              components: [Probe]
              children:
                - { name: B, components: [Probe] }
                - { name: Off, active: false, components: [Probe] }
            - name: C
              components: [{ Probe: { Created: ["/B:SceneObject.SetActive(false)"] } }]
            """
        );
        _world.World.Scenes.Unload(scene);
        _world.Step();

        // All objects are created before the first is enabled. C's Created response switches B off
        // in between, so B is created and destroyed but not enabled. Off, inactive from the start,
        // logs nothing.
        Assert.Equal(
            "A.create B.create C.create A.enable C.enable A.first C.first A.disable C.disable A.destroy B.destroy C.destroy",
            string.Join(' ', _world.Messages)
        );
        Assert.False(scene.Exists());
    }

    [Fact]
    public void AFailingStepIsLoggedWithItsPathAndTheOthersGoOn()
    {
        _world.Open(
            """
            - { name: A, components: [{ Probe: { Created: [".:Probe.Fail"] } }] }
            - { name: B, components: [Probe] }
            """
        );

        _world.ExpectError("/A)");
        Assert.Contains("B.enable", _world.Messages);
    }

    [Fact]
    public void ARequiredComponentComesAlongAndCannotBeRemoved()
    {
        var home = SceneObject.Create("A");
        home.Add<Needy>();
        // Needy still depends on the probe, so the removal is refused with an error.
        home.Remove(home.Get<Probe>()!);

        _world.ExpectError("required");
        Assert.True(home.Get<Probe>().Exists());
    }

    [Fact]
    public void TheOldStateLeavesBeforeTheNewOneEnters()
    {
        _world.Open(
            """
            - name: Logic
              components: [StateMachine]
              children: [{ name: A, components: [Probe] }, { name: B, components: [Probe] }]
            """
        );
        var machine = _world.Get<StateMachine>("Logic");

        machine.ChangeState("A");
        Assert.Null(machine.ChangeState("A"));
        machine.ChangeState("B");

        // B logs nothing until it is entered, and the second change to A adds no messages. A
        // change to the current state or to an unknown name returns null and leaves the current
        // state as it is.
        Assert.Equal("A.create A.enable A.disable B.create B.enable", string.Join(' ', _world.Messages));
        Assert.Null(machine.ChangeState("Nowhere"));
        Assert.Equal("B", machine.Current!.Name);
    }

    [Fact]
    public void RoutinesStopOnDisableButDelayedCallsAndTweensLastUntilDestruction()
    {
        var probe = SceneObject.Create("A").Add<Probe>();
        probe.StartRoutine(SayLater());
        probe.CallLater(nameof(Probe.Ping), 1);
        probe.CallLater(nameof(Probe.Fail), 3);
        probe.Transform.MoveTo(new Vector3(4, 0, 0), 4).OnComplete(probe.Fail);

        // The routine would speak at 0.5 seconds, so switching off silences it, while the ping at
        // 1 second is still heard. The delayed Fail at 3 and the tween's end at 4 both fall after
        // the destruction at 2.
        probe.SceneObject.SetActive(false);
        _world.Run(2);
        Assert.Equal(2, probe.Transform.Position.X, 0.001);
        probe.SceneObject.Destroy();
        _world.Run(3);

        Assert.Equal("A.create A.enable A.disable A.ping A.destroy", string.Join(' ', _world.Messages));
        Assert.Equal(0, _world.World.TweenCount);

        IEnumerable<Wait> SayLater()
        {
            yield return Wait.Seconds(0.5f);
            probe.Say("routine");
        }
    }

    [Fact]
    public void ATweenStartsFromWhereThingsAreAfterItsDelayAndPingPongsHome()
    {
        var moved = SceneObject.Create("A").Transform;
        int completions = 0;
        moved.MoveAxisTo(1, 6, 1).WithDelay(1).PingPong(1).OnComplete(() => completions++);
        // Set after the tween was made but before its delay is over. The tween has to start from
        // this height of 2, reach 6 at 2 seconds and be back a second later. A start read when it
        // was made would bring it home to the wrong height.
        moved.Position = new Vector3(1, 2, 3);

        _world.Run(2);
        Assert.Equal(6, moved.Position.Y, 0.001);
        _world.Run(2);

        Assert.Equal(new Vector3(1, 2, 3), moved.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void WorldAnglesCombineYawOfTheParentWithPitchOfTheChild()
    {
        var rig = SceneObject.Create("Rig");
        var camera = SceneObject.Create("Camera", rig).Transform;
        rig.Transform.EulerAngles = new Vector3(0, 90, 0);
        camera.LocalEulerAngles = new Vector3(30, 0, 0);

        Assert.True(Vector3.Distance(new Vector3(30, 90, 0), camera.EulerAngles) < 0.01f);
        // The yaw turns forward from Z to X and the pitch tips it down: cos 30 is 0.866 and sin 30
        // is 0.5.
        Assert.True(Vector3.Distance(new Vector3(0.866f, -0.5f, 0), camera.Forward) < 0.01f);
    }
}
