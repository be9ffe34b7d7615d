/*
 * Joins a curve to one property of a component. The constructor splits the track's name into path,
 * component type, member and axis, and rejects a member that cannot be animated. Bind then looks
 * up the object and gets the shared value from the pose. On each blend BoundTracks calls ChangeTo,
 * scales the result by a weight and adds it to that value's pending change, which Pose.EndLayer
 * applies.
 */
using System.Text.RegularExpressions;

namespace Engine;

internal enum TrackMode
{
    /// <summary>
    /// Being first, this is the default, which a name with an explicit type keeps.
    /// </summary>
    Replace,
    Add,
    Multiply,
}

/// <summary>
/// One animated value and its curve. It is named <c>path.position</c>, <c>path.turn.y</c> or
/// <c>path:Type.Property</c>; a question mark after the path allows the object to be missing.
/// </summary>
internal sealed partial class Track
{
    private static readonly Dictionary<string, (string Member, TrackMode Mode)> s_shorthands = new()
    {
        ["position"] = (nameof(Transform.LocalPosition), TrackMode.Replace),
        ["rotation"] = (nameof(Transform.LocalEulerAngles), TrackMode.Replace),
        ["scale"] = (nameof(Transform.LocalScale), TrackMode.Replace),
        ["offset"] = (nameof(Transform.LocalPosition), TrackMode.Add),
        ["turn"] = (nameof(Transform.LocalEulerAngles), TrackMode.Add),
        ["stretch"] = (nameof(Transform.LocalScale), TrackMode.Multiply),
        ["active"] = (nameof(Transform.IsObjectActive), TrackMode.Replace),
    };

    private readonly DataNode _name;
    private readonly string _path;
    private readonly bool _isOptional;
    private readonly Type _component = typeof(Transform);
    private readonly string _member;
    private readonly TrackMode _mode;
    /// <summary>
    /// A mask multiplied into the change: 1 where the track acts, 0 where the component is left to
    /// others.
    /// </summary>
    private readonly Vector4 _axes = Vector4.One;

    public Track(DataField field, DataReader reader)
    {
        _name = field.Key;
        if (NamePattern().Match(field.Name) is not { Success: true, Groups: var name })
            throw _name.Mistake($"Expected path.position, path.turn.y or path:Type.Property, not \"{field.Name}\".");
        _path = name["path"].Value;
        _isOptional = name["optional"].Success;
        _member = name["member"].Value;
        // Shorthands count only without a type, and they belong to Transform, the initial value of
        // _component.
        if (name["type"].Success)
            _component = World.Current.Types.Find(_name.WithText(name["type"].Value), typeof(Component), true);
        else if (s_shorthands.TryGetValue(_member, out var meaning))
            (_member, _mode) = meaning;
        else
            throw _name.Mistake($"Expected one of {string.Join(", ", s_shorthands.Keys)}; not \"{_member}\".");
        if (!AnimatedValue.CanAnimate(_component, _member))
            throw _name.Mistake($"{_component.Name} has no public property {_member} that can be animated.");
        // The remainder makes r, g, b and a the same as x, y, z and w: "g" is at 5, and 5 % 4 = 1,
        // giving (0, 1, 0, 0).
        if (name["axis"].Success)
            _axes = Vector4.Zero.WithElement("xyzwrgba".IndexOf(name["axis"].Value[0]) % 4, 1);
        Curve = new Curve(field.Value, reader);
    }

    public Curve Curve { get; }

    /// <summary>What the track makes of a value at that time, less the value itself.</summary>
    public Vector4 ChangeTo(Vector4 value, float time)
    {
        // A difference lets the caller fade it by weight. For a value of 2 and a sample of 3,
        // Replace gives 1, Add gives 3 and Multiply gives 4.
        var sample = Curve.At(time);
        return _axes
            * _mode switch
            {
                TrackMode.Add => sample,
                TrackMode.Multiply => value * sample - value,
                _ => sample - value,
            };
    }

    /// <summary>The value in the pose that this track moves; null, and a log line, if its object is missing.</summary>
    public AnimatedValue? Bind(ObjectScope scope, Pose pose)
    {
        // Tracks with the same target and member get the same AnimatedValue, so their changes add
        // up.
        if (scope.Find(_path)?.Get(_component) is { } target)
            return pose.ValueOf(target, _member);
        if (!_isOptional)
            DataReader.Attempt(() =>
                throw _name.Mistake($"{scope.Self.Path} has no {_component.Name} at \"{_path}\".")
            );
        return null;
    }

    /// <summary>
    /// A member has at least two characters, so a single final letter can only be an axis:
    /// "arm.turn.y" gives "arm", "turn" and "y". The path may be empty.
    /// </summary>
    [GeneratedRegex(@"^(?<path>[^:?]*?)(?<optional>\?)?(:(?<type>\w+))?\.(?<member>\w\w+)(\.(?<axis>[xyzwrgba]))?$")]
    private static partial Regex NamePattern();
}
