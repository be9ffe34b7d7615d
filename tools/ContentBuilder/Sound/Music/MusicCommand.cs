/*
 * Makes a build job of each tune file whose key the filters choose. The file is read inside the
 * job, so tunes that are not chosen are never parsed.
 */
namespace ContentBuilder.Sound.Music;

public static class MusicCommand
{
    /// <summary>
    /// Cut off as a whole to make the key, so that waltz.tune.yaml becomes waltz and not
    /// waltz.tune.
    /// </summary>
    private const string Extension = ".tune.yaml";

    [Command("music", "[FILTER...]  renders each Audio/Sources/NAME.tune.yaml to Audio/NAME.ogg, with its config")]
    public static int Run(string[] filters) =>
        SoundSource.Build(
            from file in SoundSource.Find("*" + Extension)
            let key = $"{SoundSource.AudioFolderOf(file)}/{Path.GetFileName(file)[..^Extension.Length]}"
            where ContentFolder.IsChosen(key, filters)
            select (key, (Action)(() => Build(key, SoundSource.Read<Tune>(file))))
        );

    private static void Build(string key, Tune tune)
    {
        SoundFiles.WriteClip(key, TuneRenderer.Render(tune));
        SoundFiles.WriteConfig(key, "MUSIC", tune.Loop, random: false, [key]);
    }
}
