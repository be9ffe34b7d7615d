/*
 * Renders the named subjects to one picture, or to a sheet of several when more than one time or
 * yaw is given. Run parses the words, opens all the subjects in one studio, then runs, aims and
 * renders once for each frame before it tiles and saves them. Subjects that bring a camera keep
 * its view unless --from is given; without one, a view is worked out from their bounds and a floor
 * is added, unless the picture is transparent.
 */
using System.Globalization;
using Engine.Desktop;

namespace ContentBuilder.Shots;

public static class ShotCommand
{
    /// <summary>
    /// A constant, because the attribute needs one; the error message in Run shows it too.
    /// </summary>
    private const string Usage =
        "KEY|FILE... [--out F.png] [--size WxH] [--time T,T...] [--from X,Y,Z] [--at X,Y,Z] [--fov N] [--yaw N,N...] "
        + "[--pitch N] [--transparent] [--software]";

    private static readonly string[] s_switches = ["--transparent", "--software"];
    private static readonly Colour s_backdrop = new(0.65f, 0.86f, 0.81f);

    [Command("shot", Usage)]
    public static int Run(string[] arguments)
    {
        var (subjects, options) = Parse(arguments);
        if (subjects.Count == 0)
        {
            Console.Error.WriteLine($"usage: ContentBuilder shot {Usage}");
            return 2;
        }
        // Gives null for an absent option, so that each caller can supply its default. Text that
        // isn't a number throws.
        float[]? Numbers(string name) =>
            options
                .GetValueOrDefault(name)
                ?.Split(',', 'x')
                .Select(text => float.Parse(text, CultureInfo.InvariantCulture))
                .ToArray();

        bool transparent = options.ContainsKey("--transparent");
        var quality = options.ContainsKey("--software") ? RenderQuality.Software : RenderQuality.Offline;
        using var studio = new Studio(quality with { Vignette = !transparent, IsLive = false });
        subjects.ForEach(subject => studio.Open(subject));

        float[] times = Numbers("--time") ?? [0.05f];
        float[] yaws = Numbers("--yaw") ?? [25];
        // The longer list sets the number of frames, and the shorter repeats its last value: three
        // times and one yaw make three frames from the same side.
        int count = Math.Max(times.Length, yaws.Length);
        float[] size = Numbers("--size") ?? (count == 1 ? [1280, 720] : [640, 360]);
        float fieldOfView = Numbers("--fov")?[0] ?? Camera.Main?.FieldOfView ?? 25;
        var subjectBox = studio.SubjectBounds();
        var target = Numbers("--at") is { } at ? new Vector3(at) : subjectBox.Centre;
        // Read before the loop aims a camera, so that each frame is judged by what the subjects
        // brought.
        bool isBare = Camera.Main is null;
        if (isBare && !transparent)
            studio.AddFloor(Math.Min(subjectBox.Min.Y, 0) - 0.002f, s_backdrop);

        List<Picture> frames = [];
        for (int i = 0; i < count; i++)
        {
            studio.RunTo(times[Math.Min(i, times.Length - 1)]);
            if (Numbers("--from") is { } from)
                studio.Aim(new Vector3(from), target, fieldOfView);
            else if (isBare)
            {
                var turn = Angles.FromEuler(
                    new(-(Numbers("--pitch")?[0] ?? 16), yaws[Math.Min(i, yaws.Length - 1)], 0)
                );
                // A narrower view needs more distance: at 25 degrees this is .9 / tan 12.5, about
                // 4.06 times the length of the extents.
                float distance =
                    subjectBox.Extents.Length() * 0.9f / MathF.Tan(float.DegreesToRadians(fieldOfView / 2));
                studio.Aim(target + Vector3.Transform(Vector3.UnitZ, turn) * distance, target, fieldOfView);
            }
            if ((isBare || transparent) && Camera.Main is { } camera)
                camera.Background = transparent ? Colour.Clear : s_backdrop;
            frames.Add(studio.Render((int)size[0], (int)size[1]));
        }

        if (studio.HasLoggedError)
        {
            Console.Error.WriteLine("No picture was saved, because of the errors above.");
            return 1;
        }
        string file = options.GetValueOrDefault("--out", "shot.png");
        Tile(frames).Save(file);
        Console.WriteLine(Path.GetFullPath(file));
        return 0;
    }

    private static (List<string> Subjects, Dictionary<string, string> Options) Parse(string[] arguments)
    {
        (List<string> subjects, Dictionary<string, string> options) = ([], []);
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out string? word); )
        {
            // An option takes the next word whatever it looks like, so negative numbers work. A
            // repeated option keeps its last value.
            if (!word.StartsWith("--", StringComparison.Ordinal))
                subjects.Add(word);
            else
                options[word] = !s_switches.Contains(word) && rest.TryDequeue(out string? value) ? value : "";
        }
        return (subjects, options);
    }

    private static Picture Tile(List<Picture> frames)
    {
        // The sheet is as near to square as fits: five frames get three columns and (5 + 2) / 3 =
        // 2 rows. The frames must all be the size of the first.
        int columns = (int)Math.Ceiling(Math.Sqrt(frames.Count));
        var (width, height) = (frames[0].Width, frames[0].Height);
        var sheet = new Picture(width * columns, height * ((frames.Count + columns - 1) / columns));
        foreach (var (i, frame) in frames.Index())
        {
            // Counted in pixels, and multiplied by four only when copying. Frame 4 of five at 640
            // by 360 starts at 360 * 1920 + 640.
            int corner = i / columns * height * sheet.Width + i % columns * width;
            for (int row = 0; row < height; row++)
                Array.Copy(frame.Pixels, row * width * 4, sheet.Pixels, (corner + row * sheet.Width) * 4, width * 4);
        }
        return sheet;
    }
}
