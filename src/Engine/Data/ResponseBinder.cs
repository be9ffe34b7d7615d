/*
 * Turns the binding texts in scene data into calls that an event can make later. Read creates the
 * event and passes each item to ReadBinding, which finds the target object and leaves the rest of
 * the text to Bind; Bind picks a method by its name and parameters. The resulting Response holds
 * either fixed arguments or null, and null means that the payload of each call is handed on.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>One bound method. Without arguments of its own it takes the event's payload.</summary>
internal sealed class Response(IDestructible target, MethodInfo method, object?[]? arguments)
{
    private readonly MethodInvoker _invoker = MethodInvoker.Create(method);

    public void Call(Span<object?> payload)
    {
        // Asked at every call, because the target may be destroyed long after it was bound.
        if (target.Exists())
            _invoker.Invoke(target, arguments is null ? payload : arguments.AsSpan());
    }
}

/// <summary>Reads "path:Type.Method", "path:Type.Method(argument)" and "$AssetKey.Method".</summary>
internal static partial class ResponseBinder
{
    public static ResponseEventBase Read(Type type, DataNode node, DataReader reader)
    {
        var responses = (ResponseEventBase)Activator.CreateInstance(type)!;
        foreach (var binding in node.Items)
            DataReader.Attempt(() => responses.Bind(ReadBinding(binding, responses.PayloadTypes, reader)));
        return responses;
    }

    /// <summary>Binds "Method" or "Method(argument)" to a public method or settable property, if there is one.</summary>
    public static Response? Bind(IDestructible target, DataNode call, Type[] payload, DataReader reader)
    {
        var match = CallPattern().Match(call.Text);
        string name = match.Groups["name"].Value;
        // A property is found through its setter, so "Speed(3)" matches set_Speed, which takes one
        // parameter.
        var methods = target
            .GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => (method.Name == name || method.Name == "set_" + name) && !method.IsGenericMethod)
            .Select(method => (Method: method, Takes: method.GetParameters().Select(p => p.ParameterType).ToArray()))
            .ToList();

        // The argument group needs at least one character, so "Open()" counts as having no
        // argument and is matched against the payload below.
        if (match.Groups["argument"] is { Success: true } argument)
        {
            // Fewest parameters first, so Play(x) wins over Play(x, y = 1). The first overload
            // that fits is final: if its argument cannot be read, no other is tried.
            foreach (var (method, takes) in methods.OrderBy(m => m.Takes.Length))
            {
                if (method.GetParameters() is not [_, .. var rest] || !rest.All(parameter => parameter.IsOptional))
                    continue;
                object? given = reader.Read(takes[0], call.WithText(argument.Value));
                // The invoker wants a full list, so optional parameters are filled with their
                // declared defaults.
                return new Response(target, method, [given, .. rest.Select(parameter => parameter.DefaultValue)]);
            }
            return null;
        }
        // Find gives a default tuple when nothing fits, hence the test of Method for null.
        if (methods.Find(m => Accepts(m.Takes, payload)).Method is { } takingPayload)
            return new Response(target, takingPayload, null);
        // An empty array, not null, keeps the payload away from a method that takes nothing.
        return methods.Find(m => m.Takes.Length == 0).Method is { } plain ? new Response(target, plain, []) : null;
    }

    private static Response ReadBinding(DataNode binding, Type[] payload, DataReader reader)
    {
        if (BindingPattern().Match(binding.Text) is not { Success: true } match)
            throw binding.Mistake($"Expected path:Type.Method or $AssetKey.Method, not \"{binding.Text}\".");
        var target = match.Groups["asset"].Success
            ? reader.Read<DataAsset>(binding.WithText(match.Groups["asset"].Value))
            : (IDestructible)reader.Read(typeof(Component), binding.WithText(match.Groups["object"].Value))!;
        string call = match.Groups["call"].Value;
        return Bind(target, binding.WithText(call), payload, reader)
            ?? throw binding.Mistake($"{target.GetType().Name} has no public method that fits \"{call}\".");
    }

    /// <summary>
    /// The lengths are compared first because Zip stops at the shorter list.
    /// </summary>
    private static bool Accepts(Type[] parameters, Type[] payload) =>
        parameters.Length == payload.Length && parameters.Zip(payload).All(p => p.First.IsAssignableFrom(p.Second));

    /// <summary>
    /// The last dot before the call divides object from method: "Door:Engine.Hinge.Turn(1.5)" gives
    /// "Door:Engine.Hinge" and "Turn(1.5)".
    /// </summary>
    [GeneratedRegex(@"^(\$(?<asset>[^.]+)|(?<object>[^:]*:[\w.]+))\.(?<call>\w+(\(.*\))?)$")]
    private static partial Regex BindingPattern();

    [GeneratedRegex(@"^(?<name>\w+)(\((?<argument>.+)\))?")]
    private static partial Regex CallPattern();
}
