/*
 * Opens small interface scenes and checks where rectangles land, how they follow their parents,
 * how screen points are mapped back onto a panel, when a panel hides the scene and how text wraps.
 * Screen places count from the bottom left of a screen of 1280 by 720, with Y going up. Most
 * results can be read as soon as the scene is open; only the resize needs time to run.
 */
namespace Engine.Tests;

public sealed class RectangleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Position runs from the anchor to the pivot, which is the centre unless set. For TopLeft the
    /// pivot lies at 80, 720 - 80 = 640, and half of 100 less gives 30, 590. TopEdge stretches
    /// across the width, so its margins leave 1280 - 40 - 20 = 1220, and a pivot at the top puts
    /// the lower side at 720 - 90 = 630.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1280, 720)]
    [InlineData("{ Size: [200, 100] }", 540, 310, 200, 100)]
    [InlineData("{ Anchor: TopLeft, Position: [80, -80], Size: 100 }", 30, 590, 100, 100)]
    [InlineData("{ Position: [-10, 0], Size: 100, Pivot: [1, 0], Anchor: BottomRight }", 1170, 0, 100, 100)]
    [InlineData("{ Anchor: TopEdge, Pivot: [0.5, 1], Size: [0, 90], Margin: [40, 0, 20, 0] }", 40, 630, 1220, 90)]
    public void SettingsPlaceItOnTheScreen(string settings, float x, float y, float width, float height)
    {
        _world.Open(
            $"- {{ components: [Canvas], children: [{{ name: A, components: [{{ Rectangle: {settings} }}] }}] }}"
        );

        var box = _world.Get<Rectangle>("A").WorldBounds;

        Assert.Equal(new Rect(x, y, width, height), new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y));
    }

    [Fact]
    public void ItFollowsAResizedParentAndAMovedTransform()
    {
        _world.Open(
            """
            - name: Panel
              components: [{ Rectangle: { Size: 200 } }]
              children:
                - children: [{ name: Corner, components: [{ Rectangle: { Anchor: TopRight, Position: -10, Size: 20 } }] }]
            """
        );
        var corner = _world.Get<Rectangle>("Corner");

        // Moving the transform must carry over into Position, -10 + 4 = -6, or the next layout
        // would undo the move.
        corner.Transform.LocalPosition += new Vector3(4, 0, 0);
        _world.Get<Rectangle>("Panel").ResizeTo(new Vector2(400, 100), 0.1f);
        // The resize takes 0.1 seconds, so it is over by the time of the checks.
        _world.Run(0.2f);

        Assert.Equal(new Vector2(-6, -10), Vector2.Round(corner.Position));
        // The panel's top right corner is now at 200, 50, and adding -6, -10 gives 194, 40. The
        // child in between has no rectangle, so the anchor refers to the panel beyond it.
        Assert.Equal(new Vector3(194, 40, 0), Vector3.Round(corner.Transform.Position));
    }

    [Fact]
    public void AWorldCanvasMapsScreenPointsThroughTheCamera()
    {
        _world.Open(
            """
            - { position: [1, 0, 6], rotation: [0, 180, 0], components: [Camera] }
            - name: Panel
              rotation: [0, 200, 0]
              scale: 0.01
              components: [{ Canvas: { InWorld: true } }, { Rectangle: { Size: [400, 200] } }]
            """
        );
        var (panel, camera) = (_world.Get<Rectangle>("Panel"), Camera.Main!);
        // The point is in the panel's own units, a hundred to one world unit at this scale. It is
        // projected to the screen here and must come back unchanged.
        var seen = camera.WorldToScreenPoint(panel.Transform.PointToWorld(new Vector3(150, -60, 0))).AsVector2();

        Assert.True(panel.TryScreenPointToLocal(seen, camera, out var local));
        Assert.Equal(new Vector2(150, -60), Vector2.Round(local));
        // The camera now looks away from the panel, so the same screen point has no place on it.
        camera.Transform.LocalEulerAngles = Vector3.Zero;
        Assert.False(panel.TryScreenPointToLocal(seen, camera, out _));
    }

    /// <summary>
    /// The scene may be left out only if no part of it can show. Rounded corners, a shift of 3
    /// pixels, and transparency of the image or of a group around it would each let some through.
    /// </summary>
    [Theory]
    [InlineData("Image", true)]
    [InlineData("{ Image: { Alpha: 0.9 } }", false)]
    [InlineData("{ Image: { Radius: 20 } }", false)]
    [InlineData("Image, { Rectangle: { Position: [0, 3] } }", false)]
    [InlineData("Image, { CanvasGroup: { Alpha: 0.5 } }", false)]
    public void OnlyASolidFullScreenPanelHidesTheScene(string components, bool hides)
    {
        _world.Open($"- {{ components: [Canvas], children: [{{ components: [{components}] }}] }}");

        Assert.Equal(hides, Canvas.HidesScene);
    }

    [Fact]
    public void TextWrapsAtItsWidthEvenInsideALongWord()
    {
        _world.Open(
            "- { name: Label, components: [{ Rectangle: { Size: 200 } }, { Text: { Size: 20, LineSpacing: 1 } }] }"
        );
        var label = _world.Get<Text>("Label");

        foreach (
            var (text, lines) in new[] { ("", 1), ("a\n\nb", 3), ("wheels and wings and rotors", 2), (new('m', 30), 3) }
        )
        {
            label.Value = text;
            // At size 20 with a spacing of 1 each line is 20 high, so three lines make 60. Empty
            // text still takes one line, and so does the blank line between two breaks. The run of
            // thirty letters has no space to break at and must be split inside the word.
            Assert.Equal(lines * 20, label.PreferredSize.Y);
            Assert.InRange(label.PreferredSize.X, 0, 200);
        }
    }
}
