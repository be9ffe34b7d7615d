/*
 * Extends engine and collection types with helpers that mostly stand alone. Those for scrolling
 * build on each other: ScrollToCeneter sets the position that GetCenterPosition works out, using
 * TransformBoundsTo to measure the target in the window's space and NormalizeScrollDistance to
 * turn a distance into a share of the scroll range. Random choices draw from Chance, whose integer
 * upper bound is excluded.
 */
namespace Ostrevo;

/// <summary>Small general routines for scene objects, lists, numbers, colours and scroll views.</summary>
public static class Extensions
{
    /// <summary>
    /// Scratch space that each TransformBoundsTo call overwrites, so two threads must not call it
    /// at once.
    /// </summary>
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindChildRecursive(this Transform trm, string name) =>
        trm.SceneObject.AndDescendants().Skip(1).FirstOrDefault(child => child.Name == name)?.Transform;

    public static Transform? FindChildWithTag(this Transform trm, string tag) =>
        trm.SceneObject.AndDescendants().Skip(1).FirstOrDefault(child => child.Tag == tag)?.Transform;

    /// <summary>
    /// Reads the live list as the caller advances: removing the current child during the loop makes
    /// it step over the next one.
    /// </summary>
    public static IEnumerable<SceneObject> GetChildren(this SceneObject obj)
    {
        for (int i = 0; i < obj.Children.Count; i++)
            yield return obj.Children[i];
    }

    /// <summary>One entry for each direct child: its component, or null where it has none.</summary>
    public static IEnumerable<T?> GetChildrenComponent<T>(this SceneObject obj)
        where T : class => obj.GetChildren().Select(child => child.Get<T>());

    public static SceneObject GetChildFirst(this SceneObject obj) => obj.Children[0];

    public static void SetLayer(this SceneObject obj, int layer)
    {
        foreach (var member in obj.AndDescendants())
            member.Layer = layer;
    }

    public static Transform RemoveAllChildren(this Transform transform, bool useImmediate)
    {
        // Reverse copies the children first, so the loop is not upset if DestroyNow shrinks the
        // real list.
        foreach (var child in transform.SceneObject.Children.Reverse())
        {
            if (useImmediate)
                child.DestroyNow();
            else
                child.Destroy();
        }
        return transform;
    }

    public static int ToInt(this float value) => (int)value;

    /// <summary>
    /// If the bounds are crossed, the upper one wins: 5 with bounds 10 and 3 gives 3. The float
    /// version below tests the lower one first and gives 10.
    /// </summary>
    public static int Clamp(this int value, int lowerBound, int upperBound) =>
        Math.Min(upperBound, Math.Max(value, lowerBound));

    public static float Clamp(this float value, float lowerBound, float upperBound) =>
        value < lowerBound ? lowerBound
        : value > upperBound ? upperBound
        : value;

    public static bool AlmostEquals(this float float1, float float2, float precision) =>
        Math.Abs(float1 - float2) <= precision;

    public static Colour AdjustR(this Colour color, float value) => color with { R = value };

    public static Colour AdjustG(this Colour color, float value) => color with { G = value };

    public static Colour AdjustB(this Colour color, float value) => color with { B = value };

    public static Colour AdjustA(this Colour color, float value) => color with { A = value };

    public static Vector3 AdjustX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 AdjustY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 AdjustZ(this Vector3 vector, float value) => vector with { Z = value };

    public static Vector2 AdjustX(this Vector2 vector, float value) => vector with { X = value };

    public static Vector2 AdjustY(this Vector2 vector, float value) => vector with { Y = value };

    /// <summary>A uniformly random element. The list must not be empty.</summary>
    public static T Random<T>(this IList<T> list) => list[Chance.Range(0, list.Count)];

    /// <summary>
    /// An empty list gives 0, which is not a usable index there, so check the count before using
    /// it.
    /// </summary>
    public static int RandomIndex<T>(this IList<T> list) => list.Count == 0 ? 0 : Chance.Range(0, list.Count);

    /// <summary>
    /// Each position swaps with itself or a later one, so finished positions stay put and every
    /// order is equally likely. The last has nothing left to swap with.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
            list.Swap(i, Chance.Range(i, list.Count));
    }

    public static List<T> Clone<T>(this List<T> list) => [.. list];

    public static void Swap<T>(this IList<T> list, int firstIndex, int secondIndex)
    {
        if (firstIndex != secondIndex)
            (list[firstIndex], list[secondIndex]) = (list[secondIndex], list[firstIndex]);
    }

    /// <summary>
    /// Growing repeats the same element, so an object of a reference type ends up shared. Going
    /// from 2 items to 5 adds 3; going from 5 to 3 cuts two, after which the number to add is 0.
    /// </summary>
    public static void Resize<T>(this List<T> list, int size, T element)
    {
        if (size < list.Count)
            list.RemoveRange(size, list.Count - size);
        list.Capacity = Math.Max(list.Capacity, size);
        list.AddRange(Enumerable.Repeat(element, size - list.Count));
    }

    public static void MoveItemAtIndexToFront<T>(this IList<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
    }

    public static bool ArrayEqual<T>(this T[]? a, T[]? b) =>
        a == b || (a is not null && b is not null && a.SequenceEqual(b));

    /// <summary>Grids of different shapes are unequal, even with the same number of elements.</summary>
    public static bool NestedArrayEqual<T>(this T[,]? a, T[,]? b) =>
        a == b
        || (
            a is not null
            && b is not null
            && a.GetLength(0) == b.GetLength(0)
            && a.GetLength(1) == b.GetLength(1)
            && a.Cast<T>().SequenceEqual(b.Cast<T>())
        );

    /// <summary>
    /// Names are checked first because Enum.Parse alone would also accept digits, such as "7", for
    /// a value that has no member.
    /// </summary>
    public static T ToEnum<T>(this string value)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value, ignoreCase: true)
            : throw new ArgumentException($"{typeof(T).Name} has no member {value}.", nameof(value));

    /// <summary>
    /// An undefined number has no name, so its digits go on and fail the name check: for
    /// CharacterTouchHeight, -1 gives Low and 5 throws.
    /// </summary>
    public static T ToEnum<T>(this int value)
        where T : struct, Enum => (Enum.GetName(typeof(T), value) ?? $"{value}").ToEnum<T>();

    public static bool ContainsParam(this AnimationController anim, string paramName) =>
        anim.Parameters.Any(parameter => parameter.Name == paramName);

    /// <summary>The box around the rectangle in the target's own space.</summary>
    public static Bounds TransformBoundsTo(this Rectangle? source, Transform target)
    {
        if (!source.Exists())
            return default;
        source.GetWorldCorners(corners);
        // Starts from a box of zero size on the first corner, not from an empty one at the origin,
        // which would stretch the result to include it.
        return corners
            .Select(corner => new Bounds(target.PointToLocal(corner), default))
            .Aggregate((box, next) => box.Including(next));
    }

    /// <summary>The distance as a share of the length of content that the view hides on that axis.</summary>
    public static float NormalizeScrollDistance(this ScrollView scrollRect, int axis, float distance)
    {
        if (axis is < 0 or > 2)
            throw new IndexOutOfRangeException("Invalid Vector3 index!");
        var window = scrollRect.Window;
        // Content 1000 long in a window of 400 hides 600, so a distance of 150 becomes 0.25.
        var hidden = scrollRect.Content.TransformBoundsTo(window.Transform).Size - new Vector3(window.Size, 0);
        return distance / hidden[axis];
    }

    /// <summary>The vertical scroll position that brings the target nearest to the middle of the view.</summary>
    public static float GetCenterPosition(this ScrollView scrollRect, Rectangle target)
    {
        var window = scrollRect.Window;
        float distance = window.Rect.Centre.Y - target.TransformBoundsTo(window.Transform).Centre.Y;
        // A target whose Y is 150 less than the middle's, with 600 hidden, moves the position from
        // 0.8 to 0.55. Near either end the clamp keeps the position in range, and the target stays
        // off centre.
        return Math.Clamp(scrollRect.VerticalPosition - scrollRect.NormalizeScrollDistance(1, distance), 0, 1);
    }

    public static void ScrollToCeneter(this ScrollView scrollRect, Rectangle target) =>
        scrollRect.VerticalPosition = scrollRect.GetCenterPosition(target);

    /// <summary>Reads and writes arrays as JSON objects with the single field "Items".</summary>
    public static class JsonHelper
    {
        public static T[] FromJson<T>(string json) => Json.Read<Wrapper<T>>(json)!.Items;

        public static string ToJson<T>(T[] array) => Json.Write(new Wrapper<T> { Items = array });

        public class Wrapper<T>
        {
            /// <summary>
            /// The field's name is the key in the JSON, so renaming it breaks the reading of texts
            /// already written.
            /// </summary>
            public T[] Items = [];
        }
    }
}
