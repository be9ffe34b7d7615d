/*
 * Makes the film of each chosen top from its scene and sound sources. Run picks the tops by
 * filter, rebuilds the models that their scenes mention unless told to keep them, and then makes
 * one film after another. For each, Film renders the timeline into a VideoEncoder, the sound is
 * mixed to the length filmed, and the pictures are compressed into whatever bytes the sound
 * leaves. A failure ends the command with exit code 1.
 */
using ContentBuilder.Modelling;
using ContentBuilder.Shots;
using ContentBuilder.Sound;
using KX.Zarpshop.Core.Utils;

namespace ContentBuilder.Videos;

public static class VideosCommand
{
    public const string Folder = "Content/ZarpShopGame-ZarpTops/Videos/";
    public const string Models = Folder + "Sources/Models/";

    private const string KeepModels = "--keep-models";
    private const int Width = 960;
    private const int Height = 540;
    private const int FramesPerSecond = 24;

    /// <summary>For the picture and the sound of one film together.</summary>
    private const int MostBytes = 2_400_000;

    [Command("videos", $"[{KeepModels}] [FILTER...]  films the tops whose names contain a filter")]
    public static int Run(string[] arguments)
    {
        string[] filters = [.. arguments.Where(argument => argument != KeepModels)];
        string[] tops = [.. Enum.GetNames<WibbitTop>().Where(top => ContentFolder.IsChosen(top, filters))];
        if (tops.Length == 0)
        {
            Console.Error.WriteLine("No top has such a name.");
            return 1;
        }
        // Models come first because the scenes use them. Distinct keeps a model shared by several
        // tops from being built twice.
        if (!arguments.Contains(KeepModels) && ModelsCommand.Run([.. tops.SelectMany(ModelsOf).Distinct()]) != 0)
            return 1;
        // All stops at the first film that fails, so later tops are not attempted; films already
        // written stay.
        return tops.All(Make) ? 0 : 1;
    }

    private static string Source(string top, string extension) =>
        ContentFolder.FileFor($"{Folder}Sources/{top}", extension);

    /// <summary>
    /// Finds models by scanning the scene's text rather than parsing its YAML. A path counts only
    /// if it starts right after a space, comma or line break, so one in quotes would be missed.
    /// </summary>
    private static IEnumerable<string> ModelsOf(string top) =>
        File.ReadAllText(Source(top, ".scene.yaml")).Split(' ', ',', '\n').Where(word => word.StartsWith(Models));

    private static bool Make(string top)
    {
        using var encoder = new VideoEncoder(Width, Height, FramesPerSecond);
        if (!Film(top, encoder))
            return false;

        // Mixed only after filming, since encoder.Seconds counts the frames added.
        var track = SoundSource.Read<SoundTrack>(Source(top, ".sound.yaml"));
        SoundFiles.WriteClip(Folder + top, track.Mix(encoder.Seconds));

        // The clip must be on disk by now: its encoded size decides the video's share. A sound of
        // 400,000 bytes leaves 2,000,000 for the pictures.
        long soundBytes = new FileInfo(ContentFolder.FileFor(Folder + top, ".ogg")).Length;
        var (video, quality) = encoder.Encode(MostBytes - soundBytes);
        File.WriteAllBytes(ContentFolder.FileFor(Folder + top, ".video.webp"), video);
        Console.WriteLine($"{Folder}{top}: {video.Length / 1000} kB at quality {quality}");
        return true;
    }

    /// <summary>Photographs the scene for as long as its timeline lasts. False if the scene has a mistake.</summary>
    private static bool Film(string top, VideoEncoder encoder)
    {
        using var studio = new Studio();
        float length = studio.Open(Source(top, ".scene.yaml")).Find("Story")!.Get<Timeline>()!.Length;
        // A part of a frame at the end gets a whole picture: 2 seconds give 48 frames, 2.01
        // seconds give 49. A logged error ends the loop early.
        for (int frame = 0; frame < length * FramesPerSecond && !studio.HasLoggedError; frame++)
        {
            // Half a frame on, so that no picture falls exactly on a cut.
            studio.RunTo((frame + 0.5) / FramesPerSecond);
            encoder.Add(studio.Render(Width, Height));
        }
        // Asked again here because the last frame rendered may be the one that logged the error.
        return !studio.HasLoggedError;
    }
}
