/*
 * Checks the contract between an ActionHandler and the step on its node: which calls reach the
 * step, which state results, and how often completion is reported. A TracedStep logs the
 * operations that arrive, so calls that the handler swallows are missing from the trace. The other
 * tests cover asynchronous steps and steps that have nothing to act on.
 */
using Ostrevo.Core.ActionSequencer;
using Ostrevo.Core.ActionSequencer.Enums;
using static Ostrevo.Tests.Sequencer.StepTree;

namespace Ostrevo.Tests.Sequencer;

public sealed class StepTests
{
    /// <summary>
    /// Play on a paused node resumes it, and repeated calls are swallowed. A completed node ignores
    /// Play until it has been cancelled, so two full runs need a cancel between them. A skip before
    /// any run completes the node without a report, and disabling a running node cancels it.
    /// </summary>
    [Theory]
    [InlineData("pause resume cancel", "", ActionState.Inactive, 0)]
    [InlineData("play play finish finish play skip", "play", ActionState.Completed, 1)]
    [InlineData("play pause pause play", "play pause resume", ActionState.Active, 0)]
    [InlineData("play pause skip", "play pause skip", ActionState.Completed, 1)]
    [InlineData("skip play", "skip", ActionState.Completed, 0)]
    [InlineData("play finish cancel play finish", "play cancel play", ActionState.Completed, 2)]
    [InlineData("play disable play finish", "play cancel play", ActionState.Completed, 1)]
    public void ANodeDrivesItsStepAndReportsOnceARun(string calls, string operations, ActionState state, int reports)
    {
        using var tree = new StepTree(Traced("Root"));
        Dictionary<string, Action> actions = new()
        {
            ["play"] = tree.Root.Play,
            ["pause"] = tree.Root.Pause,
            ["resume"] = tree.Root.Resume,
            ["cancel"] = tree.Root.Cancel,
            ["skip"] = () => tree.Root.Skip(true),
            ["finish"] = () => tree.Finish("Root"),
            ["disable"] = () =>
            {
                // Disabled and enabled again in one go, so that the following play finds an
                // enabled node.
                tree.Root.Enabled = false;
                tree.Root.Enabled = true;
            },
        };
        foreach (string call in calls.Split(' '))
            actions[call]();

        // Strips the node name and the commas, so that "play Root, cancel Root" compares as "play
        // cancel".
        Assert.Equal(operations, tree.Trace().Replace(" Root", "").Replace(",", ""));
        Assert.Equal((state, reports), (tree.Get<IAction>("Root").state, tree.Reports));
    }

    /// <summary>
    /// TracedStep completes itself once in PlayAction when it is asynchronous. That first
    /// completion gives the report but leaves the state Active; the second, from Finish, changes
    /// the state without a report.
    /// </summary>
    [Fact]
    public void AnAsynchronousStepReportsAtItsStartAndCompletesQuietlyAtItsEnd()
    {
        using var tree = new StepTree(Traced("Root", "_isSynchronous: false"));
        tree.Root.Play();
        Assert.Equal((ActionState.Active, 1), (tree.Root.actionState, tree.Reports));
        tree.Finish("Root");
        Assert.Equal((ActionState.Completed, 1), (tree.Root.actionState, tree.Reports));
    }

    /// <summary>
    /// No frame is run, so the report must come from inside Play. That holds even for an endless
    /// loop without children and for a tween of five seconds without a target; otherwise a sequence
    /// would hang on them.
    /// </summary>
    [Theory]
    [InlineData("ActionHandler")]
    [InlineData("SequentialActions")]
    [InlineData("ParallelActions")]
    [InlineData("ParallelActions: { _actionsSource: FromSpecified, _actionHandlers: [null] }")]
    [InlineData("ActionLoop: { _isInfinite: true }")]
    [InlineData("ActionConditional")]
    [InlineData("ActionSkipActionHandler")]
    [InlineData("ActionSceneObjectSetActive: { _sceneObjectActivityPairs: { isActive: true } }")]
    [InlineData("ActionRaiseEventVoid")]
    [InlineData("ActionPlayAudio")]
    [InlineData("Animatable, ActionPlayAnimation: { _animatable: . }")]
    [InlineData("ActionTweenMove: { _duration: 5 }")]
    public void AStepWithNothingToWorkOnCompletesAtOnce(string step)
    {
        using var tree = new StepTree(Node("Root", step));
        tree.Root.Play();
        Assert.Equal(1, tree.Reports);
    }
}
