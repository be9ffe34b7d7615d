namespace Engine;

/// <summary>What a <see cref="ScreenPainter"/> does to one kind of paint.</summary>
public sealed class PaintBrush
{
    /// <summary>The material of the layers that it paints.</summary>
    [Saved]
    public Material Paint { get; set; } = null!;

    /// <summary>In screen pixels. A weak spray reaches twice as far, so that paint spreads under a resting finger.</summary>
    [Saved]
    public float Radius { get; set; } = 50;

    /// <summary>Full coats a second; a negative flow takes paint away.</summary>
    [Saved]
    public float Flow { get; set; } = 4;

    /// <summary>How much of a coat it lays on, or takes off, however quickly it passes.</summary>
    [Saved]
    public float Bite { get; set; }

    /// <param name="pixels">From the spot to the stroke.</param>
    internal void Apply(ref float amount, float pixels)
    {
        float away = pixels / Radius;
        if (away >= 2)
            return;
        float nearness = Math.Min((2 - away) / 1.5f, 1);
        float flowed = amount + Flow * nearness * nearness * nearness * Time.Delta;
        float bite = away < 1 ? Bite : 0;
        amount = Flow > 0 ? Math.Clamp(flowed, bite, 1) : Math.Clamp(flowed, 0, 1 - bite);
    }
}
