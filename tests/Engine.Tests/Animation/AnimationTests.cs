/*
 * Runs animation graphs and timelines in a test world built from scene text, and reads the results
 * from an object's height and from the messages sent by its Probe. The Toy scene serves the two
 * controller tests, while the timeline tests bring scenes of their own. The world is made anew for
 * each test and disposed of after it.
 */
namespace Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// Two layers act on the height of Body, which rests at 1: Jump adds 2 and Tall adds 10. No
    /// Rotor exists among the children, so its track, marked with a question mark, must do no harm.
    /// </summary>
    private const string Toy = """
        - name: Toy
          components:
            - Probe
            - AnimationController:
                Graphs:
                  Parameters: { Jump: Trigger, Tall: Bool }
                  Layers:
                    Body:
                      Idle: { Clip: { Loop: true, Length: 1, Events: { 0.5: Say(tick) } } }
                      Jump:
                        On: Jump
                        Next: Idle
                        Blend: 0.2
                        Clip: { Tracks: { Body.offset.y: { 0: 2, 1: 2 }, "Rotor?.turn.y": 90 }, Events: { 1: Ping } }
                    Build:
                      Plain: { When: { Tall: Tall } }
                      Tall: { Clip: { Tracks: { Body.offset.y: 10 } }, When: { not Tall: Plain } }
          children: [{ name: Body, position: [0, 1, 0] }]
        """;

    private readonly TestWorld _world = new();

    private float Height => _world.Find("Body").Transform.LocalPosition.Y;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void LayersAddUpOverTheRestPoseAndAStateEndsWithItsLastEvent()
    {
        _world.Open(Toy);
        var controller = _world.Get<AnimationController>("Toy");
        controller.SetTrigger("Jump");
        controller.SetBool("Tall", true);
        _world.Run(0.5f);
        // The rest height 1, the jump's 2 and the build's 10 add up to 13, once the 0.2 second
        // blend is over.
        Assert.Equal(13, Height);

        controller.SetBool("Tall", false);
        _world.Run(2.5f);

        // Three seconds in, both layers are back in states that add nothing, so the rest height is
        // left.
        Assert.Equal(1, Height);
        // Jump ends with its ping at 1 second. Idle then loops every second and ticks at its half,
        // near 1.5 and 2.5, which makes two ticks.
        Assert.Equal(["Toy.ping", "Toy.tick", "Toy.tick"], _world.Messages.Skip(3));
    }

    [Fact]
    public void InterruptingAFadeNeverJumps()
    {
        _world.Open(Toy);
        for (int frame = 0; frame < 300; frame++)
        {
            float before = Height;
            // The first three triggers follow closely on one another, to catch a jump that has
            // barely begun; the last comes much later.
            if (frame is 5 or 9 or 11 or 76)
                _world.Get<AnimationController>("Toy").SetTrigger("Jump");
            _world.Step();
            // A jump moves the body by 2, so switching poses without a blend would break the limit
            // of 0.4 a frame.
            Assert.InRange(Height - before, -0.4f, 0.4f);
        }
    }

    [Fact]
    public void ATimelineSendsEverySignalEvenOnLongFramesAndHoldsItsEnd()
    {
        _world.Open(
            """
            - { name: Body, components: [Probe] }
            - name: Film
              components:
                - Timeline:
                    PlayOnEnable: true
                    Tracks: { /Body.position: { 0: 0 5 0, 0.1: 0 7 0, 0.3: 0 3 0 OutBack } }
                    Signals: { 0.02: ["/Body:Probe.Say(b)"], 0: ["/Body:Probe.Say(a)"] }
                    Finished: ["/Body:Probe.Say(end)"]
            """
        );
        // The key at time 0 is already applied when the scene opens, before any step.
        Assert.Equal(5, Height);
        // Steps of 0.1 pass over the signal at 0.02, which must still be sent. Six of them reach
        // 0.6, well past the last key at 0.3.
        for (int i = 0; i < 6; i++)
            _world.World.Step(0.1f);

        Assert.Equal(3, Height);
        // Signals come in order of time, although the scene lists the later one first.
        Assert.Equal(["Body.a", "Body.b", "Body.end"], _world.Messages.Skip(3));
    }

    [Fact]
    public void ATimelineTellsWhatItChangesOnceItPlays()
    {
        _world.Open(
            """
            - name: Lights
              components:
                - Timeline:
                    Loop: true
                    Tracks: { "Chain:MeshRenderer.Tint": { 0: "#FFFFFF", 1: "#D8C4C0 Step" }, Star.turn.z: { 0: -7, 1: 7 } }
              children: [{ name: Chain, components: [MeshRenderer] }, { name: Star }]
            """
        );
        var timeline = _world.Get<Timeline>("Lights");
        // The targets are not known before the timeline plays.
        Assert.True(timeline.Changed.IsEmpty);

        timeline.Play();

        // A tint counts as a change to the renderer and a turn as one to the transform. Sorting by
        // name keeps the test from depending on their order.
        Assert.Equal(
            [_world.Get<MeshRenderer>("Chain"), _world.Find("Star").Transform],
            timeline.Changed.ToArray().OrderBy(changed => changed.Name)
        );
    }
}
