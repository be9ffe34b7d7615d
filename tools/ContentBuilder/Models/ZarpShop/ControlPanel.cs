/*
 * Builds two models: a tray that carries four push buttons, and a flat dashed ring. Build puts the
 * tray, its legs and the dark rings under the buttons into one part, then opens a further part for
 * each button, named from the table, so a button can move while the tray stays put. Road opens no
 * part and only stacks flat layers with the floor helpers from Fixtures.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>The panel of mode buttons, and the ring road along which it follows the view. The panel lies on its back.</summary>
public static class ControlPanel
{
    private const float Spacing = 1.2f;

    [ModelRecipe("Content/ZarpShop/Models/ControlPanel", Detail = 1.4f)]
    public static void Build(Shape shape)
    {
        (string Name, Vector3 Colour, Action<Shape> Picture, Vector2 Middle)[] buttons =
        [
            ("ZarpTops", Red, Pictograms.Helicopter, P(.03f, -.04f)),
            ("ToolSorting", Grape, Pictograms.Tools, P(.03f, .04f)),
            ("Washing", Blue, Pictograms.Drops, P(0, .08f)),
            ("Map", Orange, Pictograms.PinOnMap, P(0, .08f)),
        ];
        using var panel = shape.Part("Panel", shadow: false);
        // Slabs face +Z, so a turn of -90 about X lays them down with their faces upwards.
        using (shape.At(0, 0, 0, rx: -90))
        {
            shape.Slab(0, 0, -.32f, .56f, .16f, .7f, Sun, Oblong(Spacing * 4 + .28f, 1.42f));
            shape.Slab(0, 0, -.1f, .2f, .06f, .6f, Teal, Oblong(Spacing * 4 + .08f, 1.22f));
        }
        foreach (int side in Sides)
            shape.Tube(.16f, Steel, V(side * 1.5f, -.4f, 0), V(side * 1.5f, -1.3f, 1.05f));

        foreach (var (place, button) in buttons.Index())
        {
            // Subtracting 1.5 centres four buttons, at -1.8, -.6, .6 and 1.8. A fifth would need 2
            // here, and wider slabs above.
            using var placed = shape.At((place - 1.5f) * Spacing, 0, 0);
            shape.FloorSpot(0, 0, .5f, Mix(Teal, Ink, .5f));
            using var part = shape.Part(button.Name, free: true);
            using var glossy = shape.Finish(.35f, .15f);
            shape.Drum(0, -.1f, 0, .54f, .22f, .08f, Cream);
            shape.Drum(0, 0, 0, .46f, .2f, .09f, button.Colour);
            using var lit = shape.Finish(.4f, .35f);
            using var face = shape.At(0, .215f, 0, rx: -90, s: .36f);
            // Middle is in the picture's own units, inside the .36 scale. Drops reaches from about
            // -.75 to .92, so moving it down by .08 centres it.
            using var centred = shape.At(-button.Middle.X, -button.Middle.Y, 0);
            button.Picture(shape);
        }
    }

    [ModelRecipe("Content/ZarpShop/Models/RingRoad", ModelKind.Set)]
    public static void Road(Shape shape)
    {
        using var matt = shape.Finish(.1f);
        shape.FloorSpot(0, 0, 6.05f, Cream, inner: 4.55f);
        shape.FloorSpot(0, 0, 5.93f, Mix(Steel, Grape, .16f), layer: 2, inner: 4.67f);
        // 5.3 is midway between the edges at 4.67 and 5.93.
        shape.Dashes(0, 0, 5.3f, 36);
    }
}
