/*
 * Tests how the hub's camera turns with the finger, what its rig does when a move is killed, and a
 * helper that turns an object towards the camera. The first three tests drive the shipped hub
 * through the player or the rig. The last one builds a tiny world of its own, where the expected
 * angles can be worked out by hand.
 */
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;

namespace Zarpshop.Tests;

public class HubCameraTests
{
    [Fact]
    public void TheRoomFollowsTheFingerOnlyWhileTheHubIsAtRest()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        // The screen x of a fixed point in the room serves as the measure of how far the view has
        // turned.
        float WindowX() => Camera.Main!.WorldToScreenPoint(new Vector3(0, 4, -4.5f)).X;
        player.GoToHub();

        player.MoveTo(new Vector2(900, 700));
        // Moving the pointer without pressing leaves the window at 640. Only the drag below shifts
        // it.
        Assert.Equal(640, WindowX(), 0.1f);
        player.LookAround(200);
        Assert.InRange(WindowX(), 800, 940);

        player.Enter(ZarpShopGameTypes.Washing);
        player.WaitForCamera();
        float inTheActivity = WindowX();
        player.LookAround(200);
        Assert.Equal(inTheActivity, WindowX(), 0.1f);
    }

    [Fact]
    public void QuibRestsOnlyWhileTheViewIsTurnedAwayFromHim()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        var player = game.Player;
        player.GoToHub();
        var animation = player.Find("ZarpShop:Quib").Get<Character>()!.animator.animator;

        // Turned far enough, the view leaves Quib out and his animator is switched off. The same
        // drag back must switch it on again.
        player.LookAround(1200);
        Assert.False(animation.Enabled);
        player.LookAround(-1200);
        Assert.True(animation.Enabled);
    }

    [Fact]
    public void AKilledMoveNeverArrivesButItsZoomRunsOn()
    {
        using var game = new ShippedGame(scene: HubJourneys.HubScene);
        game.Player.GoToHub();
        var rig = game.Player.Find("ZarpShop:CameraRig").Get<ZarpShopCameraController>()!;
        rig.SetPosition(Vector3.Zero);
        rig.SetRotation(new Vector3(12, 90, 5));
        rig.MoveTo(new Vector3(0, 0, 10), 1, 0);
        rig.RotateTo(new Vector3(32, 130, 0), 1, 0);
        rig.FieldOfViewTo(20, 1, 0);

        game.Run(0.5f);
        // Killed halfway through one second: z is 5 of 10, yaw 110 between 90 and 130, pitch 22
        // between 12 and 32. The zoom is not stopped and still reaches 20.
        rig.KillTweens();
        game.Run(1);

        Assert.Equal(5, rig.Transform.Position.Z, 0.01f);
        // The rig itself takes only the yaw and the camera carries the pitch. The roll of 5 given
        // above is dropped.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 110, 0), rig.Transform.EulerAngles), 0.01f);
        Assert.Equal(0, Vector3.Distance(new Vector3(22, 110, 0), rig.camera.Transform.EulerAngles), 0.01f);
        Assert.Equal(20, rig.camera.FieldOfView);
        Assert.Single(game.Player.Heard.Sounds, sound => sound.Contains("PanelSlide"));
    }

    /// <summary>
    /// Seen from the origin, a camera at (3, 3, 0) lies at pitch -45 and yaw 90. With _manipulateY
    /// off, the yaw is just the offset of 170. In the last case the offset comes before the flip:
    /// -45 + 5 = -40 becomes 40, and 90 becomes -90.
    /// </summary>
    [Theory]
    [InlineData("{}", -45, 90)]
    [InlineData("{ _manipulateY: false, _yOffset: 170 }", -45, 170)]
    [InlineData("{ _xOffset: 5, _flipX: true, _flipY: true }", 40, -90)]
    public void LookAtTurnsTowardsTheCamera(string settings, float pitch, float yaw)
    {
        using var test = new TestWorld();
        test.Open(
            $$"""
            - { name: Camera, position: [3, 3, 0], components: [Camera] }
            - { name: Watcher, components: [{ ZarpShopUtilLookAt: {{settings}} }] }
            """
        );
        test.Step();
        Assert.Equal(
            0,
            Vector3.Distance(new Vector3(pitch, yaw, 0), test.Find("Watcher").Transform.EulerAngles),
            0.01f
        );
    }
}
