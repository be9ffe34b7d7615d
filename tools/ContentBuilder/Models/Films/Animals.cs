/*
 * Builds the animals of the films. Pig, crab, whale and penguin are passed on to builders used
 * elsewhere; the others are drawn here, from two shared bodies, Duck and Cub, and a sheep of its
 * own. Each head is a Skin, which places eyes, nose and mouth on its curved surface. Sheep and Cub
 * also call Moods, which lays a glad and a sad look on the same face.
 */
using ContentBuilder.Dioramas;
using ContentBuilder.Modelling;
using ContentBuilder.Videos;
using static System.MathF;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Films;

/// <summary>The films' supporting cast. Each stands on the origin and faces +Z.</summary>
public static class Animals
{
    private static readonly Vector3 s_brown = Hex(0x8A5A3C);

    public enum Guest
    {
        Pig,
        Crab,
        Whale,
        Penguin,
    }

    [ModelRecipe(VideosCommand.Models + "{0}")]
    public static void FromTheMap(Shape shape, Guest guest)
    {
        // The penguin is the default arm, so a new Guest without an arm of its own would come out
        // as a penguin.
        Action<Shape> build = guest switch
        {
            Guest.Pig => FarmFriends.Pig,
            Guest.Crab => HarbourFriends.Crab,
            Guest.Whale => HarbourFriends.Whale,
            _ => SnowFriends.Penguin,
        };
        build(shape);
    }

    [ModelRecipe(VideosCommand.Models + "Mother", Reach = .4f)]
    public static void MotherDuck(Shape shape) => Duck(shape, White, neck: .3f, head: .4f);

    /// <summary>
    /// The body is as large as the mother's. Only the shorter neck, the bigger head, the colour and
    /// the missing lashes make it young.
    /// </summary>
    [ModelRecipe(VideosCommand.Models + "Duckling", Reach = .4f)]
    public static void Duckling(Shape shape) => Duck(shape, Hex(0xFFE14D), neck: .1f, head: .5f);

    [ModelRecipe(VideosCommand.Models + "Sheep", Reach = .4f)]
    public static void Sheep(Shape shape)
    {
        var skin = Mix(Sand, Pink, .25f);
        using var body = shape.Part("Body");
        using var woolly = shape.Finish(0, .25f);
        shape.Blob(0, .7f, -.15f, .45f, .38f, .55f, White);
        // Thirty balls wind along the back from z = -.68 to .31. A step of 2.4 radians, near the
        // golden angle, keeps neighbours from lining up in rows.
        for (int i = 0; i < 30; i++)
        {
            // Girth is .19 at both ends, i = 0 and i = 29, and almost 1 in the middle, so the
            // fleece closes at front and back.
            float girth = Sin((i + 2) * PI / 33);
            shape.Ball(Sin(i * 2.4f) * .36f * girth, .7f + Cos(i * 2.4f) * .28f * girth, i * .034f - .68f, .22f, White);
        }
        foreach (int side in Sides)
        foreach (int end in Sides)
            shape.Tube(.09f, Tyre, V(side * .22f, .09f, end * .26f - .12f), V(side * .22f, .5f, end * .26f - .12f));

        // The face, fringe and ears are all placed from this point, so the head moves as one.
        using var neck = shape.At(0, 1.15f, .45f, rx: -6);
        var face = new Skin(shape, default, V(.46f, .42f, .38f), skin, cheek: P(.3f, -.13f));
        face.Eyes(.19f, .04f, .095f, s_brown);
        shape.Ball(face.At(0, -.08f), .04f, Pink);
        Moods(shape, face, .9f);
        // The fringe falls away with the square of the distance: .42 in the middle, .395 beside
        // it, .32 at the ends.
        for (int curl = -2; curl <= 2; curl++)
            shape.Ball(curl * .14f, .42f - curl * curl * .025f, .02f, .17f, White);
        // The turn makes both ears droop outwards. They reach slightly past the frame's origin,
        // into the head.
        foreach (int side in Sides)
            using (shape.At(side * .4f, .14f, 0, rz: -side * 20))
            using (shape.Cutout("Ear", Motion.Sway, shaded: true))
            {
                shape.Blob(side * .18f, 0, 0, .22f, .11f, .07f, skin);
                shape.Blob(side * .19f, 0, .04f, .14f, .06f, .04f, Pink);
            }
    }

    [ModelRecipe(VideosCommand.Models + "Rabbit", Reach = .4f)]
    public static void Rabbit(Shape shape) => Cub(shape, White, longEars: true);

    [ModelRecipe(VideosCommand.Models + "Baker", Reach = .4f)]
    public static void BearBaker(Shape shape)
    {
        Cub(shape, Wood, longEars: false);
        using var linen = shape.Finish(0, .11f);
        // The cub's head ends at 1.12 + .48 = 1.6, so a hat that starts at 1.5 sinks into it. If
        // the head in Cub moves, the hat must follow.
        shape.Drum(0, 1.5f, 0, .25f, .32f, .05f, White);
        for (int pleat = 0; pleat < 5; pleat++)
            shape.Ball(Scenery.Towards(pleat * 72, .18f) + V(0, 1.92f, 0), .2f, White);
    }

    /// <summary>A little rabbit or bear, 1.6 high without its ears, that waves both arms.</summary>
    public static void Cub(Shape shape, Vector3 fur, bool longEars)
    {
        using var soft = shape.Finish(.15f);
        shape.Blob(0, .42f, 0, .38f, .43f, .34f, fur);
        shape.Blob(0, .38f, .16f, .25f, .27f, .21f, Cream);
        var face = new Skin(shape, V(0, 1.12f, .03f), V(.56f, .48f, .46f), fur, cheek: P(.36f, -.14f));
        face.Eyes(.23f, .06f, .105f, s_brown);
        Moods(shape, face, 1);
        shape.Ball(face.At(0, -.06f), .05f, longEars ? Pink : Ink);
        // Half the ear's height. Its centre sits at .8 of this above the ear's base, so a fifth of
        // it is buried in the head, for long and short ears alike.
        float ear = longEars ? .38f : .17f;
        foreach (int side in Sides)
        {
            shape.Blob(side * .2f, .08f, .14f, .15f, .09f, .22f, fur);
            using (shape.At(side * (longEars ? .24f : .36f), 1.43f, 0, rz: -side * 14))
            {
                shape.Blob(0, ear * .8f, 0, .16f, ear, .08f, fur);
                shape.Blob(0, ear * .85f, .05f, .09f, ear * .68f, .05f, Pink);
            }
            using (shape.At(side * .3f, .6f, .08f))
            using (shape.Cutout("Arm", Motion.Wave, shaded: true))
                shape.Tube(.1f, fur, V(0, 0, 0), V(side * .34f, .14f, .08f));
        }
    }

    /// <summary>A smile and a sad look, for Fidgets to choose between. The size is 1 on a cub's face.</summary>
    private static void Moods(Shape shape, Skin face, float size)
    {
        // The number of parts so far is added to the name, to tell apart the faces of a shape that
        // has several.
        using (shape.Part(Fidgets.GladFace + shape.Parts.Count))
            face.Smile(-.18f * size, .14f * size, .14f * size);
        using var sad = shape.Part(Fidgets.SadFace + shape.Parts.Count);
        // The top of a circle, from 35 to 145 degrees, gives a mouth with its corners down.
        face.Line(.018f, Ink, FlatArc(0, -.33f * size, .12f * size, 35, 145));
        // Each brow follows the bottom of a circle, inwards from its lowest point. At size 1 it
        // rises from y = .21 to .28 towards the nose, which looks sad.
        foreach (int side in Sides)
            face.Line(.017f, Ink, FlatArc(side * .34f * size, .56f * size, .35f * size, 270 - side * 38, 270, 4));
    }

    private static void Duck(Shape shape, Vector3 down, float neck, float head)
    {
        using var body = shape.Part("Body");
        using var soft = shape.Finish(.2f, .11f);
        shape.Blob(0, .58f, -.08f, .48f, .42f, .62f, down);
        using (shape.At(0, .82f, -.62f, rx: 48))
            shape.Blob(0, 0, 0, .2f, .13f, .3f, down);
        // The neck ends .15 below the head's centre, well inside the head: half the head's height
        // is .37 for the mother and .46 for the duckling.
        shape.Tube(.22f, down, V(0, .7f, .22f), V(0, 1 + neck, .28f));
        foreach (int side in Sides)
        {
            shape.Tube(.05f, Orange, V(side * .18f, .3f, 0), V(side * .18f, .06f, 0));
            shape.Blob(side * .2f, .05f, .12f, .14f, .05f, .2f, Orange);
            shape.Blob(side * .45f, .62f, -.12f, .11f, .24f, .38f, Mix(down, Orange, .12f));
        }

        // From here on, sizes are in units of the head, so the face, beak and tufts all grow with
        // it.
        using var place = shape.At(0, 1.15f + neck, .3f, s: head);
        var face = new Skin(shape, default, V(1, .92f, .9f), down, 2, P(.68f, -.25f));
        // The neck also decides the lashes: .3 for the mother gives them, .1 for the duckling does
        // not.
        face.Eyes(.43f, .18f, .21f, s_brown, lashes: neck > .2f);
        shape.Blob(0, -.17f, .98f, .4f, .14f, .4f, Orange);
        shape.Blob(0, -.34f, .88f, .3f, .1f, .32f, Mix(Orange, Red, .5f));
        for (int tuft = -1; tuft <= 1; tuft++)
            using (shape.At(0, .85f, 0, rz: tuft * 30))
                shape.Blob(0, .15f, 0, .09f, .24f, .09f, down);
    }
}
