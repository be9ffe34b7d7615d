/*
 * Tests the gate on the title screen, which admits a visitor to the Grownups scene by the year of
 * birth typed on a keypad. The constructor opens the gate in a fresh game, so every test starts
 * with the keypad showing. The tests then type, tap or wait through Player and check the digits
 * shown, the active states and the lines heard.
 */
using Autoplay;
using Ostrevo.Core.GameEvents;

namespace Zarpshop.Tests;

public sealed class GateTests : IDisposable
{
    private const string Keypad = "Title:Gate/Popover";

    private readonly ShippedGame _game = new();

    public GateTests() => Player.OpenGate();

    private Player Player => _game.Player;
    /// <summary>
    /// Joins the digit labels in order. Nothing typed reads 0000, and digits fill from the left, so
    /// a single 7 reads 7000.
    /// </summary>
    private string Shown =>
        string.Concat(Player.Find("Title:Gate/Year").GetAllInChildren<Text>().Select(label => label.Value));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    [InlineData(99, true)]
    [InlineData(100, false)]
    public void OnlyAnAgeInsideTheWindowGetsThroughAndTheYearIsNeverWritten(int age, bool passes)
    {
        // Only calendar years are subtracted, so the birthday plays no part. The cases sit on both
        // edges of the window: 19 and 99 pass, 18 and 100 do not.
        int year = Time.Today.Year - age;

        Player.TypeYear(year);
        Player.Wait(4);

        Assert.Equal(passes, Player.HasScene("Grownups"));
        Assert.DoesNotContain(_game.Messages.Concat(_game.Analytics), line => line.Contains($"{year}"));
    }

    [Fact]
    public void ItsTwoLinesFollowEachOtherWithNobodyTalkingOverThem()
    {
        // Counts only the lines from before the gate, because the gate's first line may already
        // have begun. Skipping that many leaves the gate's own lines, and any foreign line among
        // them fails the comparison.
        int before = Player.Heard.Lines.Count(line => !line.StartsWith("gate-"));
        Assert.DoesNotContain(_game.World.Mixer.Playing, sound => sound.Clip.Name.StartsWith("title-"));

        Player.Wait(15);

        Assert.Equal(["gate-grownups", "gate-year-of-birth"], Player.Heard.Lines.Skip(before));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AWrongYearIsAnsweredInFullHoweverSoonItIsTyped(float seconds)
    {
        Player.Wait(seconds);
        int before = Player.Heard.Lines.Count;
        Player.TypeYear(1111);
        float shaken = 0;
        // Samples the panel for 30 × 0.02 = 0.6 s and keeps the largest shift to either side, as a
        // single reading could catch the shake while it crosses the middle.
        for (int moment = 0; moment < 30; moment++)
        {
            Player.Wait(0.02f);
            shaken = Math.Max(shaken, Math.Abs(Player.Find("Title:Gate/Panel").Get<Rectangle>()!.Position.X));
        }

        Assert.Equal("0000", Shown);
        Assert.True(shaken > 5, $"The keypad moved by {shaken} at most.");
        Assert.Contains("Content/GrownupGate/Audio/Shake", Player.Heard.Sounds);
        Assert.Equal(["gate-ask-for-help"], Player.Heard.Speaking);
        Player.Wait(15);
        Assert.Equal("gate-ask-for-help", Player.Heard.Lines[^1]);
        // The answer also ends the introduction: its second line must not follow, whether the year
        // came at once or seconds into the first line.
        Assert.DoesNotContain("gate-year-of-birth", Player.Heard.Lines.Skip(before));
    }

    [Fact]
    public void TheThirdWrongYearClosesTheGateAndTheNextVisitStartsAfresh()
    {
        for (int entry = 1; entry <= 3; entry++)
        {
            Assert.True(Player.IsActive("Title:State-Parents"));
            // Four digits complete an entry, so the trailing 9 is dropped and must not become the
            // first digit of the next try.
            Player.TypeYear(11119);
            Assert.Equal("1111", Shown);
            Player.Wait(0.6f);
            Assert.Equal("0000", Shown);
        }
        Assert.True(Player.IsActive("Title:State-Intro"));
        Assert.Contains("gate-ask-for-help", Player.Heard.Lines);

        Player.OpenGate();
        Player.TypeYear(1111);
        Player.Wait(0.6f);
        // The previous visit ended on a wrong entry, so any shift its shake left behind would show
        // here.
        Assert.Equal(0, Player.Find("Title:Gate/Panel").Get<Rectangle>()!.Position.X);
        Player.PassGate();
    }

    [Fact]
    public void AClosingGateFallsSilentAndKeepsTapsFromTheTitleToTheEnd()
    {
        Player.Tap("Title:Gate/Close");
        // Taps on the title's buttons go on while the overlay fades, down to an alpha of 0.3. If
        // one got through, the game would leave the intro state or the gate would open again.
        while (Player.Find("Title:Gate/Overlay").Get<Image>()!.Alpha > 0.3f)
        {
            Player.Tap("Title:PlayButton");
            Player.Tap("Title:GrownupsButton");
        }
        Player.Wait(5);

        Assert.True(Player.IsActive("Title:State-Intro"));
        Assert.False(Player.IsActive(Keypad));
        Assert.DoesNotContain("gate-year-of-birth", Player.Heard.Lines);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.6f)]
    public void OpeningItWhileItClosesCancelsTheClosing(float seconds)
    {
        Player.TypeYear(12);
        Player.Tap("Title:Gate/Close");
        Player.Wait(seconds);

        // The event is raised directly because a closing gate keeps taps from the title's button.
        _game.Data<GameEvent_Void>("Content/GrownupGate/Data/Events/Open").Raise();
        Player.Wait(1.5f);

        Assert.True(Player.IsActive(Keypad));
        Assert.Equal(0.85f, Player.Find("Title:Gate/Overlay").Get<Image>()!.Alpha);
        // The 12 typed before closing must be gone: 7 now lands in the first place, giving 7000
        // rather than 1270.
        Player.TypeYear(7);
        Assert.Equal("7000", Shown);
    }
}
