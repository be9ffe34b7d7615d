/*
 * Decouples code that wants a remote value from the component that has it: a Dispatch method
 * invokes the delegate for its type, and the subscriber hands the value to the callback.
 */
namespace Ostrevo;

/// <summary>Carries requests for remote values. With no <see cref="RemoteConfig"/> enabled, they go unanswered.</summary>
public class RemoteBus : DataAsset
{
    public Action<string, Action<bool>?>? eventGetBool;
    public Action<string, Action<string?>?>? eventGetString;
    public Action<string, Action<int>?>? eventGetInt;
    public Action<string, Action<float>?>? eventGetFloat;
    public Action<string, Action<long>?>? eventGetLong;

    /// <summary>
    /// RemoteConfig runs the callback before this returns. A null callback is passed on as it is.
    /// </summary>
    public void DispatchGetBool(string key, Action<bool>? callback) => eventGetBool?.Invoke(key, callback);

    public void DispatchGetString(string key, Action<string?>? callback) => eventGetString?.Invoke(key, callback);

    public void DispatchGetInt(string key, Action<int>? callback) => eventGetInt?.Invoke(key, callback);

    public void DispatchGetFloat(string key, Action<float>? callback) => eventGetFloat?.Invoke(key, callback);

    public void DispatchGetLong(string key, Action<long>? callback) => eventGetLong?.Invoke(key, callback);
}
