/*
 * Makes four separate models for the seasonal scene, each from a public method that carries a
 * recipe with its own path and detail. The string of lights is laid out in a wall's axes, while
 * the tree, the snowman and the parcels each stand at their own origin on a drift of snow. They
 * share the snow and fir colours, the parcel and the bulb colours, so a change to one of those
 * shows in several models. Finishes, moves and parts last until their scope ends, so the order of
 * the statements decides which shapes they reach.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.ZarpShop;

/// <summary>What the seasonal scene adds to the workshop.</summary>
public static class Winter
{
    private const int Chains = 3;

    private static readonly Vector3 s_snow = Mix(White, Sky, .08f);
    private static readonly Vector3 s_fir = Mix(Pine, Teal, .15f);

    /// <summary>One wall's string of lights, from the foot of the wall's middle. Its chains twinkle in turn.</summary>
    [ModelRecipe("Content/Winter/Models/Lights", ModelKind.Set, Detail = .6f)]
    public static void Lights(Shape shape)
    {
        const int Swags = 7;
        const int BulbsPerSwag = 6;
        // Seven swags make 21.84, a little less than the 22.54 of a wall in Room, so a change here
        // must keep the string within the wall.
        const float Width = 3.12f;
        List<Vector3> sockets = [];
        using var shadowless = shape.Finish(.3f, Baker.CastsNoShadow);
        for (int swag = 0; swag < Swags; swag++)
        {
            // The division must be in floats to centre the row: swag 0 starts at -3.5 * 3.12 =
            // -10.92, and the last ends at 10.92.
            var from = V((swag - Swags / 2f) * Width, 6.62f, .75f);
            var wire = Curve(from, from + V(Width / 2, -.62f, 0), from + V(Width, 0, 0), BulbsPerSwag * 2);
            shape.Tube(.075f, s_fir, wire);
            // The odd places, 1 to 11, give six bulbs to a swag and leave out place 0, where it
            // joins the swag before.
            sockets.AddRange(wire.Where((_, place) => place % 2 == 1));
        }

        using var lit = shape.Finish(1, 1);
        // Each chain takes every third socket, so bulbs side by side belong to different chains.
        // The colours repeat after four, and a step of three brings all of them into each chain:
        // chain 0 gets colours 0, 3, 2, 1. With two or four chains, each would hold only some of
        // them.
        for (int chain = 0; chain < Chains; chain++)
            using (shape.Part($"Chain{chain}", free: true))
                for (int bulb = chain; bulb < sockets.Count; bulb += Chains)
                    Bulb(shape, sockets[bulb], BulbColour(bulb));
    }

    [ModelRecipe("Content/Winter/Models/Tree", ModelKind.Set, Detail = .75f, ShortestEdge = .2f)]
    public static void Tree(Shape shape)
    {
        Drift(shape, 1.35f);
        shape.Lathe(0, 0, 0, .08f, Red, P(.34f, 0), P(.46f, .6f), P(0, .6f));
        shape.Drum(0, .46f, 0, .5f, .16f, .06f, Cream);
        for (int tier = 0; tier < 3; tier++)
            Tier(shape, tier);
        using (shape.At(0, 3.42f, 0))
        using (shape.Part("Star", V(0, -.25f, 0), free: true))
        using (shape.Finish(.9f, .45f))
            shape.Slab(0, 0, 0, .2f, .08f, .06f, Sun, Star(.44f));
        Parcel(shape, -.72f, .72f, .5f, Grape, Sun, 20);
        Parcel(shape, .6f, .85f, .42f, Blue, Cream, -25);
    }

    [ModelRecipe("Content/Winter/Models/Snowman", ModelKind.Set, Detail = 1.3f)]
    public static void Snowman(Shape shape)
    {
        Drift(shape, .78f);
        using (shape.Finish(.1f, .12f))
            shape.Blob(0, .48f, 0, .58f, .52f, .56f, s_snow);
        shape.Ball(0, .68f, .51f, .06f, Red);
        shape.Ball(0, .46f, .55f, .06f, Blue);
        foreach (int side in Sides)
        {
            shape.Tube(.035f, Wood, V(side * .45f, .7f, .05f), V(side * .76f, .98f, .1f));
            shape.Blob(side * .79f, 1.03f, .1f, .1f, .12f, .07f, Red);
        }
        using (shape.At(0, .92f, 0, rx: 90))
            shape.Ring(0, 0, 0, .35f, .1f, Red);
        using (shape.At(.25f, .74f, .47f, rx: -24, rz: 10))
            shape.Box(0, 0, 0, .2f, .4f, .08f, .035f, Red);

        // These scopes last to the end of the method, so the head comes after everything else. The
        // tilt is opened inside the part, which leaves the part itself upright. The point given to
        // Part is at 1.27 - .35 = .92, the height of the scarf.
        using var neck = shape.At(0, 1.27f, 0);
        using var head = shape.Part("Head", V(0, -.35f, 0));
        using var lookingUp = shape.At(0, 0, 0, rx: -12);
        SnowmansHead(shape);
    }

    [ModelRecipe("Content/Winter/Models/Parcels", ModelKind.Set)]
    public static void Parcels(Shape shape)
    {
        Drift(shape, .85f);
        Parcel(shape, .15f, -.1f, .7f, Red, Cream, 25);
        Parcel(shape, -.45f, .35f, .42f, Teal, Sun, -15);
    }

    private static void Bulb(Shape shape, Vector3 socket, Vector3 colour)
    {
        shape.Blob(socket.X, socket.Y - .2f, socket.Z, .13f, .17f, .1f, colour);
        // The spot has to clear the bulb, which is .1 deep from its middle, so it lies .11 in
        // front.
        shape.Spot(socket.X, socket.Y - .21f, socket.Z + .11f, .07f, Mix(colour, Fixtures.Lamplight, .8f));
    }

    private static Vector3 BulbColour(int bulb) => Mix(((Vector3[])[Red, Sun, Blue, Pink])[bulb % 4], White, .22f);

    /// <summary>
    /// Steps of .9 radians carry the seven lumps once round, and the sine varies their size between
    /// .30 and .42 of the radius, alike in every build. All the blobs are centred on the ground, so
    /// only their upper halves show.
    /// </summary>
    private static void Drift(Shape shape, float radius)
    {
        using var matt = shape.Finish(0, .12f);
        shape.Blob(0, 0, 0, radius * .85f, .12f, radius * .85f, s_snow);
        for (int lump = 0; lump < 7; lump++)
        {
            float size = radius * (.36f + .06f * Sin(lump * 2.4f));
            shape.Blob(Cos(lump * .9f) * radius * .66f, 0, Sin(lump * .9f) * radius * .66f, size, .1f, size, s_snow);
        }
    }

    private static void Tier(Shape shape, int tier)
    {
        var (y, radius) = (.78f + tier * .72f, 1.08f - tier * .23f);
        // The count stays even, 12, 10 and 8, so that large and small balls still alternate where
        // the circle closes.
        int boughs = 12 - tier * 2;
        var green = Mix(s_fir, Leaf, tier * .14f);
        using (shape.Finish(.25f))
            shape.Lathe(0, y, 0, .14f, green, P(0, 0), P(radius, 0), P(radius * .5f, .62f), P(.1f, 1.1f), P(0, 1.1f));
        for (int bough = 0; bough < boughs; bough++)
        {
            // Half a step of turn sets the middle tier's boughs between those of an untwisted
            // ring.
            using var around = shape.At(0, y, 0, ry: (bough + tier * .5f) * 360 / boughs);
            using (shape.Finish(.1f, .1f))
                shape.Blob(0, .04f, radius * .8f, .27f, .13f, .2f, s_snow);
            using var glossy = shape.Finish(1, .3f);
            float height = bough % 2 == 0 ? .3f : .48f;
            // The distance follows the slope of the cone, which narrows by about .8 of its radius
            // for each unit of height, and the extra .04 keeps the ball out of the green. Adding
            // bough / 2 to the colour takes the large balls through 0, 3, 2, 1; without it they
            // would show only two colours.
            shape.Ball(
                0,
                height,
                radius * (1.04f - height * .8f),
                bough % 2 == 0 ? .125f : .075f,
                BulbColour(bough / 2 + bough + tier)
            );
        }
    }

    private static void Parcel(Shape shape, float x, float z, float size, Vector3 paper, Vector3 ribbon, float turn)
    {
        using var placed = shape.At(x, .06f, z, ry: turn, s: size);
        shape.Box(0, .42f, 0, 1, .84f, 1, .1f, paper);
        // The ribbons are slightly larger than the box, by .025 at the sides and .03 on top, so
        // that they don't share its faces.
        shape.Box(0, .43f, 0, .22f, .88f, 1.05f, .06f, ribbon);
        shape.Box(0, .43f, 0, 1.05f, .88f, .22f, .06f, ribbon);
        foreach (int side in Sides)
            shape.Ring(side * .2f, 1, 0, .15f, .07f, ribbon);
    }

    private static void SnowmansHead(Shape shape)
    {
        using (shape.Finish(.1f, .12f))
            shape.Ball(0, 0, 0, .42f, s_snow);
        foreach (int side in Sides)
        {
            shape.Blob(side * .15f, .06f, .37f, .055f, .075f, .04f, Ink);
            shape.Blob(side * .25f, -.08f, .31f, .075f, .055f, .035f, Pink);
            // The glint is shifted the same way in both eyes, not mirrored, as if one light made
            // both.
            using (shape.Finish(0, 1))
                shape.Ball(side * .15f - .018f, .09f, .4f, .02f, White);
        }
        shape.Tube(.018f, Ink, Curve(V(-.13f, -.14f, .375f), V(0, -.26f, .37f), V(.13f, -.14f, .375f)));
        using (shape.At(0, -.04f, .38f, rx: 90))
            shape.Lathe(0, 0, 0, .02f, Orange, P(.07f, 0), P(.02f, .26f), P(0, .26f));

        using var hat = shape.At(0, .22f, -.04f, rz: -10, rx: -8);
        shape.Blob(0, .06f, 0, .35f, .3f, .35f, Blue);
        shape.Drum(0, -.02f, 0, .4f, .14f, .065f, Sun);
        shape.Ball(0, .42f, 0, .12f, Sun);
    }
}
