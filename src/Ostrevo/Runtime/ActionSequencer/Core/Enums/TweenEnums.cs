namespace Ostrevo.Core.ActionSequencer.Enums;

public enum DurationBasis
{
    FixedDuration = 0,

    /// <summary>The time follows from the distance to cover, in units a second.</summary>
    RateOfChange = 1,
}

public enum Axis
{
    x = 0,
    y = 1,
    z = 2,
}

public enum PositionSource
{
    SceneObject = 0,
    Transform = 1,
    Vector = 2,
}
