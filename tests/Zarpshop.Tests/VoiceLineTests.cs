/*
 * Checks the recorded voice lines against the lines.yaml lists in the source tree. One test
 * follows each listed line through its AudioConfig to a clip and lip-sync data and compares text
 * and timing; the other searches the shipped content for the line's key. Both build that key from
 * the list's folder and the line's own key, so moving a list changes the keys of its lines.
 */
using KX.Zarpshop;
using Ostrevo.Audio;
using Ostrevo.LipSync;

namespace Zarpshop.Tests;

public class VoiceLineTests
{
    [Fact]
    public void EveryLineHasAClipAndLipSyncDataThatEndTogether()
    {
        using var world = new TestWorld(platform => platform with { ContentFolder = Game.ContentFolder });
        var tables = world.World.Localization;
        var lines = Directory
            .EnumerateFiles(SourceFolder(), "lines.yaml", SearchOption.AllDirectories)
            .SelectMany(file => DataNode.ReadFile(file).Items, (file, line) => (Folder: KeyOfFolder(file), Line: line))
            .ToList();

        Assert.All(lines, listed =>
        {
            string key = listed.Line["key"]!.Text;
            string clipKey = world.Data<AudioConfig>($"{listed.Folder}/{key}").GetAssetKey()!;
            var clip = tables.Load<AudioClip>(AudioLocalizationHelper.AUDIO_ASSET_TABLE_NAME, clipKey);
            var lips = LipSyncLocalizationHelper.GetLipSyncAssetReference<LipSyncConfig>(clipKey)!;
            // The clip and the lip-sync data are requested above, and their results are read only
            // after the world has stepped.
            world.Step();

            var frames = lips.Result!.frames;
            Assert.Equal(listed.Line["text"]!.Text.Trim(), lips.Result.copy);
            Assert.Equal(clip.Result!.Length, frames[^1].EndTime, 0.02f);
            Assert.Equal((LipSyncPhonetic.Rest, LipSyncPhonetic.Rest), (frames[0].Phonetic, frames[^1].Phonetic));
            // Each frame must start exactly where the one before it ends: frames of 0 to 0.1 and
            // 0.1 to 0.3 compare 0.1 with 0.1, while a gap or overlap fails.
            Assert.Equal(
                frames.Skip(1).Select(frame => frame.StartTime),
                frames.SkipLast(1).Select(frame => frame.EndTime)
            );
            clip.Release();
        });
        // The loop finds listed lines without a clip; this count finds table entries without a
        // listed line. A missing table counts as 0.
        Assert.Equal(lines.Count, tables.FindTable(AudioLocalizationHelper.AUDIO_ASSET_TABLE_NAME)?.Count ?? 0);
    }

    [Fact]
    public void EveryLineIsNamedByTheContent()
    {
        // Left out of the search, so that a key found in these two does not count as a use of the
        // line.
        string[] bundles = ["Audio.assets.yaml", "LipSync.assets.yaml"];
        string content = string.Join(
            '\n',
            Directory
                .EnumerateFiles(Game.ContentFolder, "*.yaml", SearchOption.AllDirectories)
                .Where(file => !bundles.Contains(Path.GetFileName(file)))
                .Select(File.ReadAllText)
        );
        string[] unused =
        [
            .. Directory
                .EnumerateFiles(SourceFolder(), "lines.yaml", SearchOption.AllDirectories)
                .SelectMany(
                    file => DataNode.ReadFile(file).Items,
                    (file, line) => $"{KeyOfFolder(file)}/{line["key"]!.Text}"
                )
                .Where(key => !content.Contains(key, StringComparison.Ordinal)),
        ];

        Assert.True(
            unused.Length == 0,
            $"No scene, template or data asset names these lines, so they are never heard:\n{string.Join('\n', unused)}\n"
                + "A line is named by its key as it stands here, in a field such as audioConfig or _voIntro (docs/sound.md)."
        );
    }

    // The lists of lines are not shipped, so they are read where they are written.
    private static string SourceFolder() =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Zarpshop"));

    /// <summary>
    /// A list in src/Zarpshop/Content/Shop/Audio gives Content/Shop/Audio. Backslashes are replaced
    /// so that keys come out the same on Windows.
    /// </summary>
    private static string KeyOfFolder(string file) =>
        Path.GetRelativePath(SourceFolder(), Path.GetDirectoryName(file)!).Replace('\\', '/');
}
