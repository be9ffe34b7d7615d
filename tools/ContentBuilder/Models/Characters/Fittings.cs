using ContentBuilder.Modelling;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>Pieces that several of Wibbit's tops use.</summary>
internal static class Fittings
{
    /// <summary>Whatever a top has for a front foot. The clips lift it to wave, so every top has both.</summary>
    public static Scope Paw(this Shape shape, int side, Vector3 shoulder) =>
        shape.Part("Paw" + Rigging.SideName(side), shoulder with { X = side * shoulder.X });

    /// <summary>A frame with mudguarded wheels: a pair of paws in front, and a pair at each of the rear axles.</summary>
    public static void RoadGear(this Shape shape, Vector3 colour, params float[] rearAxles)
    {
        const float Front = .76f;
        const float Radius = .48f;
        // The last axle alone sets the tail, so list the rearmost last and give at least one. An
        // axle at -.76 puts the tail at -1.06, and the box runs from there to .9.
        float tail = rearAxles[^1] - .3f;
        using (shape.Finish(0))
            shape.Box(0, .46f, (tail + .9f) / 2, 1.6f, .3f, .9f - tail, .14f, Tyre);

        foreach (int side in Sides)
        {
            // Everything added in this scope belongs to the paw and moves with it. Both front
            // wheels can be called Wheel because their parents differ.
            using (shape.Paw(side, V(.55f, .95f, Front)))
            {
                shape.Tube(.12f, Steel, V(side * .55f, .9f, Front), V(side * .9f, Radius, Front));
                shape.Wheel("Wheel", V(side * 1.04f, Radius, Front), Radius, colour);
                Mudguard(side, Front);
                shape.Headlamp(V(side * 1.04f, .85f, Front + .58f), colour);
            }
            foreach (var (index, z) in rearAxles.Index())
            {
                // The rear wheels share one parent, where Part throws on a repeated name, hence
                // the side and number.
                shape.Wheel($"Wheel{Rigging.SideName(side)}{index + 1}", V(side * 1.04f, Radius, z), Radius, colour);
                Mudguard(side, z);
            }
        }

        void Mudguard(int side, float z)
        {
            // The turn lays the slab's depth along X, so it spans .79 to 1.33 and covers the tyre,
            // which lies between about .82 and 1.27.
            using (shape.At(side * 1.06f, Radius, z, ry: 90))
                shape.Slab(
                    0,
                    0,
                    0,
                    .54f,
                    .095f,
                    .12f,
                    colour,
                    Rigging.Band(.73f, .51f, 28, 152, shape.IsStandIn ? 3 : 8)
                );
        }
    }

    public static void Wheel(this Shape shape, string name, Vector3 centre, float radius, Vector3 hub, int treads = 0)
    {
        // The part comes before the placing, as its pivot is given in the caller's frame.
        using var part = shape.Part(name, centre, free: true);
        // Below, the wheel has radius 1 and its axle along Y; this turns +Y away from the middle
        // of the model. At x 0 the sign is 0 and the axle would stay upright.
        using var place = shape.At(centre.X, centre.Y, centre.Z, rz: -Math.Sign(centre.X) * 90, s: radius);
        using (shape.Finish(.25f))
        {
            shape.Lathe(0, 0, 0, .34f, Tyre, P(0, -.45f), P(1, -.45f), P(1, .48f), P(.5f, .48f), P(.5f, .3f));
            using var coarse = shape.Detail(.45f);
            // Each tread reaches .9 + .14 = 1.04, just proud of the tyre's radius of 1.
            for (int i = 0; i < treads && !shape.IsStandIn; i++)
                using (shape.At(0, 0, 0, ry: i * 360f / treads))
                    shape.Box(.9f, .02f, 0, .28f, .84f, .27f, .1f, Tyre);
        }
        if (shape.IsStandIn)
            return;
        // Wider than the tyre's opening of .5 and rising to .51, this cap covers the recess.
        shape.Lathe(0, .3f, 0, .12f, Cream, P(.62f, 0), P(.62f, .21f), P(0, .21f));

        // A star shows the wheel turning, as a round cap would not.
        using (shape.At(0, .52f, 0, rx: -90))
        using (shape.Detail(.7f))
            shape.Slab(0, 0, 0, .16f, .05f, .1f, hub, Star(.54f, .5f));
    }

    public static void Headlamp(this Shape shape, Vector3 at, Vector3 colour)
    {
        using var place = shape.At(at.X, at.Y, at.Z, ry: Math.Sign(at.X) * 8);
        shape.Blob(0, 0, -.04f, .2f, .2f, .22f, colour);
        if (shape.IsStandIn)
            return;
        // At z .11 the housing has narrowed to a radius of about .146, so the ring sits on its
        // surface.
        shape.Ring(0, 0, .11f, .145f, .042f, Steel);
        using (shape.Finish(1, .75f))
            shape.Blob(0, 0, .12f, .13f, .13f, .11f, Mix(White, Sun, .14f));
    }

    /// <summary>The front one is Wibbit's chin.</summary>
    public static void Bumper(this Shape shape, float z)
    {
        // Pushes the middle away from the model at either end: 1.2 becomes 1.5 and -1.2 becomes
        // -1.5.
        float bulge = z + Math.Sign(z) * .3f;
        shape.Tube(.125f, Cream, Curve(V(-.66f, .47f, z), V(0, .39f, bulge), V(.66f, .47f, z)));
    }

    public static void Tail(this Shape shape, float z = -1.2f)
    {
        shape.Bumper(z);
        foreach (int side in Sides)
            shape.Ball(side * .66f, 1.02f, z - .1f, .13f, Red);
    }

    /// <summary>A pane in a cream frame, through the whole depth so that it shows on both sides.</summary>
    public static void Window(
        this Shape shape,
        float x,
        float y,
        float z,
        float depth,
        float round,
        params Vector2[] outline
    )
    {
        if (shape.IsStandIn)
            return;
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        // Moves each corner .09 away from the mean and keeps their order, so the outline stays
        // anticlockwise. No corner may lie on the mean itself.
        var frame = outline.Select(point => point + Vector2.Normalize(point - middle) * .09f);
        // The pane is .03 deeper than this solid frame, so it stands .015 proud on each face
        // instead of being buried.
        shape.Slab(x, y, z, depth + .05f, .04f, round + .06f, Cream, [.. frame]);
        using (shape.Finish(1, .2f))
            shape.Slab(x, y, z, depth + .08f, .03f, round, Sky, outline);
    }

    /// <summary>A driver's cab that stands on the body.</summary>
    public static void Cab(this Shape shape, Vector3 colour, float z, Vector3 size)
    {
        float y = 1.45f + size.Y * .6f;
        shape.Box(0, 1.4f + size.Y / 2, z, size.X, size.Y + .2f, size.Z, .3f, colour);
        // One window runs through the whole cab and serves front and back; the turned one below
        // serves both sides.
        shape.Window(0, y, z, size.Z, .15f, Oblong(size.X - .62f, size.Y * .42f));
        using (shape.At(0, y, z, ry: 90))
            shape.Window(0, 0, 0, size.X, .15f, Oblong(size.Z - .62f, size.Y * .42f));
    }

    public static void Beacon(this Shape shape, string name, Vector3 at, Vector3 colour)
    {
        // Added before the part opens, so the base stays still when the beacon turns.
        shape.Drum(at.X, at.Y - .08f, at.Z, .22f, .16f, .06f, Cream);
        using var part = shape.Part(name, at, free: true);
        using var place = shape.At(at.X, at.Y, at.Z);
        using (shape.Finish(1, .11f))
            shape.Lathe(0, 0, 0, .17f, colour, P(.18f, 0), P(.17f, .4f), P(0, .4f));
        // Off the axis, the bright spot reaches z .2, past the dome's .18, and circles as the part
        // turns.
        using (shape.Finish(1, .9f))
            shape.Blob(0, .2f, .11f, .1f, .11f, .09f, Mix(colour, White, .75f));
    }

    /// <summary>Blades about +Z.</summary>
    public static void Propeller(this Shape shape, string name, int blades, float length, Vector3 colour, Vector3 hub)
    {
        // With no pivot given, it turns about the origin of the current frame, so the caller must
        // place it with At.
        using var part = shape.Part(name, free: true);
        shape.Blob(0, 0, .03f, .15f, .15f, .19f, hub);
        // The inner scope acts first: it pitches the blade 18 degrees about its own length, then
        // the outer one swings it round the hub. Three blades stand at 15, 135 and 255 degrees.
        for (int i = 0; i < blades; i++)
            using (shape.At(0, 0, 0, rz: 15 + i * 360f / blades))
            using (shape.At(0, 0, 0, ry: 18))
                shape.Blob(0, length * .54f, 0, .14f, length * .5f, .045f, colour);
    }
}
