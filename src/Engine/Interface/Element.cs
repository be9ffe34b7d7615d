/*
 * Gives drawn elements a shared tint, whose alpha FadeTo animates.
 */
namespace Engine;

/// <summary>Something that a canvas draws in its object's rectangle.</summary>
[Requires(typeof(Rectangle))]
public abstract class Element : Component
{
    /// <summary>
    /// Looked up on first use, then kept.
    /// </summary>
    public Rectangle Rectangle => field ??= Get<Rectangle>()!;

    [Saved]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>
    /// Has no storage of its own: setting Colour replaces it too.
    /// </summary>
    [Saved]
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    public Tween FadeTo(float alpha, float seconds) =>
        Tweens.To(SceneObject, () => Alpha, now => Alpha = now, alpha, seconds, float.Lerp);
}
