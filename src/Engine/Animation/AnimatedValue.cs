using System.Reflection;

namespace Engine;

/// <summary>A property of one component, seen as four numbers so that every kind of value blends the same way.</summary>
internal sealed class AnimatedValue
{
    private static readonly Dictionary<Type, Func<object, PropertyInfo, Access>> s_kinds = new([
        Kind<float>(value => new Vector4(value), v => v.X),
        Kind<int>(value => new Vector4(value), v => (int)MathF.Round(v.X)),
        Kind<bool>(value => new Vector4(value ? 1 : 0), v => v.X > 0.5f),
        Kind<Vector2>(value => new Vector4(value, 0, 0), v => v.AsVector2()),
        Kind<Vector3>(value => new Vector4(value, 0), v => v.AsVector3()),
        Kind<Vector4>(value => value, v => v),
        Kind<Colour>(value => value.Vector, Colour.FromVector),
    ]);

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Access _access;
    private Vector4 _written;

    public AnimatedValue(Component target, string member)
    {
        var property = target.GetType().GetProperty(member, AnyInstance)!;
        Target = target;
        Member = member;
        _access = s_kinds[property.PropertyType](target, property);
        Capture();
    }

    public Component Target { get; }
    public string Member { get; }

    /// <summary>What it was before any animation.</summary>
    public Vector4 Rest { get; private set; }

    /// <summary>The result of the layers so far.</summary>
    public Vector4 Value { get; set; }

    /// <summary>What the clips of the layer being blended add to <see cref="Value"/>.</summary>
    public Vector4 Change { get; set; }

    public static bool CanAnimate(Type component, string member) =>
        component.GetProperty(member, AnyInstance) is { CanRead: true, CanWrite: true } property
        && s_kinds.ContainsKey(property.PropertyType);

    public void Capture() => Value = Rest = _written = _access.Get();

    /// <summary>A value that stands still is left alone, so that code may set it and nothing is redrawn for it.</summary>
    public void Write()
    {
        if (Value != _written && Target.Exists())
            _access.Set(_written = Value);
    }

    private static KeyValuePair<Type, Func<object, PropertyInfo, Access>> Kind<T>(
        Func<T, Vector4> widen,
        Func<Vector4, T> narrow
    ) => new(typeof(T), (target, property) =>
        {
            var get = property.GetMethod!.CreateDelegate<Func<T>>(target);
            var set = property.SetMethod!.CreateDelegate<Action<T>>(target);
            return new Access(() => widen(get()), value => set(narrow(value)));
        });

    private sealed record Access(Func<Vector4> Get, Action<Vector4> Set);
}
