using System.Runtime.CompilerServices;

namespace Ostrevo.Audio;

/// <summary>
/// How requesters are called back. A sound may outlive the scene that asked for it, so a callback whose component has
/// been destroyed is passed over; and one that throws is logged, so that its channel still returns to the pool.
/// </summary>
internal static class AudioCallback
{
    public static void Call(Action? callback) => Call(callback, handler => handler());

    public static void Call(Action<AudioChannel>? callback, AudioChannel channel) =>
        Call(callback, handler => handler(channel));

    /// <summary>
    /// Whether the component that made a request with these callbacks has been destroyed, also when the request was
    /// passed on by a <see cref="IRelay"/>.
    /// </summary>
    public static bool IsOrphaned(Action? onComplete, Action<AudioChannel>? onStart) =>
        IsOrphaned(onComplete?.Target) || IsOrphaned(onStart?.Target);

    private static bool IsOrphaned(object? target) => IsGone(target) || target is IRelay { IsOrphaned: true };

    private static void Call<T>(T? callback, Action<T> invoke)
        where T : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                if (!IsGone(handler.Target))
                    invoke(handler);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, (handler.Target as Component)?.SceneObject);
            }
        }
    }

    // A lambda that also captures locals has a generated target, with "this" and any outer scope in generated fields.
    private static bool IsGone(object? target) =>
        target is IDestructible { IsDestroyed: true }
        || (
            target?.GetType() is { } type
            && type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            && type.GetFields()
                .Any(field => !field.IsStatic && field.Name.Contains('<') && IsGone(field.GetValue(target)))
        );

    /// <summary>
    /// Makes a request of its own for somebody else, and passes the callbacks on. It is called back in any case, but
    /// only its requester decides whether the request is still wanted.
    /// </summary>
    internal interface IRelay
    {
        /// <summary>Whether the one it asks for has been destroyed.</summary>
        bool IsOrphaned { get; }
    }
}
