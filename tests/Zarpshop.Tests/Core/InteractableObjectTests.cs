/*
 * Checks when a press on an object in the scene counts as a tap, and when the object glows. The
 * class is itself the world: the base constructor writes the event channels, then the stage is
 * opened, whose listeners pass visibility on to the door. Taps are counted where the door's event
 * arrives, so the whole path from the pointer to the event is tested.
 */
using KX.Zarpshop.Core.Utils;

namespace Zarpshop.Tests;

public sealed class InteractableObjectTests : TestWorld
{
    private const string Channels = "{Tapped: GameEvent_Void, Seen: GameEvent_Void, Unseen: GameEvent_Void}";

    // The door fills the screen. A tagged panel covers the left quarter, and an untagged one the right.
    private const string Stage = """
        - name: Camera
          position: [0, 0, -5]
          components: [Camera]
        - name: Door
          components:
            - BoxCollider: { Size: [10, 10, 1] }
            - Highlighter
            - InteractableObject: { _event: Events/Tapped, _highlighter: . }
            - ZarpShopUtilOcclusionListener: { _eventOnVisible: Events/Seen, _eventOnInvisible: Events/Unseen }
            - GameEventListener_Void: { _gameEvent: Events/Seen, _response: [.:InteractableObject.GE_OnObjectVisible] }
            - GameEventListener_Void: { _gameEvent: Events/Unseen, _response: [.:InteractableObject.GE_OnObjectInvisible] }
        - name: Taps
          components: [GameEventListener_Void: { _gameEvent: Events/Tapped }]
        - name: Interface
          components: [Canvas]
          children:
            - name: Tagged
              tag: UI
              components: [Rectangle: { Position: [-480, 0], Size: [320, 720] }, Image: { BlocksPointer: true }]
            - name: Untagged
              components: [Rectangle: { Position: [480, 0], Size: [320, 720] }, Image: { BlocksPointer: true }]
        """;

    private int _taps;

    /// <summary>
    /// The stage refers to Events/Tapped and its fellows, so the channels must be in the content
    /// before it is opened, and the listener can be found only afterwards.
    /// </summary>
    public InteractableObjectTests()
        : base(("Events.assets.yaml", Channels))
    {
        Open(Stage);
        Get<Ostrevo.Core.GameEvents.GameEventListener_Void>("Taps").Response.Invoked += _ => _taps++;
    }

    private InteractableObject Door => Get<InteractableObject>("Door");
    private Highlighter Glow => Get<Highlighter>("Door");

    /// <summary>
    /// The columns are the start and end of the press across a screen 1280 wide, the frames it
    /// lasts and the taps expected. Holding still for 3 s or drifting by 10 pixels is still a tap,
    /// and so is a 400-pixel swipe within 9 frames, but not one of 10. The tagged panel spans 0 to
    /// 320, and starting or ending there spoils the tap; the untagged one at 1200 does not.
    /// </summary>
    [Theory]
    [InlineData(640, 640, 180, 1)]
    [InlineData(640, 650, 180, 1)]
    [InlineData(400, 800, 9, 1)]
    [InlineData(400, 800, 10, 0)]
    [InlineData(100, 640, 1, 0)]
    [InlineData(640, 100, 1, 0)]
    [InlineData(1200, 1200, 1, 1)]
    public void APressIsATapUnlessItDragsOrTouchesTheInterface(float from, float to, int frames, int taps)
    {
        Door.EnableInteraction();
        World.Pointer.Press(new Vector2(from, 360));
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            World.Pointer.Move(new Vector2(float.Lerp(from, to, (float)frame / frames), 360));
            Step();
        }
        World.Pointer.Release(World.Pointer.Position);
        Step();

        Assert.Equal(taps, _taps);
    }

    [Fact]
    public void NeitherAnInertObjectNorACancelledPressCounts()
    {
        // Interaction is not enabled yet, so this complete press must go unnoticed.
        World.Pointer.Press(Screen.Size / 2);
        World.Pointer.Release(Screen.Size / 2);
        Step(2);
        Door.EnableInteraction();
        World.Pointer.Press(Screen.Size / 2);
        World.Pointer.Cancel();
        Step(2);

        Assert.Equal(0, _taps);
    }

    [Fact]
    public void ItGlowsOnlyWhileItIsInteractiveAndInView()
    {
        var camera = Find("Camera").Transform;
        // The camera faces away, so the door is interactive but out of view.
        camera.LocalEulerAngles = new Vector3(0, 180, 0);
        camera.Position *= 10;
        Door.EnableInteraction();
        Run(1);
        Assert.False(Glow.Enabled);

        camera.LocalEulerAngles = Vector3.Zero;
        Run(2);
        Assert.Equal(1, Glow.OuterGlowColour.A, 0.01f);
        // The door stays in view for the whole 2 s, yet is announced only once.
        Assert.Single(Messages, "[ZarpShopUtilOcclusionListener] Object Visible: Door");

        // Enabled again while it fades out, the old fade must not switch the new glow off.
        Door.DisableInteraction();
        // Short enough to land inside the fade, which is over within the 0.6 s allowed below.
        Run(0.2f);
        Door.EnableInteraction();
        Run(1);
        Assert.True(Glow.Enabled);

        Door.DisableInteraction();
        Run(0.6f);
        Assert.Equal((false, 0), (Glow.Enabled, Glow.OuterGlowColour.A));
    }
}
