namespace Engine;

public enum AnimationParameterKind
{
    Trigger,
    Bool,
    Float,
}

/// <summary>A value through which code steers one <see cref="AnimationController"/>.</summary>
public sealed class AnimationParameter(string name, AnimationParameterKind kind)
{
    public string Name => name;
    public AnimationParameterKind Kind => kind;
    public int Id { get; } = IdOf(name);

    internal float Value { get; set; }

    /// <summary>A trigger that has changed a state. It stays set for the rest of the frame, for the other layers.</summary>
    internal bool IsSpent { get; set; }

    /// <summary>A number that stands for the name for as long as the program runs.</summary>
    public static int IdOf(string name) => name.GetHashCode(StringComparison.Ordinal);
}
