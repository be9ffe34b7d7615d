/*
 * Plays the shipped game on damaged content and checks that the child can always go on and that
 * the log tells what is broken. Install copies the whole content folder into a temporary one and
 * damages the files that match a pattern. Launch then starts the game on that copy, so it has to
 * come after Install. The tests finish by expecting or forgiving the logged errors while the game
 * is still running.
 */
using System.IO.Enumeration;
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

public enum Damage
{
    Missing,
    Empty,
    CutShort,
    SpoiltInside,
}

/// <summary>The shipped game, on a copy of its content in which some files are damaged.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private const string WayHome = "PersistentManagers:StrandedScreen/Home";

    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("*.ogg", Damage.CutShort)]
    [InlineData("Content/Title/Audio/title-meet-wibbit.ogg", Damage.SpoiltInside)]
    [InlineData("*.webp", Damage.Missing)]
    [InlineData("*.glb", Damage.Empty)]
    public void TheLogNamesADamagedFileAndEveryActivityCanStillBeFinished(string files, Damage damage)
    {
        var keys = Install(files, file => Spoil(file, damage));
        using var game = Launch();

        new Errands(game.Player, new Random(0)).PlayEveryActivity();

        // One damaged file named in the log is enough, since a pattern such as *.ogg spoils many
        // files and play need not report them all.
        Assert.Contains(game.Messages, message => keys.Any(message.Contains));
        Assert.DoesNotContain(game.Messages, message => message.Contains("Exception"));
        game.ForgiveErrors();
    }

    /// <summary>
    /// The first text is broken YAML, so the error names the scene file. The second can be read but
    /// holds nothing that reports the hub as ready, so the failure shows only as a missing signal.
    /// </summary>
    [Theory]
    [InlineData("- name: [", "ZarpShop.scene.yaml:")]
    [InlineData("- name: NoLogic", "never reported that it is ready")]
    public void AHubThatCannotBeOpenedLeavesAWordAndAWayHome(string hub, string error)
    {
        Install("*/ZarpShop.scene.yaml", file => File.WriteAllText(file, hub));
        using var game = Launch();
        var player = game.Player;

        player.OpenDoors();
        // The spoken line can start before there is anything to tap, so the wait is for both.
        player.WaitUntil(() => player.Heard.Line == "boot-stranded" && player.Controls().Count > 0);
        player.Wait(1);
        Assert.False(player.HasScene("ZarpShop"));
        player.Tap(WayHome);
        player.WaitFor("Title:State-Intro");

        Assert.False(player.IsActive(WayHome));
        game.ExpectError(error);
        game.ForgiveErrors();
    }

    [Fact]
    public void AnActivityThatCannotBeOpenedIsLeftByTheBackButtonAndSparesTheOthers()
    {
        Install("*/Washing.scene.yaml", file => Spoil(file, Damage.Empty));
        using var game = Launch();

        game.Player.Enter(ZarpShopGameTypes.Washing);
        game.Player.WaitForCamera();
        // A second activity is played to its end in the same session, which shows that the failed
        // scene left nothing behind that blocks others.
        new Errands(game.Player, new Random(0)).Play(ZarpShopGameTypes.ToolSorting);

        game.ExpectError("Washing.scene.yaml:");
        game.ExpectError("Failed to load content scene.");
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.CutShort)]
    public void AnIconThatCannotBeReadLeavesItsButtonsBlankRatherThanShowingAnother(Damage damage)
    {
        Install("Core/Art/Icons/Grownups.*", file => Spoil(file, damage));
        using var game = Launch();
        var player = game.Player;

        player.OpenGate();
        AssertBlank("Title:GrownupsButton/Icon");
        player.PassGate();
        AssertBlank("Grownups:Together/Icon");
        // Another icon of the same scene still has its picture, so the loss stays with the file
        // that was damaged.
        Assert.NotNull(player.Find("Grownups:Privacy/Icon").Get<Image>()!.Picture);
        game.ForgiveErrors();

        void AssertBlank(string path)
        {
            var icon = player.Find(path).Get<Image>()!;
            Assert.Equal((null, true), (icon.Picture, icon.IsPictureLost));
        }
    }

    [Fact]
    public void ACardsPictureThatCannotBeReadLeavesNoShapeOnThePackEither()
    {
        Install("Content/ZarpShopGame-ZarpTops/Art/Portraits/Helicopter.*", file => Spoil(file, Damage.Missing));
        using var game = Launch();
        var player = game.Player;

        player.OpenCards();
        player.Tap("ZarpTops:Next");
        player.Wait(0.3f);

        var (portrait, place) = (
            player.Find("ZarpTops:Pack/Portrait").Get<Image>()!,
            player.Find("ZarpTops:Pack/Place").Get<Image>()!
        );
        // Either outcome will do for the portrait: marked as lost, or not drawn. What must not
        // happen is that it stays on with another card's picture.
        Assert.True(portrait.IsPictureLost || !portrait.Enabled);
        Assert.Equal(player.Find("ZarpTops:Top-Helicopter/Place").Get<Image>()!.Picture, place.Picture);
        game.ForgiveErrors();
    }

    private static void Spoil(string file, Damage damage)
    {
        if (damage == Damage.SpoiltInside)
        {
            // This kind of damage is done by the helper on the file itself, so the reading and
            // rewriting below is skipped.
            TestSounds.SpoilInside(file, 2000);
            return;
        }
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        // The file is already deleted, so Missing needs nothing more. Empty writes back 0 bytes
        // and CutShort the first half, rounded down: 1001 bytes leave 500.
        if (damage != Damage.Missing)
            File.WriteAllBytes(file, bytes[..(damage == Damage.Empty ? 0 : bytes.Length / 2)]);
    }

    /// <returns>The keys of the files that match.</returns>
    private List<string> Install(string pattern, Action<string> change)
    {
        List<string> keys = [];
        foreach (string file in Directory.EnumerateFiles(Game.ContentFolder, "*", SearchOption.AllDirectories))
        {
            // Patterns are written with forward slashes, so Windows separators are replaced before
            // matching. The asterisk also matches slashes, which lets *.ogg reach files in any
            // folder.
            string name = Path.GetRelativePath(Game.ContentFolder, file).Replace('\\', '/');
            // Writing an empty file first gives the path inside the copy. That file then exists,
            // which is why File.Copy has to overwrite.
            string copy = _content.Write(name, "");
            File.Copy(file, copy, overwrite: true);
            if (!FileSystemName.MatchesSimpleExpression(pattern, name))
                continue;
            change(copy);
            // The key is the path up to its first dot, so Title/Audio/a.ogg gives Title/Audio/a
            // and a double ending such as .scene.yaml goes as a whole. A dot in a folder name
            // would cut it too early.
            keys.Add(name[..name.IndexOf('.')]);
        }
        // A pattern that matches nothing would leave the content whole and let a test pass without
        // any damage.
        Assert.NotEmpty(keys);
        return keys;
    }

    private ShippedGame Launch() => new(adjust: platform => platform with { ContentFolder = _content.Path });
}
