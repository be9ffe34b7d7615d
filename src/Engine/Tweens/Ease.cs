namespace Engine;

// csharpier-ignore
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Goes all the way, as far again in the other direction, and ends where it began.</summary>
    Shake,
}

public static class Easing
{
    /// <summary>How far along the ease is at a time from 0 to 1. Exact at both ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Shake)
            return t is > 0 and < 1 ? MathF.Sin(t * MathF.Tau) : 0;
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);
        // The members come in threes, and the other two of each are reflections of the first.
        int form = ((int)ease - 1) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.InElastic => MathF.Pow(2, 10 * t - 10) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
            Ease.InBounce => 1 - Bounce(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    // A fall, then three hops that each last half as long as the one before.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (middle, half) = x switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - half * half + (x - middle) * (x - middle);
    }
}
