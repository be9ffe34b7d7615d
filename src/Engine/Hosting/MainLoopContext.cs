using System.Collections.Concurrent;

namespace Engine;

/// <summary>Brings awaited tasks back to the main loop, and logs those that end with an exception.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> _posted = new();

    public override void Post(SendOrPostCallback work, object? state) => _posted.Enqueue((work, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the context of whatever is awaited until the scope ends. The host's own is left alone.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public void RunPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            try
            {
                posted.Work(posted.State);
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
