namespace Engine;

/// <summary>Shows a picture, unlit, in its object's XY plane. It reads the right way round when looking along +Z.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>How many of a sprite's pixels make one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    private Vector2? _size;

    [Saved]
    public Picture? Sprite { get; set; }

    [Saved]
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The drawn size in the object's own units: the sprite's natural size unless it is set.</summary>
    [Saved]
    public Vector2 Size
    {
        get => _size ?? NaturalSize(Sprite);
        set => _size = value;
    }

    /// <summary>Adds its colour to what is behind it, as a glow does.</summary>
    [Saved]
    public bool Additive { get; set; }

    /// <summary>When set and enabled, the sprite shows only where the mask is opaque.</summary>
    [Saved]
    public SpriteMask? Mask { get; set; }

    public override Bounds Bounds => new Bounds(default, new Vector3(Size / 2, 0)).Transformed(Transform.LocalToWorld);

    public static Vector2 NaturalSize(Picture? sprite) =>
        sprite is null ? Vector2.One : new Vector2(sprite.Width, sprite.Height) / PixelsPerUnit;
}
