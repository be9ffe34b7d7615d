using Ostrevo.Core.ActionSequencer;

namespace Ostrevo.Tests.Sequencer;

/// <summary>A world with one step tree, named Root, and a record of what its <see cref="TracedStep"/>s did.</summary>
public sealed class StepTree : TestWorld
{
    private int _linesRead;

    /// <param name="cast">More objects for the scene.</param>
    public StepTree(string root, string cast = "", params (string Name, string Text)[] files)
        : base(files)
    {
        Open($"- {root}\n{cast}");
        Root = Get<ActionHandler>("Root");
        Root.ActionHandlerCompletedEvent += (_, _) => Reports++;
    }

    public ActionHandler Root { get; }
    public int Reports { get; private set; }

    public static string Node(string name, string step, params string[] children) =>
        $"{{ name: {name}, components: [{step}], children: [{string.Join(", ", children)}] }}";

    public static string Traced(string name, string fields = "") => Node(name, $"TracedStep: {{ {fields} }}");

    /// <summary>What has happened since the last reading.</summary>
    public string Trace()
    {
        string trace = string.Join(", ", Messages.Skip(_linesRead));
        _linesRead = Lines.Count;
        return trace;
    }

    public void Finish(string step) => Get<TracedStep>(step).Finish();
}

/// <summary>Logs each operation, and works until the test finishes it.</summary>
public sealed class TracedStep : ActionBase
{
    [Saved]
    private bool _instant;

    protected override bool _canBeAsync => true;

    public void Finish() => CompleteAction();

    protected override void PlayAction()
    {
        Log.Info($"play {Name}");
        if (_instant || !_isSynchronous)
            CompleteAction();
    }

    protected override void PauseAction() => Log.Info($"pause {Name}");

    protected override void ResumeAction() => Log.Info($"resume {Name}");

    protected override void SkipAction(bool all) => Log.Info($"skip {Name}");

    protected override void CancelAction() => Log.Info($"cancel {Name}");
}
