namespace Engine;

/// <summary>A list of methods that scene data binds and code invokes. Those of destroyed objects are passed over.</summary>
public abstract class ResponseEventBase
{
    private Response[] _responses = [];

    internal abstract Type[] PayloadTypes { get; }

    internal void Bind(Response response) => _responses = [.. _responses, response];

    private protected void Respond(params Span<object?> payload)
    {
        foreach (var response in _responses)
            response.Call(payload);
    }
}

public class ResponseEvent : ResponseEventBase
{
    /// <summary>For code that wants to hear it too, after the bound methods.</summary>
    public event Action? Invoked;

    internal override Type[] PayloadTypes => [];

    public void Invoke()
    {
        Respond();
        Invoked?.Invoke();
    }
}

public class ResponseEvent<T> : ResponseEventBase
{
    /// <inheritdoc cref="ResponseEvent.Invoked"/>
    public event Action<T>? Invoked;

    internal override Type[] PayloadTypes => [typeof(T)];

    public void Invoke(T payload)
    {
        Respond([payload]);
        Invoked?.Invoke(payload);
    }
}

public class ResponseEvent<T1, T2> : ResponseEventBase
{
    internal override Type[] PayloadTypes => [typeof(T1), typeof(T2)];

    public void Invoke(T1 first, T2 second) => Respond(first, second);
}
