namespace Ostrevo.Core.Characters;

/// <summary>Each name is also a trigger of a character's animation controller.</summary>
public enum CharacterAnimation
{
    Idle,
    PopIn,
    PopOut,
    Move,
    Wave,
    Touch,
    Celebrate,
    ReactSuccess,
    ReactFail,
    Shape,
    Hide,
}

public enum CharacterTouchHeight
{
    High = 1,
    Mid = 0,
    Low = -1,
}

public enum CharacterMoveDirection
{
    Left = -1,
    None = 0,
    Right = 1,
}
