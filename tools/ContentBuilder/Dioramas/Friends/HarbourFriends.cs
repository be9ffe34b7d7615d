/*
 * Models a tugboat, a whale and a crab as friends for a location, each in a method that draws into
 * the shape it is given and keeps nothing afterwards. The tugboat's hull comes from one local
 * function that also places its deck, rails and fenders, so a change to that function moves them
 * together. Moving limbs are opened as cut-outs inside a frame set at their joint, and are drawn
 * from that origin outwards. Faces are painted on skins while the skin's own frame is still open.
 */
using ContentBuilder.Modelling;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Dioramas;

public static class HarbourFriends
{
    public static void Tugboat(Shape shape)
    {
        using var glossy = shape.Finish(.7f);
        // Sheet hands over grid counts, hence the division by 64 and 8. The normal is the cross
        // product of a small step up and a small step around, in that order; swapped, it would
        // point into the hull.
        shape.Sheet(64, 8, Red, (u, v) =>
            (
                Hull(u / 64f, v / 8f),
                Vector3.Cross(
                    Hull(u / 64f, v / 8f + .01f) - Hull(u / 64f, v / 8f),
                    Hull(u / 64f + .004f, v / 8f) - Hull(u / 64f - .004f, v / 8f)
                )
            )
        );
        // The deck runs from a point amidships out to the hull at .88 of its height, so the sides
        // stand up around it as a bulwark.
        shape.Surface(64, 8, (u, v) => Mix(V(0, .8f, 0), Hull(u, .88f), v), _ => Wood);
        // The 65th point repeats the first, which closes the loop.
        shape.Tube(.12f, Cream, [.. Enumerable.Range(0, 65).Select(i => Hull(i / 64f, 1))]);
        shape.Tube(.05f, Sun, [.. Enumerable.Range(0, 65).Select(i => Hull(i / 64f, .36f))]);
        // The bow is at .25 of the way round, and the fenders go out from there in both
        // directions. A positive side lands at negative x, so the turn takes the opposite sign; it
        // grows from 62 to 98 degrees towards the stern.
        foreach (int side in Sides)
        foreach (float around in (float[])[.11f, .2f, .29f])
        {
            var fender = Hull(.25f + side * around, .68f);
            using (shape.At(fender.X, fender.Y, fender.Z, ry: -side * (40 + around * 200), rx: 14))
                shape.Ring(0, 0, .06f, .18f, .09f, around == .2f ? White : Tyre);
        }
        using (shape.At(0, 1, -1.35f, rx: -8))
        {
            shape.Box(0, .3f, 0, 1.6f, 1.1f, 1.3f, .3f, Cream);
            shape.Banded(.46f, .42f, 2.7f, 7, Red, Cream);
            shape.Drum(0, 2.65f, 0, .48f, .2f, .09f, Tyre);
        }
        shape.Ball(0, 1.32f, 2.55f, .16f, Sun);

        // The cap below is set within this frame, so it turns and leans with the cabin.
        using var cabin = shape.At(0, 1.9f, .15f, rx: -6, ry: -26);
        var face = new Skin(shape, default, V(1.08f, 1, .9f), Hex(0xFFF6E4), 3.4f, P(.72f, -.25f));
        face.Eyes(.42f, .16f, .23f, Hex(0x28BEE2));
        face.Brows(.44f, .6f, .22f, Blue);
        face.Smile(-.3f, .42f, .35f);
        using var cap = shape.At(0, .92f, 0, rz: 5);
        shape.Blob(0, -.05f, .5f, 1.05f, .09f, .75f, Mix(Blue, Ink, .45f));
        shape.Blob(0, .17f, 0, 1.16f, .3f, 1, Blue, 2.8f);
        shape.Slab(0, .2f, 1, .08f, .03f, .03f, Sun, Star(.21f));

        // Round at the stern; narrow, raked and higher at the bow, which is a quarter of the way round.
        static Vector3 Hull(float around, float up)
        {
            // The variable bow is 0 for the whole after half and 1 right ahead. At the top edge
            // the stem is therefore at y = 1.2 and z = 2.59, but the stern at y = .9 and z =
            // -2.24. The flare narrows the hull to .72 at the bottom.
            var (ahead, aside) = SinCos(around * Tau);
            float bow = Pow(Max(ahead, 0), 3);
            float flare = .72f + .28f * Sin(up * 1.4f);
            return V(
                aside * 1.5f * (1 - .4f * bow) * flare,
                up * (1 + .3f * bow) - .1f,
                ahead * (2.25f + .35f * bow * up) * flare
            );
        }
    }

    public static void Whale(Shape shape)
    {
        var skin = Hex(0x8A7CF2);
        using var wet = shape.Finish(.65f);
        using (shape.At(1.75f, 0, -.7f))
        using (shape.Cutout("Tail", Motion.Sway, shaded: true))
        {
            // The tail is a row of overlapping balls that shrink by .009 each from .75. A spine of
            // 85 points or more would take the radius below zero.
            var spine = Curve(V(-.6f, 0, 0), V(.75f, .1f, 0), V(.7f, 1.5f, 0), 60);
            for (int i = 0; i < spine.Length; i++)
                shape.Ball(spine[i], .75f - i * .009f, skin);
            // Each fluke is offset along its own tilted axis, so both start from the tip of the
            // tail and rise outwards.
            foreach (int side in Sides)
                using (shape.At(.7f, 1.55f, 0, rz: side * 30))
                    shape.Blob(side * .45f, 0, 0, .56f, .28f, .16f, skin);
        }
        using (shape.At(0, 1, 0, rx: -8, rz: 4))
        {
            var body = new Skin(shape, default, V(1.75f, 1.45f, 1.4f), skin, 2.4f, P(1.1f, .02f));
            body.Patch(0, -.95f, 1.35f, .52f, Hex(0xE9E6FF));
            // The third number is not a depth but the spot's half height; its half width is 1.3
            // times that.
            foreach (var spot in (Vector3[])[V(-.75f, 1.1f, .1f), V(-1.02f, .95f, .07f), V(.9f, 1.02f, .09f)])
                body.Patch(spot.X, spot.Y, spot.Z * 1.3f, spot.Z, Mix(skin, White, .4f));
            body.Eyes(.62f, .45f, .25f, Hex(0x28BEE2), whites: true, lashes: true);
            body.Smile(-.08f, .56f, .42f);
        }
        using (shape.At(1.6f, .45f, .6f, rz: -20))
            shape.Blob(.25f, 0, 0, .55f, .2f, .32f, skin);
        using (shape.At(-1.55f, .6f, .55f, rz: -38))
        using (shape.Cutout("Flipper", Motion.Wave, shaded: true))
            shape.Blob(-.4f, 0, 0, .6f, .28f, .16f, skin);

        // The spout is not shaded, unlike the other cut-outs here. Its frame, cut-out and finish
        // stay open to the end, so anything added below would become part of the water.
        using var blowhole = shape.At(-.1f, 2.42f, 0);
        using var spout = shape.Cutout("Spout", Motion.Pulse);
        using var water = shape.Finish(.9f, .5f);
        foreach (int side in Sides)
        {
            shape.Tube(
                .1f,
                Mix(Sky, White, .5f),
                Curve(V(0, 0, 0), V(side * .1f, 1.3f, 0), V(side * .65f, .72f, 0), 14)
            );
            shape.Blob(side * .85f, .42f, 0, .09f, .13f, .09f, Mix(Sky, White, .5f));
        }
        shape.Tube(.11f, Mix(Sky, White, .8f), V(0, 0, .08f), V(0, 1.05f, .08f));
    }

    public static void Crab(Shape shape)
    {
        var shell = Hex(0xFF6A48);
        using var glossy = shape.Finish(.7f);
        using (shape.At(0, 1, 0, rx: -10))
        {
            var body = new Skin(shape, default, V(1.2f, .74f, .8f), shell, cheek: P(.76f, .08f));
            body.Patch(0, -.56f, .8f, .24f, Mix(Sand, Orange, .2f));
            body.Smile(.1f, .46f, .38f);
        }
        foreach (int side in Sides)
        {
            // Each eye is a small skin of its own, and an x of 0 asks it for a single eye in its
            // middle.
            using (shape.At(side * .45f, 2.1f, .12f, rx: -10))
            {
                shape.Tube(.11f, shell, V(0, -.2f, 0), V(-side * .08f, -.6f, 0));
                var eye = new Skin(shape, default, V(.42f, .47f, .36f), shell, 2);
                eye.Eyes(0, -.01f, .23f, Hex(0x3FCB9A), whites: true);
            }
            // Legs and claw are written for the right side only, and a scale of -1 mirrors them.
            // The eyes above are outside this frame and apply the side themselves.
            using var mirror = shape.At(0, 0, 0, sx: side);
            for (int leg = 0; leg < 3; leg++)
                shape.Tube(
                    .1f,
                    Mix(shell, Red, .6f),
                    Curve(
                        V(.7f, .7f, .35f - leg * .35f),
                        V(1.2f + leg * .22f, .85f, .5f - leg * .4f),
                        V(1.05f + leg * .33f, .08f, .65f - leg * .45f)
                    )
                );
            // Within the mirror the sign of the side cancels out, so both arms turn the same way
            // on screen: the right claw is raised and the left one lowered.
            using var shoulder = shape.At(1.1f, 1.15f, .1f, rz: side * 12);
            using var claw = shape.Cutout("Claw", Motion.Wave, shaded: true);
            shape.Tube(.13f, shell, Curve(V(0, 0, 0), V(.45f, 0, 0), V(.52f, .4f, .1f)));
            shape.Blob(.55f, .62f, .1f, .4f, .34f, .28f, shell);
            using (shape.At(.76f, .95f, .1f, rz: 6))
                shape.Blob(0, 0, 0, .22f, .46f, .21f, shell);
            using (shape.At(.3f, .9f, .1f, rz: 16))
                shape.Blob(0, 0, 0, .15f, .33f, .16f, shell);
        }
    }
}
