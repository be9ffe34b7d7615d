/*
 * Checks the tween steps: how long each takes, where it ends, and that a skip leads to the same
 * end as playing it out. Every test builds a fresh tree with the Cast objects beside Root, plays
 * it, and reads the result from the Toy. The expected values are in world space except for scale,
 * so a tween that mixed up local and world values would miss them.
 */
using Ostrevo.Core.ActionSequencer;
using Ostrevo.Core.ActionSequencer.Enums;
using static Ostrevo.Tests.Sequencer.StepTree;

namespace Ostrevo.Tests.Sequencer;

public sealed class TweenStepTests
{
    // The parent is moved and turned, so that world and local values differ.
    private const string Cast = """
        - name: Parent
          position: [10, 0, 0]
          rotation: [0, 90, 0]
          children: [{ name: Toy, position: [0, 1, 0], components: [SpriteRenderer, Image] }]
        - { name: Goal, position: [10, 7, 8] }
        """;

    /// <summary>
    /// Stops before the value, which each case adds, as in ": 5".
    /// </summary>
    private const string AtRate = "_sceneObject: /Toy, _durationBasis: RateOfChange, _rateOfChange";
    private const string Turn = "_sceneObject: /Toy, _duration: 1, _axis: [1, 0, 0], _amount: -90";

    /// <summary>
    /// A rate turns distance into time: from (10, 1, 0) to the Goal at (10, 7, 8) is 10 units, so 2
    /// seconds at rate 5. The parent's quarter turn maps local z to world x, so a local z of 2 ends
    /// at x = 12. A rate of 0 takes no time but still needs a frame to report.
    /// </summary>
    [Theory]
    [InlineData("ActionTweenMove", $"{AtRate}: 5, _endSceneObject: /Goal", 2, "position", 10, 7, 8)]
    [InlineData(
        "ActionTweenMove",
        $"{AtRate}: 2, _specifyStartPosition: true, _startPositionSource: Vector, _endPositionSource: Vector, _endVector: [3, 4, 0]",
        2.5,
        "position",
        3,
        4,
        0
    )]
    [InlineData(
        "ActionTweenMove",
        $"{AtRate}: 0, _endPositionSource: Transform, _endTransform: /Goal",
        0,
        "position",
        10,
        7,
        8
    )]
    [InlineData("ActionTweenMoveLocal", $"{AtRate}: 2, _endPosition: [0, 1, 2]", 1, "position", 12, 1, 0)]
    [InlineData("ActionTweenMoveAxis", $"{AtRate}: 4, _axis: z, _end: 8", 2, "position", 10, 1, 8)]
    [InlineData(
        "ActionTweenMoveAxisLocal",
        $"{AtRate}: 4, _axis: z, _specifyStart: true, _start: 4, _end: 8",
        1,
        "position",
        18,
        1,
        0
    )]
    [InlineData("ActionTweenLocalScale", $"{AtRate}: 4, _endScale: [1, 3, 1]", 0.5, "scale", 1, 3, 1)]
    [InlineData("ActionTweenRotation", Turn, 1, "up", 0, 0, -1)]
    [InlineData("ActionTweenLocalRotation", Turn, 1, "up", -1, 0, 0)]
    [InlineData(
        "ActionTweenSpriteColor",
        "_spriteRenderer: /Toy, _duration: 1, _endColor: FF00FF",
        1,
        "sprite",
        1,
        0,
        1
    )]
    [InlineData("ActionTweenImageColor", "_image: /Toy, _duration: 1, _endColor: 00FF00", 1, "image", 0, 1, 0)]
    public void ATweenTakesItsTimeAndEndsAlikePlayedOrSkipped(
        string step,
        string fields,
        float seconds,
        string reading,
        float x,
        float y,
        float z
    )
    {
        foreach (bool skip in (bool[])[false, true])
        {
            using var tree = new StepTree(Node("Root", $"{step}: {{ {fields} }}"), Cast);
            tree.Root.Play();
            // At nine tenths of the time nothing may have been reported. The extra frame further
            // down absorbs rounding to whole frames.
            tree.Run(seconds * 0.9f);
            Assert.Equal(0, tree.Reports);
            if (skip)
                tree.Root.Skip(true);
            else
                tree.Run(seconds * 0.1f + TestWorld.Frame);

            Assert.Equal(1, tree.Reports);
            Assert.Equal(0, Vector3.Distance(new(x, y, z), Read(tree.Find("Toy"), reading)), 0.001);
        }
    }

    /// <summary>
    /// The goal moves from height 7 to 20 in mid-run. A synchronous move still ends at the 7 it
    /// took at Play, while an asynchronous one, which reported at its start, goes to where the goal
    /// is when skipped. At rate 1 the 10 units take far longer than the second that is run, so the
    /// height comes from the skip.
    /// </summary>
    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 20)]
    public void ASkippedMoveKeepsItsFirstGoalUnlessItHasAlreadyReported(bool synchronous, float height)
    {
        string step = $"ActionTweenMove: {{ _isSynchronous: {synchronous}, {AtRate}: 1, _endSceneObject: /Goal }}";
        using var tree = new StepTree(Node("Root", step), Cast);
        tree.Root.Play();
        tree.Find("Goal").Transform.Position = new Vector3(0, 20, 0);
        tree.Root.Skip(true);
        tree.Run(1);
        Assert.Equal(height, tree.Find("Toy").Transform.Position.Y, 0.001);
    }

    /// <summary>
    /// SetAxis accepts the value; the exception comes only from Play.
    /// </summary>
    [Fact]
    public void AnUnknownAxisIsRefused()
    {
        using var tree = new StepTree(Node("Root", "ActionTweenMoveAxis: { _sceneObject: . }"));
        tree.Get<ActionTweenMoveAxis>("Root").SetAxis((Axis)3);
        Assert.Throws<ArgumentOutOfRangeException>(tree.Root.Play);
    }

    /// <summary>
    /// Position and up are world values, while scale is local. A reading without a case of its own
    /// falls through to the sprite colour.
    /// </summary>
    private static Vector3 Read(SceneObject toy, string reading) =>
        reading switch
        {
            "position" => toy.Transform.Position,
            "scale" => toy.Transform.LocalScale,
            "up" => toy.Transform.Up,
            "image" => Channels(toy.Get<Image>()!.Colour),
            _ => Channels(toy.Get<SpriteRenderer>()!.Colour),
        };

    /// <summary>
    /// Turns a colour into a vector, so that one distance check serves all readings.
    /// </summary>
    private static Vector3 Channels(Colour colour) => new(colour.R, colour.G, colour.B);
}
