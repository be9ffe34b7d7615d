/*
 * Tests scrolling and sprite fitting by opening scene texts and comparing positions and scales
 * with hand-computed ones. The scrolling tests share one list, opened by OpenList. A vertical
 * position of 1 is the top of the content and 0 the bottom.
 */
namespace Ostrevo.Tests;

public sealed class LayoutTests : IDisposable
{
    // Five rows of 100 behind a window of 200.
    private const string ScrollingList = """
        - components: [Canvas]
          children:
            - name: View
              components: [{ Rectangle: { Size: 200 } }, { Image: { BlocksPointer: true } }, { ScrollView: { Content: Rows } }]
              children:
                - name: Rows
                  components: [{ Rectangle: { Anchor: TopEdge, Pivot: [0.5, 1] } }, { LayoutGroup: { FitsHeight: true } }]
                  children:
                    - { name: A, components: &row [{ Rectangle: { Size: 100 } }] }
                    - { name: B, components: *row }
                    - { name: Hidden, active: false, components: *row }
                    - { name: C, components: *row }
                    - { name: D, components: *row }
                    - { name: E, components: *row }
        """;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("A", 1)]
    [InlineData("C", 0.5f)]
    [InlineData("D", 1 / 6f)]
    [InlineData("E", 0)]
    public void ARowIsScrolledAsNearToTheMiddleAsItCanGo(string row, float position)
    {
        var view = OpenList();

        // The inactive row takes no space, so the content is 500 high and can travel 300. D's
        // centre lies 350 down and has to move up 250 to reach the window's middle at 100, which
        // gives 1 - 250/300 = 1/6. E would need 350 and is held at 300.
        view.ScrollToCeneter(_world.Get<Rectangle>(row));

        Assert.Equal(position, view.VerticalPosition, 4);
        Assert.Throws<IndexOutOfRangeException>(() => view.NormalizeScrollDistance(3, 1));
    }

    [Fact]
    public void AFlickGlidesToTheEndAndTheWheelComesBack()
    {
        var (view, pointer) = (OpenList(), _world.World.Pointer);

        pointer.Press(Screen.Size / 2);
        for (int frame = 1; frame <= 3; frame++)
        {
            _world.Step();
            pointer.Move(Screen.Size / 2 + new Vector2(0, frame * 30));
        }
        _world.Step();
        pointer.Release(pointer.Position);
        // Nothing drags the list after the release, so it has to glide to the end and stop there
        // without overshooting.
        _world.Run(4);
        Assert.Equal(0, view.VerticalPosition);

        pointer.TurnWheel(1);
        _world.Step();
        // One notch moves the list back by a fifth of its travel, 60 of 300.
        Assert.Equal(0.2f, view.VerticalPosition, 3);
    }

    // The view is 16 by 9 and the sprite 1 by 1.
    [Theory]
    [InlineData("ResizeSpriteToCamera: { _targetCamera: /Camera }", 16, 16)]
    [InlineData("ResizeSpriteToCamera: { _targetCamera: /Camera, _keepAspect: false, _xScale: 0.5 }", 8, 9)]
    [InlineData("ResizeSpriteToCamera: {}", 1, 1)]
    [InlineData("ResizeSpriteWidthToCamera: {}", 16, 1)]
    public void SpritesAreFittedToTheView(string fitter, float x, float y)
    {
        // An orthographic size of 4.5 is half the height, hence 9. Keeping the aspect scales both
        // axes by the larger factor, 16, so the view is covered. ResizeSpriteToCamera without a
        // target leaves the sprite alone, while the width-only fitter needs none. The doubled
        // dollar sign keeps single braces as text.
        _world.Open(
            $$"""
            - { name: Sprite, components: [SpriteRenderer, { {{fitter}} }] }
            - { name: Camera, components: [{ Camera: { Orthographic: true, OrthographicSize: 4.5 } }] }
            """
        );

        Assert.Equal(new Vector3(x, y, 1), Vector3.Round(_world.Find("Sprite").Transform.LocalScale));
    }

    private ScrollView OpenList()
    {
        _world.Open(ScrollingList);
        // Gives the layout one frame to place the rows before a test measures or scrolls them.
        _world.Step();
        return _world.Get<ScrollView>("View");
    }
}
