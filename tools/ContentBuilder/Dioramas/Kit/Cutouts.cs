using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>How a cut-out moves. Each member but <see cref="Pin"/> names an asset in the game's list of motions.</summary>
public enum Motion
{
    Breathe,
    Bob,
    Sway,
    Wave,
    Hop,
    Hover,
    Drift,
    Flutter,
    Pulse,
    Turn,
    Spin,
    Whirl,
    Pin,
}

/// <summary>A part whose name ends in a motion is photographed by itself, so that the game can move it.</summary>
public static class Cutouts
{
    /// <summary>Starts a cut-out that turns about the current origin.</summary>
    /// <param name="shaded">Whether it gives and takes shadow, which suits only small movements.</param>
    public static Scope Cutout(this Shape shape, string name, Motion motion, bool shaded = false)
    {
        int namesakes = shape.Parts.Count(part => part.Name.StartsWith(name, StringComparison.Ordinal));
        return shape.Part($"{name}{(namesakes > 0 ? namesakes + 1 : "")}-{motion}", free: !shaded);
    }

    public static (string Name, Motion Motion)? Parse(string partName) =>
        partName.Split('-') is [var name, var motion] ? (name, Enum.Parse<Motion>(motion)) : null;
}
