/*
 * Builds typed objects from parsed YAML by reflection. Fill matches each written field to a saved
 * member and gets its value from Read, which chooses a reading by type and calls itself for items,
 * keys and constructor arguments; ReadObject goes back to Fill for nested objects. Mistakes are
 * DataExceptions, caught by Attempt around each field, so the innermost faulty field is skipped
 * and its neighbours are still set. Fill may run several times on one object, base description
 * first, and Finish must follow once after the last.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>Turns scene data into values. docs/scene-data.md lists the spellings.</summary>
public sealed class DataReader
{
    private readonly AssetHolder _holder;

    internal DataReader(AssetHolder holder, ObjectScope? scope = null)
    {
        _holder = holder;
        Scope = scope;
    }

    /// <summary>Null in a data asset, which cannot refer to scene objects.</summary>
    public ObjectScope? Scope { get; }

    public T Read<T>(DataNode node) => (T)Read(typeof(T), node)!;

    /// <summary>Logs a mistake and carries on, so that one run lists them all and a scene plays without the piece.</summary>
    internal static void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (DataException mistake)
        {
            Log.Error($"[SceneData] {mistake.Message}");
        }
    }

    /// <summary>Checks an object whose fields have all been read, and tells it so.</summary>
    internal static void Finish(object filled, DataNode where)
    {
        // Distinct reports a member once even if several names lead to it. A missing value is only
        // logged, so both notices below still go out, OnAfterLoad first.
        foreach (var member in SavedMember.Of(filled.GetType()).Values.Distinct())
            if (member.IsMissingFrom(filled))
                Attempt(() => throw where.Mistake($"{filled.GetType().Name} needs a value for {member.Name}."));
        (filled as ISaveNotices)?.OnAfterLoad();
        (filled as DataAsset)?.OnEnable();
    }

    internal void Fill(object target, DataNode fields)
    {
        var members = SavedMember.Of(target.GetType());
        foreach (var field in fields.Fields)
        {
            Attempt(() =>
            {
                if (!members.TryGetValue(field.Name, out var member))
                    throw field.Key.Mistake(
                        $"{target.GetType().Name} has no field \"{field.Name}\". It has: {string.Join(", ", members.Keys)}."
                    );
                try
                {
                    member.Set(target, Read(member.Type, field.Value));
                }
                catch (DataException) when (member.Type.IsAssignableTo(typeof(Asset)) && !member.IsRequired)
                {
                    // Whatever it held, such as a template's picture, would stand in for something else.
                    member.Set(target, null);
                    (target as IGoesWithout)?.GoWithout(member.Name);
                    // Thrown on so that Attempt logs it, with the member already cleared.
                    throw;
                }
            });
        }
    }

    internal object? Read(Type type, DataNode node)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // A name with nothing after it gives null, even for a list, which does not become an empty
        // one. A value type that is not nullable goes on: an int then fails for want of text,
        // while a struct that reaches ReadObject keeps its defaults.
        if (node.IsNull && (underlying is not null || !type.IsValueType))
            return null;
        type = underlying ?? type;

        // Null from here, as from ReadCollection below, means that the type is not handled there,
        // so the order of these tests decides which reading wins.
        if (PlainValues.Read(type, node) is { } plain)
            return plain;
        // Without DoNotWrapExceptions a mistake would arrive inside a TargetInvocationException,
        // which Attempt does not catch.
        if (type.Implements(typeof(IReadable<>)))
            return type.GetMethod(nameof(Read), BindingFlags.Public | BindingFlags.Static)!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, this], null);
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)))
            return (Scope ?? throw node.Mistake("A data asset cannot refer to a scene object.")).Resolve(node, type);
        // Text is the key of a shared asset. A data asset written as a map falls through to
        // ReadObject instead and becomes a new object, which the holder is not told of.
        if (type.IsAssignableTo(typeof(Asset)) && (node.IsText || !type.IsAssignableTo(typeof(DataAsset))))
            return ReadAsset(type, node);
        if (type.IsAssignableTo(typeof(AssetReference)))
            return ReadReference(type, node);
        if (type.IsAssignableTo(typeof(ResponseEventBase)))
            return ResponseBinder.Read(type, node, this);
        return ReadCollection(type, node) ?? ReadObject(type, node);
    }

    /// <summary>
    /// Attempt catches only DataException, so a failed load is turned into one here, which also
    /// adds the file and line of the reference.
    /// </summary>
    private Asset ReadAsset(Type type, DataNode key)
    {
        try
        {
            return _holder.Get(type, key.Text);
        }
        catch (AssetException problem)
        {
            throw key.Mistake(problem.Message);
        }
    }

    // A reference to something missing is still made: whoever loads it later knows how to go on without.
    private static AssetReference ReadReference(Type type, DataNode key)
    {
        var reference = (AssetReference)Activator.CreateInstance(type, key.Text)!;
        if (reference.IsKeyValid && !World.Current.Assets.Exists(reference.Key, reference.AssetType))
            Attempt(() => throw key.Mistake($"There is no {reference.AssetType.Name} \"{reference.Key}\"."));
        return reference;
    }

    private object? ReadCollection(Type type, DataNode node)
    {
        if (type.IsArray)
        {
            // Items makes a lone value a list of one, so "tags: a" gives an array of length 1.
            var array = Array.CreateInstanceFromArrayType(type, node.Items.Count);
            for (int i = 0; i < array.Length; i++)
                array.SetValue(Read(type.GetElementType()!, node.Items[i]), i);
            return array;
        }
        var open = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (open == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in node.Items)
                list.Add(Read(type.GenericTypeArguments[0], item));
            return list;
        }
        if (open == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            // Keys are compared after conversion: with int keys, "1" and "01" are one entry and
            // the later value stays.
            foreach (var (key, value) in node.Fields)
                map[Read(type.GenericTypeArguments[0], key)!] = Read(type.GenericTypeArguments[1], value);
            return map;
        }
        return null;
    }

    private object ReadObject(Type type, DataNode node)
    {
        // An abstract type needs the concrete one named: "Circle: {radius: 2}" finds Circle and
        // goes on with {radius: 2}. A bare "Circle" goes on with no fields.
        if (type.IsAbstract)
        {
            var (name, fields) = node.Typed;
            (type, node) = (World.Current.Types.Find(name, type), fields);
        }
        // Structs are let through because Activator can create them without a declared
        // constructor.
        if (!type.IsValueType && type.GetConstructor([]) is null)
            return Construct(type, node);
        // Held as object, so a struct is filled in its box rather than in a copy that would be
        // lost.
        object created = Activator.CreateInstance(type)!;
        Fill(created, node);
        Finish(created, node);
        return created;
    }

    /// <summary>A class without a plain constructor is spelled as the arguments of one of its constructors.</summary>
    private object Construct(Type type, DataNode node)
    {
        // The first constructor wins for which every written field is a parameter and every
        // parameter without a default is written. With (a, b = 1), "{a: 3}" fits and Type.Missing
        // supplies the 1. Unlike in Fill, a mistake in one argument gives up the whole object.
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            if (
                node.Fields.All(field => parameters.Any(parameter => parameter.Name == field.Name))
                && parameters.All(parameter => parameter.IsOptional || node[parameter.Name!] is not null)
            )
                return constructor.Invoke([
                    .. parameters.Select(p => node[p.Name!] is { } given ? Read(p.ParameterType, given) : Type.Missing),
                ]);
        }
        var forms = type.GetConstructors().Select(c => string.Join(", ", c.GetParameters().Select(p => p.Name)));
        throw node.Mistake($"A {type.Name} takes {{{string.Join("} or {", forms)}}}.");
    }
}
