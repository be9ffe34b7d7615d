/// <summary>What kind of sound something is. The audio manager has one rule for each kind.</summary>
public enum AudioGroup
{
    /// <summary>One track at a time, cross-faded.</summary>
    MUSIC,

    /// <summary>Effects always overlap.</summary>
    SFX,

    /// <summary>Lines of the narrator and the interface.</summary>
    VO,

    /// <summary>Lines spoken by characters.</summary>
    VO_CHARACTER,

    /// <summary>The group of an idle channel.</summary>
    NONE,
}
