/*
 * Checks single steps that do real work: switching objects, raising and awaiting events, waiting,
 * tweening and playing an animation. Each test puts the step in a StepTree, with extra scene
 * objects and data files where it needs them, and judges it by its effect on the scene or by the
 * number of reports from Root. Time passes only when a test runs the tree, so durations can be
 * checked closely.
 */
using Ostrevo.Core.ActionSequencer;
using Ostrevo.Core.GameEvents;
using static Ostrevo.Tests.Sequencer.StepTree;

namespace Ostrevo.Tests.Sequencer;

public sealed class LeafTests
{
    private static readonly (string, string) s_events = (
        "Events.assets.yaml",
        "Go: GameEvent_Void\nSwitch: GameEvent_Bool"
    );

    /// <summary>
    /// The marker at 0.2 seconds names another clip and must not end a step that plays Wave; the
    /// one at 1 second does.
    /// </summary>
    private static readonly (string, string) s_clips = (
        "Clips.assets.yaml",
        "Wave: { AnimationClip: { Events: { 0.2: OnAnimationComplete(Clips/Other), 1: OnAnimationComplete(Clips/Wave) } } }\n"
            + "Other: AnimationClip"
    );

    /// <summary>
    /// A is switched on and then off, so the last pair wins. B must be active before the event is
    /// raised, because its listener is what switches C on; in the wrong order C would stay hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InstantStepsDoTheirWorkWhetherPlayedOrSkipped(bool skip)
    {
        const string Pairs =
            "[{ sceneObject: /A, isActive: true }, { sceneObject: /B, isActive: true }, { sceneObject: /A }]";
        using var tree = new StepTree(
            Node(
                "Root",
                "SequentialActions",
                Node("Show", $"ActionSceneObjectSetActive: {{ _sceneObjectActivityPairs: {Pairs} }}"),
                Node("Raise", "ActionRaiseEventBool: { _event: Events/Switch, _eventParameter: true }")
            ),
            """
            - name: A
            - { name: C, active: false }
            - name: B
              active: false
              components: [GameEventListener_Bool: { _gameEvent: Events/Switch, _response: "/C:SceneObject.SetActive" }]
            """,
            s_events
        );
        if (skip)
            tree.Root.Skip(true);
        else
            tree.Root.Play();
        Assert.Equal((false, true, true), (tree.Find("A").IsActive, tree.Find("B").IsActive, tree.Find("C").IsActive));
    }

    /// <summary>
    /// The event is raised before Play, during the pause and twice after Resume, and only the first
    /// raise after Resume may count. After the cancel no listener may be left on the event.
    /// </summary>
    [Fact]
    public void AWaitForAnEventHearsItOnlyWhilePlaying()
    {
        const string Step =
            """ActionWaitForEventVoid: { _event: Events/Go }, GameEventListener_Void: { Enabled: false, _response: ".:ActionWaitForEventVoid.OnEventRaised" }""";
        using var tree = new StepTree(Node("Root", Step), "", s_events);
        var go = tree.Data<GameEvent_Void>("Events/Go");
        go.Raise();
        tree.Root.Play();
        tree.Root.Pause();
        go.Raise();
        tree.Root.Resume();
        Assert.Equal(0, tree.Reports);
        go.Raise();
        go.Raise();
        tree.Root.Cancel();
        Assert.Equal((1, 0), (tree.Reports, go.ListenerCount));
    }

    /// <summary>
    /// The two seconds of pause do not count: 0.5 + 0.45 leaves the step just short of its second,
    /// and another 0.1 takes it past.
    /// </summary>
    [Theory]
    [InlineData("ActionWaitForSeconds: { _seconds: 1 }")]
    [InlineData("ActionTweenLocalScale: { _sceneObject: ., _duration: 1 }")]
    [InlineData(
        "ActionPlayAnimation: { _animatable: . }, Animatable: { _animator: ., _animation: Clips/Wave }, "
            + "AnimationController: { Graphs: { Layers: { Body: { Idle: {}, Wave: { Clip: Clips/Wave } } } } }"
    )]
    public void AStepOfOneSecondStandsStillWhilePausedAndNeverEndsAfterACancel(string step)
    {
        using var tree = new StepTree(Node("Root", step), "", s_clips);
        tree.Root.Play();
        tree.Run(0.5f);
        tree.Root.Pause();
        tree.Run(2);
        tree.Root.Resume();
        tree.Run(0.45f);
        Assert.Equal(0, tree.Reports);
        tree.Run(0.1f);
        Assert.Equal(1, tree.Reports);

        // A run that is cancelled must not report later, even after two more seconds. The next run
        // is skipped and reports once, with nothing more when its time would have been up.
        tree.Root.Cancel();
        tree.Root.Play();
        tree.Root.Cancel();
        tree.Run(2);
        tree.Root.Play();
        Assert.Equal(1, tree.Reports);
        tree.Root.Skip(true);
        tree.Run(2);
        Assert.Equal(2, tree.Reports);
    }
}
