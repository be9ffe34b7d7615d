using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// What is still to be drawn unseen while the screen is covered, so that the driver compiles its shaders then instead
/// of in the middle of play: first for the scene that is about to be shown, then for later ones. Where a second context
/// can be had, a <see cref="ShaderWarmer"/> draws each step first, and the step is rehearsed here once it has been.
/// </summary>
internal sealed class Rehearsals(Rehearser painters, Func<SideContext?>? openSideContext, int shadowMapSize)
    : IDisposable
{
    // A frame of the loading screen can spare this for rehearsing, and the animation on it still runs smoothly.
    private const double SpareMilliseconds = 25;

    // The first scene compiles its own shaders as it comes, which compiling ahead beside it would only slow down.
    private const double SettledFrameMilliseconds = 40;
    private const int SettledFrames = 30;

    // Once the warmer has spent this long, it is clear whether the driver keeps what it compiles. Where it does, the
    // game's own rehearsal of what was warmed takes about a fifth as long; where it does not, about half to three
    // quarters, since the compiling no longer waits its turn behind the loading screen's own drawing.
    private const double WorthJudging = 1000;
    private const double MostRehearsalOfWarmed = 0.4;

    // The warmer's context keeps a copy of each shader that it compiles, which for the hub's came to some 40 MB. Putting
    // it away and making a fresh one takes 4 to 11 ms of a loading screen's frame.
    private const double WarmingMillisecondsInAContext = 500;

    private readonly Queue<RehearsalStep> _forScene = new();
    private readonly Queue<RehearsalStep> _later = new();
    private readonly HashSet<object> _rehearsedKeys = [];
    private Func<SideContext?>? _openSideContext = openSideContext;
    private ShaderWarmer? _warmer;
    private int _settledFrames;
    private bool _warmingLater;
    private double _warmedMilliseconds;
    private double _rehearsedWarmMilliseconds;

    public int Count => _forScene.Count + _later.Count;

    /// <summary>For a later scene, which the warmer sees once the first scene has settled.</summary>
    public void Later(RehearsalStep step)
    {
        _later.Enqueue(step);
        if (_warmingLater)
            Warm(step, forScene: false);
    }

    /// <summary>Forgets the steps of the last scene that was planned, which is no longer coming.</summary>
    public void BeginScene()
    {
        _forScene.Clear();
        _warmer?.ForgetScene();
    }

    public void ForScene(RehearsalStep step)
    {
        _forScene.Enqueue(step);
        Warm(step, forScene: true);
    }

    /// <summary>Counts the quick frames of the scene that is shown; after enough of them, the warmer may begin.</summary>
    public void NoteFrame(double milliseconds)
    {
        if (_warmingLater)
            return;
        _settledFrames = milliseconds < SettledFrameMilliseconds ? _settledFrames + 1 : 0;
        if (_settledFrames >= SettledFrames)
            WarmLater();
    }

    /// <summary>Hands the warmer the steps for later scenes, which the screen is now covered for.</summary>
    public void WarmLater()
    {
        if (_warmingLater)
            return;
        _warmingLater = true;
        foreach (var step in _later)
            Warm(step, forScene: false);
    }

    /// <summary>
    /// Rehearses for as long as a frame of the loading screen can spare, the scene's steps first. A step that the
    /// warmer has still to draw is waited for.
    /// </summary>
    public void RehearseSome(RenderTarget scene, Viewport window)
    {
        long start = Stopwatch.GetTimestamp();
        while (
            Stopwatch.GetElapsedTime(start).TotalMilliseconds < SpareMilliseconds
            && (TakeReady(_forScene) ?? TakeReady(_later)) is { } step
        )
        {
            long began = Stopwatch.GetTimestamp();
            step.Draw(painters, scene, window);
            if (step.Key is { } key)
                _rehearsedKeys.Add(key);
            if (step.WarmingMilliseconds > 0)
                Judge(step, Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
    }

    /// <summary>Puts the warmer away once it has drawn all that it was given; another comes for the next scene.</summary>
    public void Rest()
    {
        if (_warmer is { IsIdle: false, WantsContext: true })
            RenewWarmer(_warmer);
        if (_warmer is not { IsIdle: true })
            return;
        if (_warmer.Failure is { } failure)
            GiveUpWarming($"the second context failed: {failure}");
        else
            EndWarmer();
    }

    public void Dispose()
    {
        _warmer?.Dispose();
        _warmer = null;
    }

    private RehearsalStep? TakeReady(Queue<RehearsalStep> steps) =>
        steps.TryPeek(out var step) && (step.Warmed || _warmer is not { IsRunning: true }) ? steps.Dequeue() : null;

    private void Warm(RehearsalStep step, bool forScene)
    {
        // What this context has compiled once, it keeps.
        if (step.GameOnly || _openSideContext is null || step.Key is { } key && _rehearsedKeys.Contains(key))
            return;
        if (_warmer is null)
        {
            if (_openSideContext() is not { } side)
            {
                GiveUpWarming("there is no second context");
                return;
            }
            _warmer = new ShaderWarmer(side, shadowMapSize, WarmingMillisecondsInAContext);
        }
        _warmer.Add(step, forScene);
    }

    // Should the driver keep nothing that it compiled, each shader would be compiled twice, one after the other.
    private void Judge(RehearsalStep step, double milliseconds)
    {
        if (_openSideContext is null)
            return;
        _warmedMilliseconds += step.WarmingMilliseconds;
        _rehearsedWarmMilliseconds += milliseconds;
        if (
            _warmedMilliseconds >= WorthJudging
            && _rehearsedWarmMilliseconds > _warmedMilliseconds * MostRehearsalOfWarmed
        )
            GiveUpWarming("the driver keeps nothing that it compiles");
    }

    private void GiveUpWarming(string reason)
    {
        Log.Info($"[Renderer] Shaders are compiled only as they are needed: {reason}.");
        _openSideContext = null;
        EndWarmer();
    }

    private void RenewWarmer(ShaderWarmer warmer)
    {
        if (_openSideContext is null || !warmer.Renew(_openSideContext))
            GiveUpWarming("there is no second context");
    }

    // Its context holds a copy of all that it compiled, which the game does not need once the driver has it on disk.
    private void EndWarmer()
    {
        if (_warmer is null)
            return;
        _warmer.Dispose();
        _warmer = null;
        Heaps.Trim();
    }
}
