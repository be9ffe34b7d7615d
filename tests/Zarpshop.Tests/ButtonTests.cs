/*
 * Drives one round button from the shipped templates with a simulated pointer, on a canvas of its
 * own laid over the characters test scene. The tests read its state from the scale of its Inner
 * object, 0 when hidden and 1 when fully shown, and from a count of its click events.
 */
using KX.Zarpshop.Core.UI;

namespace Zarpshop.Tests;

public sealed class ButtonTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: "Content/Tests/Characters");
    private readonly GeneralUIButton _button;
    private int _clicks;

    public ButtonTests()
    {
        _game.Open(
            """
            - components: [{ Canvas: { Order: 50 } }]
              children:
                - { template: Core/Templates/RoundButton, name: Subject, overrides: { GeneralUIButton: { _showStartDelay: 0.5 } } }
            """
        );
        _button = _game.Get<GeneralUIButton>("Subject");
        _button.Event_Click += () => _clicks++;
    }

    private float Size => _game.Find("Subject/Inner").Transform.LocalScale.X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItCanBeClickedOnlyWhileShownEvenJustOutsideItsPicture()
    {
        var justOutside = Screen.Size / 2 + new Vector2(70, 0);

        _game.Player.Tap(justOutside);
        // The start delay of 0.5 s still holds the button back, so the tap is not counted.
        Assert.Equal((0, 0), (_clicks, Size));
        _game.Run(1);
        _game.Player.Tap(justOutside);
        Assert.Equal((1, 1), (_clicks, Size));
        _button.Hide();
        // This tap follows Hide at once, before any time is run for shrinking, and must already be
        // ignored.
        _game.Player.Tap(justOutside);
        _game.Run(1);
        Assert.Equal((1, 0), (_clicks, Size));
    }

    [Fact]
    public void ItAnswersOnThePressAndSpringsBackWhenThePointerSlidesOff()
    {
        var body = _game.Find("Subject/Body").Transform;
        _game.Run(1);

        _game.Player.Press(Screen.Size / 2);
        _game.Run(0.2f);
        Assert.True(body.LocalScale.Y < 0.9f);
        Assert.Contains(_game.Player.Heard.Sounds, sound => sound.Contains("ButtonPress"));

        // The pointer leaves before the release, so the press ends without a click.
        _game.Player.MoveTo(new Vector2(900, 360));
        _game.Player.Release();
        _game.Run(1);
        Assert.Equal((0, Vector3.One), (_clicks, body.LocalScale));
    }

    [Fact]
    public void OneThatIsSwitchedOffInMidPopComesBackWhole()
    {
        // Stops at the first frame with any size, which is in the middle of the pop.
        _game.RunUntil(() => Size > 0);

        _button.SceneObject.SetActive(false);
        _button.SceneObject.SetActive(true);
        _game.Run(1);

        Assert.Equal(1, Size);
    }
}
