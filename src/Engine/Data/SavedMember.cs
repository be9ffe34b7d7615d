/*
 * Finds by reflection the members that scene data may set, and wraps each so that it can be set or
 * checked for a missing value. Of builds one dictionary per type on top of its base type's and
 * keeps it in s_byType, so later calls share the same instance and must not alter it.
 */
using System.Reflection;

namespace Engine;

/// <summary>A field or property marked <see cref="SavedAttribute"/>.</summary>
internal sealed class SavedMember(MemberInfo member)
{
    /// <summary>
    /// Reflection on a derived type leaves out the private members of its bases, so Of visits each
    /// level by itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<string, SavedMember>> s_byType = [];
    private static readonly NullabilityInfoContext s_nullability = new();

    private bool? _isRequired;

    public string Name => member.Name;
    public Type Type => (member as FieldInfo)?.FieldType ?? ((PropertyInfo)member).PropertyType;

    public bool IsRequired =>
        _isRequired ??=
            (
                member is FieldInfo info ? s_nullability.Create(info) : s_nullability.Create((PropertyInfo)member)
            ).ReadState == NullabilityState.NotNull;

    /// <summary>The saved members of a type and its bases by name, earlier names included.</summary>
    public static Dictionary<string, SavedMember> Of(Type type)
    {
        if (s_byType.TryGetValue(type, out var members))
            return members;
        // A copy, so that a derived type's members do not leak into its base's dictionary.
        members = type.BaseType is null ? [] : new(Of(type.BaseType));
        foreach (var member in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared)))
        {
            if (member.GetCustomAttribute<SavedAttribute>() is not { } mark)
                continue;
            // Replaces an inherited entry of the same name. An earlier name becomes a second key
            // to the same object.
            members[member.Name] = new SavedMember(member);
            if (mark.EarlierName is { } earlier)
                members[earlier] = members[member.Name];
        }
        return s_byType[type] = members;
    }

    public bool IsMissingFrom(object owner) =>
        !Type.IsValueType
        && member is not PropertyInfo { CanRead: false }
        && (member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner)) is null
        && IsRequired;

    public void Set(object owner, object? value)
    {
        // DoNotWrapExceptions lets a setter's own exception through instead of a
        // TargetInvocationException.
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
