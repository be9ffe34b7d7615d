namespace Ostrevo.LipSync;

/// <summary>The shapes of a speaking mouth, named after the sounds that make them.</summary>
public enum LipSyncPhonetic
{
    AI,
    E,

    /// <summary>Every consonant without a shape of its own.</summary>
    ETC,
    FV,
    L,
    MBP,
    O,
    U,
    WQ,

    /// <summary>Closed and silent.</summary>
    Rest,
}
