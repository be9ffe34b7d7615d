/*
 * Sends presses to a small interface and checks which listener hears them and which elements lie
 * under a point. The constructor opens the same scene for each test: a button with a badge on the
 * canvas Lower, and a clipped cover on the canvas Upper, which stays inactive until a test needs
 * it. Presses are passed on as the world steps. Ear writes down each call it receives, and Heard
 * joins them in order.
 */
namespace Engine.Tests;

public sealed class PointerRouterTests : IDisposable
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    private readonly TestWorld _world = new();

    /// <summary>
    /// The elements are centred, so half a size is the reach from the middle. Button reaches 50 and
    /// its hit padding adds 20, which makes 70. Badge reaches 10, and Cover is cut by the clip of
    /// its window to 30.
    /// </summary>
    public PointerRouterTests() =>
        _world.Open(
            """
            - name: Lower
              components: [Canvas, CanvasGroup]
              children:
                - name: Button
                  components: [{ Rectangle: { Size: 100 } }, { Image: { HitPadding: 20 } }, Ear]
                  children:
                    - { name: Badge, components: [{ Rectangle: { Size: 20 } }, { Image: { BlocksPointer: true } }] }
                - { name: Decoration, components: [Image] }
            - name: Upper
              active: false
              components: [{ Canvas: { Order: -1 } }]
              children:
                - name: Window
                  components: [{ Rectangle: { Size: 60 } }, Clip]
                  children: [{ name: Cover, components: [{ Rectangle: { Size: 999 } }, { Image: { BlocksPointer: true } }] }]
            """
        );

    private Pointer Pointer => _world.World.Pointer;
    private string Heard => string.Join(' ', _world.Get<Ear>("Button").Heard);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A release at 65 is still within Button's 70 and clicks. At 75 it is outside: the pressed
    /// listener hears the exit and still gets its up, but no click. A press that begins outside
    /// gives Button only a move when it arrives. Presses in the middle land on Badge, which has no
    /// listener, and reach Button as its parent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "down up click")]
    [InlineData(0, 65, "down move up click")]
    [InlineData(0, 75, "down exit up")]
    [InlineData(75, 0, "move")]
    public void AClickMustBeginAndEndOnItsListener(float pressed, float released, string expected)
    {
        Pointer.Press(s_middle + new Vector2(pressed, 0));
        Pointer.Release(s_middle + new Vector2(released, 0));
        // A release made in the same frame as its press is handled a frame later, so one step
        // would not be enough.
        _world.Step(3);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void ACancelledPressMakesNoClickAndALockedGroupHearsNothing()
    {
        Pointer.Press(s_middle);
        Pointer.Cancel();
        _world.Step(3);
        _world.Get<CanvasGroup>("Lower").Interactable = false;
        Pointer.Press(s_middle);
        Pointer.Release(s_middle);
        _world.Step(3);

        // The cancelled press gives an up without a click. The second press, made while the group
        // is locked, adds no down, up or click.
        Assert.Equal("down up exit", Heard);
    }

    [Fact]
    public void HitsFollowCanvasOrderClipsAndGroups()
    {
        string At(float x) =>
            string.Join(
                ' ',
                _world.World.PointerRouter.ElementsAt(s_middle + new Vector2(x, 0)).Select(hit => hit.Name)
            );

        _world.Find("Upper").SetActive(true);
        // The topmost element comes first. Order -1 puts Upper beneath Lower although it comes
        // later in the scene. Decoration is missing because it neither blocks the pointer nor
        // listens.
        Assert.Equal("Badge Button Cover", At(0));
        _world.Get<Canvas>("Upper").Order = 1;
        // At 40 the point is beyond the clip's 30 and Badge's 10, which leaves Button alone.
        Assert.Equal(("Cover Badge Button", "Button"), (At(0), At(40)));
        // Switching this off on the group takes out everything below it, even Badge, which asks to
        // block.
        _world.Get<CanvasGroup>("Lower").BlocksPointer = false;
        Assert.Equal("Cover", At(0));
    }

    public sealed class Ear
        : Component,
            IPointerDownListener,
            IPointerUpListener,
            IPointerClickListener,
            IPointerMoveListener,
            IPointerExitListener
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void OnPointerMove(PointerEvent pointer) => Heard.Add("move");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");
    }
}
