/*
 * Models a cow, a pig and a tractor with a face, each by adding solids and painted skins to the
 * shape it is given. The methods share no state and have the signature that Friend.Meet takes,
 * which also uses the method's name for the cut-out. Frames and finishes are scopes: what is drawn
 * while one is open is placed or polished by it, and one declared without a block lasts to the end
 * of its method or loop pass. A skin comes before its markings, and later markings lie over
 * earlier ones.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class FarmFriends
{
    public static void Cow(Shape shape)
    {
        var (hide, patches) = (Hex(0xFFFAF0), Hex(0x9A6248));
        using var soft = shape.Finish(.25f);
        // Only the trunk, legs and tail stand askew at -22 degrees. The block closes before the
        // bell and the head, so those still face the way the friend was turned.
        using (shape.At(-.55f, 0, -.45f, ry: -22))
        {
            var body = new Skin(shape, V(0, 1.2f, 0), V(1.3f, .8f, .8f), hide, 2.6f);
            body.Patch(-.55f, .3f, .42f, .36f, patches);
            body.Patch(-.78f, .1f, .28f, .26f, patches);
            body.Patch(.05f, -.3f, .26f, .2f, patches);
            foreach (int side in Sides)
            foreach (int end in Sides)
            {
                // The hoof is a little wider than the leg, .3 against .27, so it encloses the
                // leg's lower end.
                shape.Drum(end * .75f, .1f, side * .4f, .27f, .9f, .1f, hide);
                shape.Drum(end * .75f, 0, side * .4f, .3f, .26f, .1f, patches);
            }
            // The frame is moved to the root of the tail before the cut-out opens, so the tail
            // starts at its own origin, where it joins the body.
            using (shape.At(-1.25f, 1.5f, .1f))
            using (shape.Cutout("Tail", Motion.Wave, shaded: true))
            {
                shape.Tube(.06f, hide, Curve(V(0, 0, 0), V(-.5f, 0, 0), V(-.45f, .55f, 0)));
                shape.Blob(-.44f, .68f, 0, .14f, .22f, .14f, patches);
            }
        }
        shape.Lathe(.35f, .92f, .78f, .12f, Sun, P(0, 0), P(.27f, 0), P(.18f, .12f), P(.17f, .42f), P(0, .42f));
        shape.Ball(.35f, .9f, .8f, .08f, Orange);

        // From here to the end of the method, coordinates are measured from the middle of the head
        // and tilt with it.
        using var neck = shape.At(.35f, 2.4f, .5f, rx: -8, rz: -6);
        var head = new Skin(shape, default, V(.95f, .88f, .72f), hide);
        head.Patch(.47f, .28f, .42f, .47f, Mix(patches, Wood, .6f));
        head.Eyes(.39f, .17f, .2f, Hex(0xD98A3A), lashes: true);
        // The muzzle is a skin of its own, so its smile and nostrils are measured from its centre,
        // not the head's. It alone is given a cheek, so the cow blushes there and not on the head.
        var muzzle = new Skin(shape, V(0, -.52f, .42f), V(.82f, .47f, .5f), Hex(0xFFB9BE), 2.4f, P(.56f, 0));
        muzzle.Smile(-.03f, .36f, .27f);
        foreach (int side in Sides)
        {
            muzzle.Patch(side * .24f, .24f, .075f, .05f, Hex(0xD9667E));
            shape.Tube(.11f, Sand, Curve(V(side * .45f, .7f, 0), V(side * .68f, .85f, 0), V(side * .62f, 1.1f, 0)));
            using var ear = shape.At(side * 1.15f, .38f, 0, rz: side * 12);
            shape.Blob(0, 0, 0, .4f, .23f, .13f, patches);
            shape.Blob(side * .03f, 0, .08f, .26f, .13f, .07f, Pink);
        }
        // A tuft of three balls at x = -.19, 0 and .19; the outer two sit .04 lower than the
        // middle one.
        for (int i = -1; i <= 1; i++)
            shape.Ball(i * .19f, .84f - Abs(i) * .04f, .22f, .18f, patches);
        using (shape.At(-.62f, .62f, .42f, ry: -25, rx: -10, s: 1.15f))
            shape.Blossom(Pink);
    }

    public static void Pig(Shape shape)
    {
        var (skin, rosy) = (Hex(0xFFB0BC), Hex(0xF9859F));
        using var soft = shape.Finish(.35f);
        var body = new Skin(shape, V(0, .8f, 0), V(.92f, .88f, .8f), skin);
        // The belly goes on before the two earth-coloured spots, which lie within its outline and
        // would otherwise be covered by it.
        body.Patch(0, -.12f, .55f, .52f, Mix(skin, Cream, .5f));
        body.Patch(.3f, -.25f, .14f, .1f, Terrain.Earth);
        body.Patch(.08f, -.4f, .07f, .06f, Terrain.Earth);
        foreach (int side in Sides)
            using (shape.At(side * .66f, .33f, .72f, ry: side * 25, rx: -15))
            {
                shape.Blob(0, 0, 0, .3f, .31f, .45f, skin, 2.4f);
                shape.Blob(0, 0, .38f, .23f, .25f, .12f, rosy);
            }
        // A corkscrew tail: the angle grows by .45 radians a point, so 26 points make about 1.8
        // turns while the curl drifts .5 to the side.
        shape.Tube(
            .055f,
            rosy,
            [
                .. Enumerable
                    .Range(0, 26)
                    .Select(i =>
                        V(.85f + i * .02f + Sin(i * .45f) * .13f, .62f - Cos(i * .45f) * .14f, i * .012f - .3f)
                    ),
            ]
        );
        shape.Arms(.76f, 1.15f, -1, skin, rosy);
        using (shape.At(0, 1.42f, .05f, rx: 100))
            shape.Ring(0, 0, 0, .62f, .12f, Blue);
        using (shape.At(0, 1.28f, .76f, rx: -18))
            shape.Slab(0, 0, 0, .1f, .05f, .12f, Blue, P(-.45f, .05f), P(0, -.42f), P(.45f, .05f));

        using var neck = shape.At(0, 2.2f, .2f, rx: -9, rz: 6);
        var head = new Skin(shape, default, V(1.05f, .88f, .8f), skin, cheek: P(.68f, -.2f));
        head.Eyes(.45f, .2f, .19f, Hex(0x4FB4F5));
        head.Brows(.45f, .57f, .19f, Hex(0xD9667E));
        head.Smile(-.42f, .32f, .24f);
        // The nostrils are painted on this smaller skin, so they follow its curve and are measured
        // from the tip of the face.
        var snout = new Skin(shape, V(0, -.08f, .8f), V(.32f, .23f, .2f), rosy, 2.7f);
        foreach (int side in Sides)
            snout.Patch(side * .12f, 0, .055f, .09f, Hex(0xB8486A));
        shape.PointedEars(.68f, .66f, 38, .72f, skin, rosy);
    }

    public static void Tractor(Shape shape)
    {
        var paint = Hex(0x3F9BF0);
        using var glossy = shape.Finish(.7f);
        shape.Box(0, .75f, -.2f, 1.3f, .5f, 2.8f, .2f, Tyre);
        shape.Box(0, 1.5f, -.85f, 1.75f, 1.1f, 1.5f, .3f, paint);
        shape.Box(0, 2.5f, -.85f, 1.6f, 1.3f, 1.35f, .25f, Cream);
        using (shape.Finish(.9f, .4f))
        {
            // Two crossed boxes make the windows. The first is deeper than the cab, 1.4 against
            // 1.35, and shows at front and back; the second is wider, 1.65 against 1.6, and shows
            // at the sides. Both are narrower the other way, which leaves the cab's corners cream.
            shape.Box(0, 2.62f, -.85f, 1.25f, .72f, 1.4f, .16f, Buildings.Glass);
            shape.Box(0, 2.62f, -.85f, 1.65f, .72f, 1, .16f, Buildings.Glass);
        }
        shape.Blob(0, 3.17f, -.8f, 1.05f, .2f, .95f, Red, 3.5f);
        foreach (int side in Sides)
        {
            shape.Wheel(side * 1.2f, -.9f, .98f, .66f, Sun, 14);
            shape.Wheel(side * 1.02f, .95f, .52f, .42f, Sun, 10);
            // The mudguard is an arc about the middle of the rear wheel. The quarter turn brings
            // it into the wheel's plane, and the stretch along z then widens the .11 tube to .37
            // either way across the tyre.
            using (shape.At(side * 1.2f, .98f, -.9f, ry: 90, sz: 3.4f))
                shape.Tube(.11f, Red, Arc(0, 0, 0, 1.16f, 25, 150));
        }
        shape.Tube(.1f, Steel, V(.88f, 1.6f, .15f), V(.88f, 2.9f, .15f));
        shape.Drum(.88f, 2.25f, .15f, .17f, .5f, .08f, Red);
        shape.Tube(.15f, Cream, V(-.7f, .55f, 1.62f), V(.7f, .55f, 1.62f));
        shape.Headlamps(1.05f, 1.25f, 1.1f);

        // The bonnet is itself the head: a skin with a power of 3.2, boxier than the default, that
        // carries the face.
        using var bonnet = shape.At(0, 1.45f, .7f, rx: -6);
        var face = new Skin(shape, default, V(1, .88f, .98f), paint, 3.2f, P(.68f, -.25f));
        face.Eyes(.38f, .25f, .22f, Hex(0x62D05A), whites: true);
        face.Brows(.4f, .73f, .24f, Mix(paint, Ink, .65f));
        face.Smile(-.29f, .44f, .34f);
    }
}
