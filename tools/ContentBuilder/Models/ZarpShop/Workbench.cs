/*
 * Shapes the tool station's board and bench, with the floor at y = 0 and the wall behind at z = 0.
 * Build raises the detail for all of it, then makes two parts: the board with its frame, drawn
 * from the board's centre, and the bench, drawn from the floor. BoardHeight and Top tie the two
 * together, since the splashback that rises from the worktop covers the board's lower edge, where
 * the frame has no rail. Finishes and painted materials last for their scope, so each method
 * groups its shapes by surface.
 */
using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>
/// The peg board and its bench, which the tool station shows from close by. The board is dark and the splashback
/// light, so that a tool stands out against either, and the odds and ends keep to shelves, where no tool lies.
/// </summary>
public static class Workbench
{
    private const string Grain = "Content/ZarpShop/Art/Materials/Grain";
    private const string PegHoles = "Content/ZarpShop/Art/Materials/PegHoles";
    private const float BoardHeight = 3.3f;
    private const float BoardFace = .25f;
    /// <summary>
    /// The height of the worktop's upper face; the splashback, ruler and screws are measured from
    /// it, but the drawers and shelves have heights of their own, which must be moved with it.
    /// </summary>
    private const float Top = 1.9f;

    private static readonly Vector3 s_maple = Mix(Wood, Sand, .6f);

    public static void Build(Shape shape)
    {
        using var close = shape.Detail(1.7f);
        using (shape.Part("PegBoard"))
        using (shape.At(0, BoardHeight, BoardFace))
        {
            Board(shape);
            Frame(shape);
        }
        using (shape.Part("Bench"))
        {
            Worktop(shape);
            Drawers(shape);
            OddsAndEnds(shape);
        }
    }

    /// <summary>The surface draws the holes, on which the tool station's cells lie exactly.</summary>
    private static void Board(Shape shape)
    {
        using var matt = shape.Finish(.1f, .25f);
        // The holes are placed by position and not by the quad's size, so resizing the quad leaves
        // their spacing alone.
        using var holes = shape.Painted(PegHoles, point => P(point.X, point.Y));
        shape.Quad(V(-2.3f, -1.05f, 0), V(4.6f, 0, 0), V(0, 2.1f, 0), Hex(0x24509E), .2f);
    }

    private static void Frame(Shape shape)
    {
        const float Across = 2.27f;
        const float Up = 1.04f;
        using (shape.Finish(.3f, .15f))
        {
            using (shape.Painted(Grain, point => P(point.X, point.Y * 2)))
                shape.Box(0, Up, -.08f, 2 * Across, .19f, .32f, .05f, Wood);
            // The coordinates are swapped for the uprights, so that the grain runs along them as
            // it does along the rail.
            using (shape.Painted(Grain, point => P(point.Y, point.X * 2)))
                foreach (int side in Sides)
                    shape.Box(side * Across, 0, -.08f, .18f, 2 * Up, .32f, .05f, Wood);
        }
        using var enamel = shape.Finish(.7f, .1f);
        foreach (int side in Sides)
        {
            shape.Box(side * Across, Up, -.06f, .23f, .24f, .36f, .07f, Red);
            // The upper screws sit on the red corners, whose face is at -.06 + .18 = .12, and the
            // lower ones on the bare wood at .08.
            Screw(shape, side * Across, Up, .12f, 30 * side);
            Screw(shape, side * Across, -.8f, .08f, 20 - 40 * side);
        }
        for (int bulb = 0; bulb < 11; bulb++)
        {
            float x = (bulb - 5) * .38f;
            // The remainder wraps the colours round, so the row may have more bulbs than the
            // palette has entries.
            var colour = Props.Festive[(bulb + 1) % Props.Festive.Length];
            shape.Disc(x, Up, .08f, .072f, .04f, Cream);
            using (shape.Finish(1, .6f))
                shape.Ball(x, Up, .11f, .054f, Mix(colour, White, .15f));
        }
    }

    private static void Screw(Shape shape, float x, float y, float z, float turn)
    {
        using var placed = shape.At(x, y, z, rz: turn);
        shape.Blob(0, 0, 0, .075f, .075f, .035f, Sun);
        // The slot reaches .038 and the head .035, so the slot shows by a hair. It is also the
        // only thing that reveals the turn, as the head is round.
        shape.Box(0, 0, .028f, .1f, .022f, .02f, .008f, Mix(Orange, Ink, .3f));
    }

    private static void Worktop(Shape shape)
    {
        using (shape.Finish(.5f, .62f))
        {
            shape.Box(0, Top + .17f, .14f, 5.9f, .5f, .38f, .04f, Mix(Sky, White, .35f));
            // Sixteen tiles of .35 at a pitch of .365 leave narrow joints and end at 2.91, inside
            // the backing's 2.95. They stand .015 in front of it.
            foreach (int row in Sides)
                for (int tile = 0; tile < 16; tile++)
                    shape.Box(
                        (tile - 7.5f) * .365f,
                        Top + .21f + row * .102f,
                        .32f,
                        .35f,
                        .19f,
                        .05f,
                        .02f,
                        Mix(White, Sky, .16f)
                    );
        }
        using (shape.Finish(.25f, .3f))
        using (shape.Painted(Grain, point => P(point.X, point.Z + point.Y)))
            shape.Box(0, Top - .1f, .68f, 6, .2f, 1.4f, .05f, s_maple);

        // A ruler runs along the front edge.
        using var enamel = shape.Finish(.5f, .2f);
        shape.Box(0, Top - .1f, 1.38f, 6.06f, .22f, .1f, .04f, Sun);
        // The marks run from -2.5 to 2.5, with a long one at each half unit. The remainder is 0
        // for negative multiples of four too, so both halves match. Subtracting the length from
        // the corner's height lines up their upper ends, and z = 1.433 lifts them off the ruler's
        // face at 1.43.
        for (int mark = -20; mark <= 20; mark++)
        {
            float length = mark % 4 == 0 ? .11f : .055f;
            var corner = V(mark * .125f - .009f, Top - .03f - length, 1.433f);
            shape.Quad(corner, V(.018f, 0, 0), V(0, length, 0), Mix(Orange, Ink, .45f));
        }
        foreach (int side in Sides)
            Screw(shape, side * 2.76f, Top - .1f, 1.43f, side * 35);
    }

    private static void Drawers(Shape shape)
    {
        shape.Box(0, 1.36f, .66f, 5.5f, .72f, 1.25f, .1f, Red);
        foreach (int side in Sides)
            shape.Box(side * 2.6f, .7f, 1.12f, .3f, 1.5f, .3f, .1f, Red);
        using var lit = shape.Finish(.6f, .2f);
        foreach (var (place, colour) in ((Vector3[])[Blue, Leaf, Orange, Grape]).Index())
        {
            float x = (place - 1.5f) * 1.26f;
            shape.Box(x, 1.4f, 1.3f, 1.12f, .46f, .14f, .06f, colour);
            // The handle's ends lie at 1.36, just inside the drawer's face at 1.37, so that it
            // looks fastened on.
            shape.Tube(
                .04f,
                Cream,
                V(x - .2f, 1.5f, 1.36f),
                V(x - .16f, 1.5f, 1.46f),
                V(x + .16f, 1.5f, 1.46f),
                V(x + .2f, 1.5f, 1.36f)
            );
        }
    }

    private static void OddsAndEnds(Shape shape)
    {
        using var lit = shape.Finish(.5f, .12f);
        using (Shelf(shape, -2.7f, 3.22f))
            shape.Plant(0, 0, 0, Orange, .37f);
        using (Shelf(shape, -2.7f, 2.52f))
            Pencils(shape);
        using (Shelf(shape, 2.72f, 2.52f))
        {
            shape.Tin(-.12f, 0, 0, Grape, .3f);
            shape.Tin(.14f, 0, 0, Leaf, .3f);
        }

        // The tin and the toolbox stand on the floor under the bench, and take less detail than
        // what is on the shelves.
        using var below = shape.Detail(.6f);
        shape.Tin(-1.2f, 0, 1.1f, Sun, .8f);
        using var toolbox = shape.At(.4f, 0, 1.2f, ry: -8);
        shape.Box(0, .26f, 0, 1.15f, .52f, .55f, .12f, Blue);
        shape.Tube(.045f, Cream, Arc(0, .48f, 0, .22f, 0, 180, 6));
        shape.Box(0, .32f, .28f, .2f, .2f, .07f, .03f, Sun);
    }

    /// <summary>What follows stands on it.</summary>
    private static Scope Shelf(Shape shape, float x, float y)
    {
        // The grain's scope closes before the method returns, so it covers the board alone. The
        // returned scope holds the move to the board's upper face, y, and the caller must dispose
        // of it, or all that follows would be drawn from the shelf.
        using (shape.Painted(Grain, point => P(point.X, point.Z)))
            shape.Box(x, y - .035f, .2f, .58f, .07f, .44f, .03f, Wood);
        return shape.At(x, y, .24f);
    }

    private static void Pencils(Shape shape)
    {
        using var small = shape.At(0, 0, 0, s: .78f);
        shape.Drum(0, 0, 0, .17f, .36f, .04f, Teal);
        shape.Slab(.03f, .18f, .165f, .03f, .01f, .01f, Cream, Star(.09f));
        foreach (var (place, colour) in ((Vector3[])[Red, Sun, Blue]).Index())
        {
            // The pencils start at .2, inside a cup .36 high, and fan out: the first leans 14
            // degrees left, the middle one stands upright and a little behind, and the last leans
            // right.
            using var leaning = shape.At((place - 1) * .05f, .2f, place % 2 * -.06f + .03f, rz: (1 - place) * 14);
            shape.Drum(0, 0, 0, .04f, .38f, .01f, colour);
            shape.Lathe(0, .38f, 0, .005f, Sand, P(.04f, 0), P(.018f, .07f));
            // The tip begins where the bare wood ends, at .38 + .07 = .45, and with the same
            // radius of .018.
            shape.Lathe(0, .45f, 0, .005f, colour, P(.018f, 0), P(0, .05f));
        }
    }
}
