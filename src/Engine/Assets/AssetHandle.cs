using System.Runtime.CompilerServices;

namespace Engine;

public enum LoadStatus
{
    Pending,
    Succeeded,
    Failed,

    /// <summary>A scene was unloaded before it had loaded.</summary>
    Cancelled,
}

/// <summary>One load, which ends on a later frame and holds its asset until it is released.</summary>
public abstract class AssetHandle(string key)
{
    public string Key => key;
    public LoadStatus Status { get; private protected set; }
    public bool IsDone => Status != LoadStatus.Pending;

    /// <summary>Why it failed; otherwise empty.</summary>
    public string Error { get; private protected set; } = "";

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    private protected AssetHolder Holder { get; } = new();

    /// <summary>
    /// Lets go of the asset, unloads the scene or destroys the instance. A pending load then never completes, except
    /// that of a scene, which completes as cancelled. Releasing twice does no harm.
    /// </summary>
    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        LetGo();
    }

    /// <returns>Whether the load is over.</returns>
    internal abstract bool TryComplete();

    private protected abstract void LetGo();
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private readonly Func<AssetHolder, T> _finish;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(Type fileType, string key, Func<AssetHolder, T> finish)
        : base(key)
    {
        _finish = finish;
        Holder.Request(fileType, key);
    }

    public T? Result { get; private set; }

    /// <summary>Raised once when the load ends either way; at once for a handler that joins after that.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Awaiting gives the result, or null after a failure.</summary>
    public Awaiter GetAwaiter() => new(this);

    internal override bool TryComplete()
    {
        if (!IsValid && typeof(T) != typeof(Scene))
            return true;
        if (!IsValid)
            Status = LoadStatus.Cancelled;
        else if (Holder.CatchUp())
            Finish();
        else
            return false;

        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
        return true;
    }

    private protected override void LetGo()
    {
        if (Result is Scene scene)
        {
            World.Current.Scenes.Unload(scene);
            return;
        }
        (Result as SceneObject)?.Destroy();
        Holder.Release();
    }

    private void Finish()
    {
        try
        {
            Result = _finish(Holder);
            Status = LoadStatus.Succeeded;
        }
        catch (AssetException problem)
        {
            Holder.Release();
            Status = LoadStatus.Failed;
            Error = problem.Message;
            Log.Error($"[Assets] {Error}");
        }
    }

    public readonly struct Awaiter(AssetHandle<T> handle) : INotifyCompletion
    {
        public bool IsCompleted => handle.IsDone;

        public void OnCompleted(Action continuation) => handle.Completed += _ => continuation();

        public T? GetResult() => handle.Result;
    }
}
