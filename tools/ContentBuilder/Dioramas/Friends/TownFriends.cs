/*
 * Builds four cartoon figures, a mixer truck, a beaver, a plane and an owl, from the shape's
 * primitives, with +Z as the front. The methods are independent and keep nothing between calls;
 * their result is the geometry added to the Shape passed in. At, Finish and Cutout open nested
 * scopes, and a using declaration holds its scope until the enclosing block ends. Order therefore
 * matters: upright parts come first, and the scope for the head or cab opens late, because what
 * follows it is placed and tilted relative to it.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

/// <summary>The friends of the building site and the airfield.</summary>
public static class TownFriends
{
    public static void Mixer(Shape shape)
    {
        var paint = Hex(0x22BDB4);
        using var glossy = shape.Finish(.7f);
        shape.Box(0, .75f, -1, 1.7f, .4f, 4, .15f, Tyre);
        shape.Box(0, 1.05f, -1.7f, 2, .3f, 2.8f, .14f, paint);
        shape.Box(0, 1.6f, -2.75f, .9f, 1.3f, .4f, .15f, paint);
        // Wheel puts its centre at y = radius, so the six wheels touch y = 0 without a height
        // being given here.
        foreach (int side in Sides)
        foreach (float z in (float[])[.7f, -1.2f, -2.35f])
            shape.Wheel(side * .98f, z, .53f, .44f, Orange);
        // Tips the drum's own Y axis 72 degrees from upright. Bands and rim are stacked along that
        // axis, so the block has to close before the lamps, which use the truck's upright axes.
        using (shape.At(0, 2.05f, -.25f, rx: -72))
        {
            float[] radii = [.7f, 1.05f, 1.2f, 1.2f, 1.05f, .82f, .58f];
            // Seven radii give six bands, and neighbours share a radius at the seam: band 0 widens
            // from .7 to 1.05 and band 1 starts at 1.05. The stack ends at 6 * .48 = 2.88, which
            // the steel rim at 2.85 has to match if the number or height of the bands changes.
            for (int band = 0; band < radii.Length - 1; band++)
                shape.Lathe(
                    0,
                    band * .48f,
                    0,
                    .04f,
                    band % 2 == 0 ? Orange : Cream,
                    P(0, 0),
                    P(radii[band], 0),
                    P(radii[band + 1], .48f),
                    P(0, .48f)
                );
            shape.Drum(0, 2.85f, 0, .66f, .2f, .09f, Steel);
        }
        shape.Tube(.17f, Cream, V(-.95f, .55f, 1.6f), V(.95f, .55f, 1.6f));
        shape.Headlamps(.98f, .95f, 1.42f);
        shape.Drum(0, 2.68f, .7f, .3f, .12f, .05f, Cream);
        using (shape.Finish(1, .4f))
            shape.Blob(0, 2.88f, .7f, .21f, .27f, .21f, Sun, 2.6f);
        // Porthole faces +Z, so a quarter turn either way points it out through the side of the
        // cab. It is placed before the cab scope opens and does not follow the cab's tilt.
        foreach (int side in Sides)
            using (shape.At(side * 1.13f, 1.95f, .6f, ry: side * 90))
                shape.Porthole(0, 0, .33f);

        // Stays open to the end of the method, so the skin can take the origin as its centre and
        // the face turns with the cab.
        using var cab = shape.At(0, 1.68f, .7f, ry: -10, rx: -4);
        var face = new Skin(shape, default, V(1.15f, 1.05f, .92f), paint, 3.4f, P(.78f, -.25f));
        face.Eyes(.43f, .27f, .245f, Hex(0xF59A38), whites: true, lashes: true);
        face.Brows(.45f, .83f, .24f, Mix(paint, Ink, .65f));
        face.Smile(-.35f, .48f, .38f);
    }

    public static void Beaver(Shape shape)
    {
        var (fur, dark) = (Hex(0xC98248), Hex(0x84503A));
        using var soft = shape.Finish(.2f);
        using (shape.At(.6f, .3f, -.4f, rz: -52))
        {
            var tail = new Skin(shape, V(0, .7f, 0), V(.45f, .8f, .14f), dark, 2.4f);
            // Each row has two mirrored lines that cross at j = 0, which makes a lattice. For i =
            // 0 one line climbs from (-.32, -.3) to (.32, .1) and the other falls between the same
            // heights.
            for (int i = -1; i <= 2; i++)
                foreach (int side in Sides)
                    tail.Line(
                        .015f,
                        Mix(dark, Ink, .3f),
                        [.. Enumerable.Range(-4, 9).Select(j => P(j * .08f, i * .26f - .1f + side * j * .05f))]
                    );
        }
        var body = new Skin(shape, V(0, .92f, 0), V(.82f, .85f, .7f), Grape, 2.4f);
        body.Patch(0, -.05f, .26f, .2f, Mix(Grape, White, .35f));
        foreach (int side in Sides)
        {
            // The skin supplies the full position for an x and y, so the buttons need no depth of
            // their own.
            shape.Ball(body.At(side * .4f, .25f), .08f, Sun);
            shape.Blob(side * .44f, .15f, .3f, .33f, .19f, .46f, dark);
        }
        // The callback draws the hammer round whatever origin is current when Arms runs it: the
        // handle reaches .35 below that point and .7 above it.
        shape.Arms(.72f, 1.3f, -1, fur, dark, () =>
        {
            using var grip = shape.At(0, 0, 0, rz: -18);
            shape.Tube(.07f, Sand, V(0, -.35f, 0), V(0, .7f, 0));
            shape.Box(0, .72f, 0, .66f, .33f, .3f, .1f, Red);
        });

        using var neck = shape.At(0, 2.25f, .15f, rx: -9, rz: -5);
        var head = new Skin(shape, default, V(.98f, .85f, .76f), fur, cheek: P(.7f, -.2f));
        head.Patch(0, -.37f, .54f, .39f, Hex(0xFFE4BC));
        head.Eyes(.4f, .16f, .19f, Hex(0x62D05A));
        head.Smile(-.36f, .33f, .3f, teeth: true);
        // Holds to the end of the method, so the ears and helmet get this finish as well as the
        // nose. A part that is to keep the softer one has to be added above this line.
        using var glossy = shape.Finish(.8f);
        shape.Blob(0, -.1f, .77f, .17f, .115f, .11f, Mix(dark, Ink, .6f));
        foreach (int side in Sides)
        {
            shape.Blob(side * .94f, .33f, 0, .2f, .21f, .12f, fur);
            shape.Blob(side * .98f, .33f, .08f, .11f, .12f, .06f, dark);
        }
        using var hat = shape.At(0, .56f, 0, rx: -8);
        shape.Lathe(0, 0, 0, .02f, Sun, FlatArc(0, 0, .76f, 0, 90, 16));
        shape.Blob(0, .02f, .12f, .92f, .07f, .9f, Sun);
        // The arc is drawn in the X-Y plane and would run from ear to ear; the quarter turn makes
        // it run from front to back.
        using var ridge = shape.At(0, 0, 0, ry: 90);
        shape.Tube(.11f, Mix(Sun, Orange, .25f), Arc(0, 0, 0, .72f, 14, 166));
    }

    public static void Plane(Shape shape)
    {
        var paint = Hex(0xFF6F91);
        using var glossy = shape.Finish(.75f);
        shape.Blob(0, 1.65f, -.9f, .82f, .8f, 2, paint);
        shape.Blob(0, 1.85f, -2.4f, 1.3f, .1f, .42f, Cream, 2.5f);
        using (shape.At(0, 2.6f, -2.3f, rx: -22))
            shape.Blob(0, 0, 0, .12f, .9f, .52f, Grape, 2.5f);
        using (shape.Finish(1, .3f))
            shape.Blob(0, 2.42f, -.3f, .58f, .52f, .8f, Buildings.Glass);
        // Strut and wheel come before the wing scope and so stay upright. The scopes opened below
        // end in reverse order after each pass, which returns the next side to the plane's own
        // axes.
        foreach (int side in Sides)
        {
            shape.Tube(.07f, Steel, V(side * .5f, .9f, .2f), V(side * .62f, .35f, .3f));
            shape.Wheel(side * .74f, .3f, .33f, .28f, Sun);
            // Multiplying the angle by side lifts both tips: 9 degrees on the positive side and -9
            // on the negative one each turn the outer end upwards.
            using var wing = shape.At(side * .6f, 1.3f, -.2f, rz: side * 9, rx: 10);
            shape.Blob(side * .95f, 0, 0, 1.35f, .15f, .7f, Cream, 2.6f);
            shape.Blob(side * 2, 0, 0, .36f, .16f, .6f, Grape, 2.4f);
            shape.Blob(side * 1.15f, -.02f, .35f, .28f, .28f, .6f, Grape);
            using var hub = shape.At(side * 1.15f, .08f, 1, rx: -22);
            // Cutout turns about the current origin, so the hub scope has to be open already. Both
            // sides pass the same name; on a shape with no other such part they become
            // Propeller-Whirl and Propeller2-Whirl.
            using var propeller = shape.Cutout("Propeller", Motion.Whirl);
            shape.Ball(0, 0, .03f, .14f, Red);
            for (int blade = 0; blade < 3; blade++)
                using (shape.At(0, 0, 0, rz: blade * 120))
                    shape.Blob(0, .3f, 0, .11f, .29f, .04f, Sun);
        }

        using var nose = shape.At(0, 1.6f, .35f, rx: -8);
        var face = new Skin(shape, default, V(1.05f, .98f, 1.1f), paint);
        face.Patch(0, -.1f, .88f, .72f, Hex(0xFFF6E4), P(.6f, -.24f));
        face.Eyes(.36f, .12f, .205f, Hex(0xA070FF), lashes: true);
        face.Smile(-.3f, .33f, .29f);
    }

    public static void Owl(Shape shape)
    {
        var (feathers, dark) = (Hex(0xF0A040), Hex(0xC0703A));
        using var soft = shape.Finish(.2f);
        var body = new Skin(shape, V(0, .82f, 0), V(.85f, .78f, .72f), feathers);
        body.Patch(0, -.12f, .56f, .52f, Cream);
        // Angles from 200 to 340 degrees cover the bottom of a circle, so each mark is a small
        // cup, open at the top.
        foreach (var mark in (Vector2[])[P(-.28f, -.05f), P(0, -.05f), P(-.14f, -.3f), P(.14f, -.3f)])
            body.Line(.02f, feathers, FlatArc(mark.X, mark.Y, .09f, 200, 340, 6));
        foreach (int side in Sides)
        {
            for (int toe = -1; toe <= 1; toe++)
                shape.Blob(side * .34f + toe * .13f, .08f, .42f, .08f, .09f, .2f, Sun);
            // The feathers hang along -Y, so -105 degrees swings the waving wing outwards and
            // slightly above level, while 25 leaves the other hanging a little away from the body.
            // This origin is also the pivot of the cut-out below.
            using var shoulder = shape.At(side * .72f, 1.1f, .1f, rz: side < 0 ? -105 : 25);
            using var wing = shape.Cutout("Wing", side < 0 ? Motion.Wave : Motion.Sway, shaded: true);
            for (int feather = -1; feather <= 1; feather++)
                using (shape.At(0, 0, feather * .02f, rz: feather * 19))
                    shape.Blob(0, -.45f, 0, .19f, .55f, .12f, dark);
        }
        shape.Scarf(1.3f, .66f, Red, Cream);

        // The scarf is drawn before this scope and stays level, while beak, ears and goggles share
        // the tilt of the head.
        using var neck = shape.At(0, 2.05f, .1f, rx: -9, rz: 6);
        var head = new Skin(shape, default, V(1.08f, .85f, .78f), feathers, 2.5f);
        foreach (int side in Sides)
            head.Patch(side * .41f, -.07f, .52f, .55f, Cream, P(.68f, -.34f));
        head.Patch(0, -.42f, .4f, .3f, Cream);
        head.Eyes(.43f, .02f, .26f, Hex(0x28BEE2));
        head.Smile(-.42f, .2f, .19f);
        shape.Slab(0, -.2f, .8f, .22f, .1f, .1f, Orange, P(-.2f, .14f), P(0, -.22f), P(.2f, .14f));
        shape.PointedEars(.78f, .62f, 35, .55f, dark, feathers);
        using var goggles = shape.At(0, .68f, .45f, rx: -30);
        shape.Tube(.07f, Terrain.Earth, Curve(V(-.85f, 0, -.3f), V(0, 0, .3f), V(.85f, 0, -.3f)));
        foreach (int side in Sides)
            shape.Porthole(side * .29f, 0, .23f, .1f);
    }
}
