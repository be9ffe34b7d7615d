/*
 * Checks the steps that run other steps: sequences, parallel groups, loops, conditionals and the
 * step that skips another node. Each test describes a tree as text with Node and Traced, plays its
 * Root, and ends the traced leaves by hand with Finish unless they are instant. Trace gives the
 * operations that reached the leaves since it was last read, and Reports counts how often Root
 * announced its completion. Most checks compare the two together, since a composite can treat its
 * children rightly and still report too early or twice.
 */
using Ostrevo.Core.ActionSequencer;
using Ostrevo.Core.ScriptableVariables;
using static Ostrevo.Tests.Sequencer.StepTree;

namespace Ostrevo.Tests.Sequencer;

public sealed class CompositeTests
{
    private const string Sequence = "SequentialActions";
    private const string Parallel = "ParallelActions";
    private const string Forever = "ActionLoop: { _isInfinite: true }";
    private const string Instant = "_instant: true";

    /// <summary>
    /// A is asynchronous, so it reports at its start and B follows while A still works. Pause,
    /// resume and cancel must therefore reach both. The inactive child and the one without a step
    /// are passed over.
    /// </summary>
    [Fact]
    public void ASequencePlaysItsActiveChildrenInTurnAndHoldsThoseStillRunningBehind()
    {
        const string Hidden = "{ name: Hidden, active: false, components: [TracedStep] }";
        using var tree = new StepTree(
            Node(
                "Root",
                Sequence,
                Traced("A", "_isSynchronous: false"),
                Hidden,
                "{ name: Bare }",
                Traced("B"),
                Traced("C")
            )
        );
        tree.Root.Play();
        tree.Root.Pause();
        tree.Root.Resume();
        tree.Root.Cancel();
        Assert.Equal("play A, play B, pause A, pause B, resume A, resume B, cancel A, cancel B", tree.Trace());

        // After the cancel the sequence starts again from A. C waits for B, and Root reports only
        // after C.
        tree.Root.Play();
        tree.Finish("A");
        tree.Finish("B");
        Assert.Equal(("play A, play B, play C", 0), (tree.Trace(), tree.Reports));
        tree.Finish("C");
        Assert.Equal(1, tree.Reports);
    }

    /// <summary>
    /// The entries name B before A, against the order of the children, and the middle entry names
    /// no handler.
    /// </summary>
    [Fact]
    public void ASpecifiedSequenceKeepsItsOwnOrderAndPassesOverUnsetEntries()
    {
        const string Pairs = "[{ actionHandler: B }, { index: 1 }, { actionHandler: A }]";
        string step = $"{Sequence}: {{ _actionsSource: FromSpecified, _actionHandlerIndexPairs: {Pairs} }}";
        using var tree = new StepTree(Node("Root", step, Traced("A", Instant), Traced("B", Instant)));
        tree.Root.Play();
        Assert.Equal(("play B, play A", 1), (tree.Trace(), tree.Reports));
    }

    /// <summary>
    /// Skip(false) on a sequence skips just the current child, so B plays and Root reports only
    /// when B finishes. A parallel group skips both children either way, and an endless loop skips
    /// its one pass and ends.
    /// </summary>
    [Theory]
    [InlineData(Sequence, true, "skip A, skip B", 1)]
    [InlineData(Sequence, false, "skip A, play B", 0)]
    [InlineData(Parallel, false, "skip A, skip B", 1)]
    [InlineData(Forever, false, "skip A", 1)]
    public void SkippingAComposite(string step, bool all, string trace, int reports)
    {
        using var tree = new StepTree(Node("Root", step, Traced("A"), Traced("B")));
        tree.Root.Play();
        // Reads away the play lines, so that the next reading holds only what the skip did.
        tree.Trace();
        tree.Root.Skip(all);
        Assert.Equal((trace, reports), (tree.Trace(), tree.Reports));

        // In the cases that have already reported, this late finish must not bring a second
        // report.
        tree.Finish("B");
        Assert.Equal(1, tree.Reports);
    }

    [Theory]
    [InlineData(Sequence)]
    [InlineData(Parallel)]
    public void ANodeSkippedBeforehandIsNotWaitedForAndChildrenMayNotChangeMidRun(string step)
    {
        using var tree = new StepTree(Node("Root", step, Traced("A"), Traced("B"), Traced("C")));
        tree.Get<ActionHandler>("B").Skip(true);
        tree.Root.Play();
        // A child added in the middle of a run logs an error and is not waited for: A and C alone
        // decide when Root reports.
        SceneObject.Create("Late", tree.Root.SceneObject).Add<TracedStep>();
        tree.ExpectError($"[{step}] Adding/removing child actions while active or paused is unsupported!");

        tree.Finish("A");
        Assert.Equal(0, tree.Reports);
        tree.Finish("C");
        Assert.Equal(1, tree.Reports);
    }

    /// <summary>
    /// A count of 0 still plays one pass. The 100,000 passes all happen inside one Play call, so a
    /// loop that started each pass from within the completion of the last could run out of stack.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(100_000, 100_000)]
    public void ACountedLoopPlaysEveryPassOfAnInstantNode(int count, int passes)
    {
        using var tree = new StepTree(Node("Root", $"ActionLoop: {{ _loopCount: {count} }}", Traced("A", Instant)));
        tree.Root.Play();
        Assert.Equal((passes, 1), (tree.Messages.Count(line => line == "play A"), tree.Reports));
    }

    /// <summary>
    /// An instant node would trap an endless loop in a single frame, so passes are spread over
    /// frames. The four are one at Play, two in Step(2) and one after Resume; the frames while
    /// paused or after the skip add none.
    /// </summary>
    [Fact]
    public void AnEndlessLoopOverAnInstantNodePlaysOnePassAFrameWhileItRuns()
    {
        using var tree = new StepTree(Node("Root", Forever, Traced("A", Instant)));
        tree.Root.Play();
        tree.Step(2);
        tree.Root.Pause();
        tree.Step(5);
        tree.Root.Resume();
        tree.Step();
        tree.Root.Skip(true);
        tree.Step(5);
        Assert.Equal(4, tree.Messages.Count(line => line == "play A"));
    }

    /// <summary>
    /// The skip ends pass one, and the first Finish ends pass two. Before each new pass the loop
    /// cancels the old one, which puts its nodes back to where they can play again.
    /// </summary>
    [Fact]
    public void ALoopGoesOnCountingAfterOneOfItsPassesIsSkipped()
    {
        using var tree = new StepTree(
            Node("Root", "ActionLoop: { _loopCount: 3 }", Node("Pass", Parallel, Traced("A")))
        );
        tree.Root.Play();
        tree.Get<ActionHandler>("Pass").Skip(true);
        tree.Finish("A");
        Assert.Equal(("play A, skip A, cancel A, play A, cancel A, play A", 0), (tree.Trace(), tree.Reports));
        tree.Finish("A");
        Assert.Equal(1, tree.Reports);
    }

    /// <summary>
    /// The flag is unset at the first Play, so No is chosen, and the skip still goes to No although
    /// the flag has changed. Only the next run reads it again and takes Yes. The skip and the
    /// finish give one report each.
    /// </summary>
    [Fact]
    public void AConditionalChoosesItsBranchOnceARun()
    {
        const string Step =
            "ActionConditional: { _condition: { variable: Flag }, _conditionTrueActionHandler: Yes, _conditionFalseActionHandler: No }";
        using var tree = new StepTree(
            Node("Root", Step, Traced("Yes"), Traced("No")),
            "",
            ("Flag.asset.yaml", "BoolVariable: {}")
        );
        tree.Root.Play();
        tree.Data<BoolVariable>("Flag").value = true;
        tree.Root.Skip(true);
        tree.Root.Cancel();
        tree.Root.Play();
        tree.Finish("Yes");
        Assert.Equal(("play No, skip No, cancel No, play Yes", 2), (tree.Trace(), tree.Reports));
    }

    /// <summary>
    /// Both spellings of the field must load. Leave skips the loop from inside its own pass, so the
    /// two further frames would show a loop that went on regardless.
    /// </summary>
    [Theory]
    [InlineData("_actionHandler")]
    [InlineData("actionHandler")]
    public void ASkipStepCanBreakOutOfTheLoopThatItIsIn(string field)
    {
        string leave = Node("Leave", $"ActionSkipActionHandler: {{ {field}: /Loop, _skipAll: true }}");
        using var tree = new StepTree(
            Node("Root", Sequence, Node("Loop", Forever, Node("Pass", Sequence, Traced("A"), leave)), Traced("B"))
        );
        tree.Root.Play();
        tree.Finish("A");
        tree.Step(2);
        Assert.Equal("play A, play B", tree.Trace());
    }

    /// <summary>
    /// The pair gives no isActive and so switches Root off while Root is still playing. That
    /// cancels A and keeps B from starting. The second run shows that no state is left behind to
    /// block a replay.
    /// </summary>
    [Theory]
    [InlineData(Sequence)]
    [InlineData(Parallel)]
    public void ATreeThatHidesItselfStopsThereAndCanBePlayedAgain(string step)
    {
        string hide = Node("Hide", "ActionSceneObjectSetActive: { _sceneObjectActivityPairs: { sceneObject: /Root } }");
        using var tree = new StepTree(Node("Root", step, Traced("A", Instant), hide, Traced("B")));
        for (int run = 0; run < 2; run++)
        {
            tree.Root.SceneObject.SetActive(true);
            tree.Root.Play();
            Assert.Equal(("play A, cancel A", false), (tree.Trace(), tree.Root.SceneObject.IsActive));
        }
    }
}
