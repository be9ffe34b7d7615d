namespace Engine;

/// <summary>A method that waits, running on behalf of a component. See <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private Moment _due;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        _steps = steps.GetEnumerator();
        IsRunning = owner.IsRunning;
    }

    public bool IsRunning { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs up to the next wait if the present one ends in this phase; without a phase, regardless.</summary>
    internal void Resume(FramePhase? phase)
    {
        try
        {
            if (!IsRunning || (phase is { } now && !IsDue(now)))
                return;
            do
            {
                if (!_steps.MoveNext())
                    Stop();
                else
                    (_wait, _due) = (_steps.Current, Moment.After(_steps.Current.Length));
            } while (IsRunning && _wait.Condition?.Invoke() == false);
        }
        catch (Exception failure)
        {
            Stop();
            Log.Failure(failure, Owner.SceneObject);
        }
    }

    private bool IsDue(FramePhase phase) =>
        phase == _wait.Phase && (phase != FramePhase.Update || (_due.HasCome && _wait.Condition?.Invoke() != true));
}

/// <summary>A point in game time that never comes within the frame in which it was set.</summary>
internal readonly record struct Moment(double Due, long SetInFrame)
{
    // Sixty frames of a float sixtieth must count as a whole second.
    private const double Slack = 1e-5;

    public bool HasCome => Time.Frame > SetInFrame && Time.Now + Slack >= Due;

    public static Moment After(float seconds) => new(Time.Now + seconds, Time.Frame);
}
