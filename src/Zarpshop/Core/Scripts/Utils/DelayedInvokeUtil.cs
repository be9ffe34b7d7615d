namespace KX.Zarpshop.Core.Utils;

/// <summary>Runs an action later, unless the owning component is disabled or destroyed first.</summary>
public static class DelayedInvokeUtil
{
    public static Routine DelayedInvoke(this Component owner, Action action, float delay) =>
        owner.StartRoutine(InvokeAfter(action, delay));

    public static void CancelDelayedInvoke(this Component owner, Routine? routine) => routine?.Stop();

    private static IEnumerable<Wait> InvokeAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
        yield return Wait.NextFrame;
    }
}
