/*
 * Converts a node to a value of a simple type, chosen by comparing the type wanted. Bad spellings
 * throw a DataException that carries the node's place, so a null result can only mean that the
 * type is not plain, and DataReader then tries its other readings.
 */
using System.Globalization;

namespace Engine;

/// <summary>How numbers, texts, enumerations, vectors and colours are spelled.</summary>
internal static class PlainValues
{
    /// <returns>Null when the type is not a plain one.</returns>
    public static object? Read(Type type, DataNode node)
    {
        if (type == typeof(string))
            return node.Text;
        // Tested before IsPrimitive, which is also true of float, because Number refuses NaN and
        // infinity.
        if (type == typeof(float))
            return node.Number;
        if (type.IsPrimitive)
            return Primitive(type, node);
        if (type.IsEnum)
            return Member(type, node);
        if (type == typeof(Colour))
            return Colour.TryParse(node.Text, out var colour) ? colour : throw node.Mistake("Expected RRGGBB[AA].");
        // For a Vector2, "2" gives (2, 2) and "[1, 2]" gives (1, 2), while a list of any other
        // length is a mistake.
        if (type == typeof(Vector2))
            return new Vector2(Numbers(node, 2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(node, 3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(node, 4));
        // Written as three Euler angles, not as the four components.
        if (type == typeof(Quaternion))
            return Angles.FromEuler(new Vector3(Numbers(node, 3)));
        // The "is var" pattern matches whatever it gets and only names the array.
        if (type == typeof(Rect) && Numbers(node, 4) is var edges)
            return new Rect(edges[0], edges[1], edges[2], edges[3]);
        return null;
    }

    private static object Primitive(Type type, DataNode node)
    {
        try
        {
            // For a byte, "300" overflows and "1.5" is badly formed; both end as the same mistake.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            string expected = type == typeof(bool) ? "true or false" : $"a value of type {type.Name}";
            throw node.Mistake($"Expected {expected}, not \"{node.Text}\".");
        }
    }

    /// <summary>
    /// TryParse also takes digits, so IsDefined must turn down a "7" that no member has. Flags skip
    /// that test, since "A, B" may combine to a value without a name.
    /// </summary>
    private static object Member(Type type, DataNode node) =>
        Enum.TryParse(type, node.Text, out object? member)
        && (Enum.IsDefined(type, member) || type.IsDefined(typeof(FlagsAttribute), false))
            ? member
            : throw node.Mistake($"Expected one of {string.Join(", ", Enum.GetNames(type))}; not \"{node.Text}\".");

    // One number stands for all of a vector's components.
    private static float[] Numbers(DataNode node, int count) =>
        node.IsText ? [.. Enumerable.Repeat(node.Number, count)]
        : node.Items.Count == count ? [.. node.Items.Select(item => item.Number)]
        : throw node.Mistake($"Expected {count} numbers.");
}
