namespace Engine;

/// <summary>A picture multiplied by a colour, or the plain colour. It is also what the pointer can hit.</summary>
public sealed class Image : Element, IGoesWithout
{
    /// <summary>Interface pictures are made at twice the size they have on the screen.</summary>
    public const float PixelsPerUnit = 2;

    private bool? _blocksPointer;

    [Saved]
    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            IsPictureLost = false;
        }
    }

    /// <summary>
    /// Whether its data named a picture that could not be read. It then shows nothing: a plain shape where a picture
    /// belongs would mean something of its own. Setting a picture, or none, clears it.
    /// </summary>
    public bool IsPictureLost { get; private set; }

    /// <summary>Fits the picture into the rectangle instead of stretching it.</summary>
    [Saved]
    public bool KeepAspect { get; set; }

    /// <summary>The picture's left, bottom, right and top borders in screen units. They keep their size; the rest stretches.</summary>
    [Saved]
    public Vector4 Border { get; set; }

    /// <summary>Makes <see cref="Element.Colour"/> the top of a gradient that ends in this.</summary>
    [Saved]
    public Colour? BottomColour { get; set; }

    /// <summary>Of the corners. Half the size or more makes a circle or a pill.</summary>
    [Saved]
    public float Radius { get; set; }

    /// <summary>The width over which the edge fades out, for shadows and glows.</summary>
    [Saved]
    public float Softness { get; set; }

    /// <summary>Promises that the picture has no see-through pixel, which spares the drawing of what it hides.</summary>
    [Saved]
    public bool Opaque { get; set; }

    /// <summary>Whether the pointer hits it, however faint it is. Unless set: whether its object listens for the pointer.</summary>
    [Saved]
    public bool BlocksPointer
    {
        get => _blocksPointer ?? Get<IPointerListener>() is not null;
        set => _blocksPointer = value;
    }

    /// <summary>How far beyond its rectangle the pointer still hits it.</summary>
    [Saved]
    public float HitPadding { get; set; }

    /// <summary>Whether nothing shows through anywhere in its rectangle.</summary>
    public bool IsSolid =>
        !IsPictureLost
        && (Picture is null || Opaque && !KeepAspect)
        && Alpha >= 1
        && BottomColour is not { A: < 1 }
        && Radius + Softness == 0;

    void IGoesWithout.GoWithout(string member) => IsPictureLost |= member == nameof(Picture);
}
