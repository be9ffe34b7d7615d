/*
 * Makes one outlined .webp sticker for each chosen top. Photograph renders the model in a studio
 * against a clear background, and CutOut finds it there by its alpha through Extent, scales it to
 * the card and draws it over two outlines. Anything else that left alpha in the shot would
 * therefore count as part of the subject.
 */
using ContentBuilder.Shots;
using Engine.Desktop;
using KX.Zarpshop;
using KX.Zarpshop.Core.Utils;
using SkiaSharp;

namespace ContentBuilder.Cards;

/// <summary>Photographs the hero in each top, and cuts the picture out as a sticker for that top's card.</summary>
public static class PortraitsCommand
{
    private const string Folder = "Content/ZarpShopGame-ZarpTops/Art/Portraits";
    private const int ShotSize = 1800;
    private const int Width = 1000;
    private const int Height = 900;
    private const int Border = 13;
    private const float Distance = 21;

    private static readonly SKColor s_keyline = new(0x56, 0x4C, 0x7E);

    [Command("portraits", "[FILTER...]  photographs the tops for their cards")]
    public static int Run(string[] filters)
    {
        // Filters are matched against the whole key, so "crane" picks tops with that in their
        // name, while "portraits" picks them all.
        foreach (
            var top in Enum.GetValues<WibbitTop>().Where(top => ContentFolder.IsChosen($"{Folder}/{top}", filters))
        )
        {
            string file = ContentFolder.FileFor($"{Folder}/{top}", ".webp");
            CutOut(Photograph(top)).Save(file, quality: 88);
            Console.WriteLine($"{Folder}/{top}  {new FileInfo(file).Length / 1024} KB");
        }
        return 0;
    }

    /// <summary>The side from which a top is easiest to name, as the camera's pitch and yaw.</summary>
    private static Vector2 BestView(WibbitTop top) =>
        top switch
        {
            WibbitTop.Plane => new(18, 30),
            WibbitTop.MonsterTruck => new(7, 38),
            WibbitTop.Helicopter => new(14, 46),
            WibbitTop.Digger or WibbitTop.Crane or WibbitTop.Dumper or WibbitTop.FireEngine => new(9, 47),
            _ => new(11, 41),
        };

    private static Picture Photograph(WibbitTop top)
    {
        using var studio = new Studio(RenderQuality.Offline with { Vignette = false });
        studio.Open($"Core/Characters/Wibbit/Wibbit-{top}");
        var (view, centre) = (BestView(top), studio.SubjectBounds().Centre);
        // The camera starts on the Z axis and is swung round the subject; the negated pitch makes
        // a positive angle look down from above. At 21 units a 20 degree view spans about 7.4
        // units, 2 x 21 x tan 10°.
        var direction = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(new(-view.X, view.Y, 0)));
        studio.Aim(centre + direction * Distance, centre, fieldOfView: 20).Background = Colour.Clear;
        // The shadow's pixels would widen the extent and be outlined with the hero.
        studio.World.Scenes.FindAll<ContactShadow>().First().Enabled = false;
        // Long enough for the eyes to find the camera, and too short for a blink.
        studio.RunTo(0.5);
        return studio.Render(ShotSize, ShotSize);
    }

    /// <summary>As large as fits, standing on the bottom edge, with a white border all round.</summary>
    private static unsafe Picture CutOut(Picture shot)
    {
        var subject = Extent(shot);
        // Leaves 16 pixels free on each side, so the room is 968 x 868 and the 13 pixel border is
        // not clipped.
        var room = SKRect.Inflate(new SKRect(0, 0, Width, Height), -Border - 3, -Border - 3);
        var place = room.AspectFit(subject.Size);
        // AspectFit centres the subject, so it is moved down to the room's floor. A 1200 x 900
        // subject becomes 968 x 726 with its bottom at 813, and moves 71 down to 884.
        place.Offset(0, room.Bottom - place.Bottom);

        var sticker = new Picture(Width, Height);
        using var image = shot.ToImage();
        fixed (byte* pixels = sticker.Pixels)
        {
            var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)pixels);
            // Each layer covers part of the one before: white first, then the dark line, then the
            // picture, which leaves about 10 pixels of white showing.
            Outline(surface.Canvas, SKColors.White, Border);
            // Without a dark line inside the white one, white ladders and sails would melt into it.
            Outline(surface.Canvas, s_keyline, 3);
            surface.Canvas.DrawImage(image, subject, place, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        return sticker;

        void Outline(SKCanvas canvas, SKColor colour, float width)
        {
            // SrcIn keeps the picture's alpha but replaces its colour, giving a flat silhouette.
            // Copies shifted every 15 degrees round a circle merge into an outline; at 13 pixels
            // neighbours lie only about 3.4 apart.
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn) };
            for (float angle = 0; angle < MathF.Tau; angle += MathF.Tau / 24)
            {
                var shifted = place;
                shifted.Offset(MathF.Cos(angle) * width, MathF.Sin(angle) * width);
                canvas.DrawImage(image, subject, shifted, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }
    }

    private static SKRect Extent(Picture shot)
    {
        var (min, max) = (new Vector2(shot.Width, shot.Height), Vector2.Zero);
        for (int i = 0; i < shot.Width * shot.Height; i++)
        {
            if (shot.Pixels[i * 4 + 3] == 0)
                continue;
            // In a shot 1800 wide, index 3601 is pixel (1, 2). Adding one makes the right and
            // bottom edges exclusive, so a single pixel has an extent of 1 x 1.
            var pixel = new Vector2(i % shot.Width, i / shot.Width);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel + Vector2.One));
        }
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }
}
