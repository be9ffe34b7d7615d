/*
 * Assembles one Wibbit for the given top. A switch picks a gear builder, a top builder and a lift;
 * the gear is drawn at ground level, then the body, eyes and top inside the lifted frame. The
 * using declarations in Build stay open to its end, so the order of the lines sets how parts and
 * frames nest. An unlisted top gets the car.
 */
using ContentBuilder.Modelling;
using KX.Zarpshop.Core.Utils;
using static ContentBuilder.Modelling.Palette;
using static ContentBuilder.Modelling.Paths;

namespace ContentBuilder.Models.Characters;

/// <summary>Wibbit, standing on the origin: one body and face, between running gear and a top that differ.</summary>
public static class WibbitModel
{
    // Cut for washing, where he is seen largest, some four hundred pixels across; finer curves would not show there.
    [ModelRecipe("Core/Characters/Wibbit/Wibbit-{0}", Detail = 1.1f, ShadowDetail = .42f)]
    public static void Build(Shape shape, WibbitTop top)
    {
        (Action<Shape> Gear, Action<Shape> Top, float Lift) design = top switch
        {
            WibbitTop.MonsterTruck => (MonsterTruck.Gear, MonsterTruck.Top, 1.05f),
            WibbitTop.Helicopter => (Helicopter.Gear, Helicopter.Top, .12f),
            WibbitTop.Racer => (Racer.Gear, Racer.Top, -.12f),
            WibbitTop.Dumper => (Dumper.Gear, Dumper.Top, 0),
            WibbitTop.Digger => (Digger.Gear, Digger.Top, .05f),
            WibbitTop.Crane => (Crane.Gear, Crane.Top, 0),
            WibbitTop.Plane => (Aeroplane.Gear, Aeroplane.Top, .25f),
            WibbitTop.FireEngine => (FireEngine.Gear, FireEngine.Top, 0),
            WibbitTop.Boat => (Boat.Gear, Boat.Top, .4f),
            _ => (Car.Gear, Car.Top, 0),
        };

        using var paint = shape.Finish(.8f);
        using var figure = shape.Part("Figure");
        using var rig = shape.Part("Rig");
        using (shape.Detail(top is WibbitTop.MonsterTruck or WibbitTop.Dumper ? .72f : .9f))
            design.Gear(shape);

        // Opened only after the gear is drawn, so the wheels stay on the ground while the body
        // moves: up 1.05 for the monster truck, down .12 for the racer.
        using var lift = shape.At(0, design.Lift, 0);
        using var body = shape.Part("Body", V(0, .5f, 0));
        using (shape.Detail(1.25f))
        {
            // The mouth's picture has its origin at y = 1.12, a little above the blob's centre at
            // 1.05.
            using (
                shape.Painted("Core/Characters/Faces/Materials/WibbitMouth", p => P(p.X, p.Y - 1.12f), frontOnly: true)
            )
                shape.Blob(0, 1.05f, 0, 1.04f, .70f, 1.42f, Sun, 3.1f);
            foreach (int side in Sides)
                Eye(shape, side);
        }
        using (shape.Joint("Top", V(0, 1.3f, -.3f)))
        using (shape.Detail(.92f))
            design.Top(shape);
    }

    private static void Eye(Shape shape, int side)
    {
        // The eyeball and its painting share this radius, so each eye spans exactly 2 in u: -3 to
        // -1 for side -1, and 1 to 3 for side 1. They cannot overlap.
        const float Radius = .41f;
        string name = Rigging.SideName(side);
        using var place = shape.At(side * .45f, 1.84f, .98f);
        using var eye = shape.Part("Eye" + name, V(0, -.3f, 0));
        using var lean = shape.At(0, 0, 0, ry: side * 5, rx: -6, sy: 1.08f);

        // Laid on its back, the lathe makes a cup that opens forwards. It is wider than the
        // eyeball, .47 against .41, and its lip turns in to .33, which ends inside the white and
        // leaves no gap.
        using (shape.At(0, 0, -.04f, rx: 90))
            shape.Lathe(
                0,
                0,
                0,
                .2f,
                Sun,
                [P(0, -.47f), .. FlatArc(0, 0, .47f, -75, 15, 5), P(Radius, .26f), P(.33f, .24f)]
            );

        // The shader tells the eyes apart by where they lie: about u = -2 and u = 2.
        using (
            shape.Painted(
                "Core/Characters/Faces/Materials/WibbitEyes",
                p => P(p.X / Radius + side * 2, p.Y / Radius),
                frontOnly: true
            )
        )
            shape.Blob(0, 0, .06f, Radius, Radius, .39f, White);

        // The part is opened before IsStandIn is tested, so it is there with or without its tube.
        using (shape.Part("Brow", V(side * .08f, .55f, .14f), free: true))
            if (!shape.IsStandIn)
                shape.Tube(
                    .052f,
                    Mix(Orange, Ink, .45f),
                    Curve(V(-side * .12f, .55f, .14f), V(side * .1f, .63f, .14f), V(side * .28f, .48f, .14f), 6)
                );
    }
}
