namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>
/// The face that lies under the cards: always that of the card the arrows have asked for. The leaving card uncovers it,
/// and the coming one lands on it, so no change of card ever shows a bare pack.
/// </summary>
public sealed class ZarpShopGameZarpTopsPack : Component
{
    // csharpier-ignore-start
    [Saved] private ZarpShopGameZarpTopStateInteractive _interactive = null!;

    /// <summary>The card switcher, whose cards the face copies.</summary>
    [Saved] private SceneObject _cards = null!;

    [Saved] private Image _face = null!;
    [Saved] private Image _place = null!;
    [Saved] private Image _portrait = null!;
    [Saved] private SceneObject _shadow = null!;
    [Saved] private Text _name = null!;
    // csharpier-ignore-end

    // The top whose face is on the pack.
    private WibbitTopData? _laid;

    protected override void OnCreate() => Follow();

    // After the frame's taps and delayed calls, so that the pack is right in the frame that is drawn.
    protected override void OnAfterUpdate() => Follow();

    private void Follow()
    {
        var top = _interactive.topInView;
        if (top == _laid)
            return;
        var card = _cards.Find($"Top-{top.id}") ?? throw new InvalidOperationException($"No card for {top.id}.");
        var face = card.Find("Face")!.Get<Image>()!;
        (_face.Colour, _face.BottomColour) = (face.Colour, face.BottomColour);
        Copy(card.Find("Place")!, _place);
        Copy(card.Find("Portrait")!, _portrait);
        _shadow.SetActive(card.Find("Shadow")!.IsActive);
        _name.Value = card.Find("Name")!.Get<Text>()!.Value;
        _laid = top;
    }

    // A picture that the card could not load leaves nothing on the pack either, rather than a plain shape.
    private static void Copy(SceneObject part, Image onto)
    {
        var image = part.Get<Image>()!;
        onto.Picture = image.Picture;
        onto.Enabled = !image.IsPictureLost;
    }
}
