/*
 * Holds a button's looks as plain saved values, with size, text and pictures in one asset and
 * colours in another. The colour asset does not derive from AbstractUIButtonConfig, so it cannot
 * be passed where that type is expected.
 */
using KX.Zarpshop.Core.Utils;

namespace KX.Zarpshop.Core.UI;

/// <summary>Describes a button to the tools that assemble one. The running game reads none of these.</summary>
public abstract class AbstractUIButtonConfig : DataAsset;

// csharpier-ignore
public class GeneralUIButtonConfig : AbstractUIButtonConfig
{
    [Saved]
    public float width = 100;

    [Saved]
    public float height = 100;

    [Saved]
    public string copy = "";

    /// <summary>
    /// Zero until set, unlike the width and height.
    /// </summary>
    [Saved]
    public float copySize;

    [Saved, SortingLayer]
    public string? sortingLayer;

    [Saved]
    public Picture? iconSprite;

    [Saved]
    public Picture? outerBackgroundSprite;

    [Saved]
    public Picture? innerBackgroundSprite;

    [Saved]
    public Material? particleMaterial;
}

// csharpier-ignore
public class GeneralUIButtonColourConfig : DataAsset
{
    [Saved]
    public Colour shadowColour;

    /// <summary>
    /// Starts empty rather than null.
    /// </summary>
    [Saved]
    public Colour[] particleColour = [];

    [Saved]
    public Colour outerBackgroundColour;

    [Saved]
    public Colour outerBackgroundHighlightColour;

    [Saved]
    public Colour outerBackgroundShadowColour;

    [Saved]
    public Colour innerBackgroundColour;

    [Saved]
    public Colour innerBackgroundShadowColour;

    [Saved]
    public Colour innerIconColour;

    [Saved]
    public Colour innerIconHighlightColour;

    /// <summary>
    /// White unless set; the other single colours start at their type's default.
    /// </summary>
    [Saved]
    public Colour textColor = Colour.White;
}
