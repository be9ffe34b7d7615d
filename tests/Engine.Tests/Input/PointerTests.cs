/*
 * Makes pointer calls between frames and checks the state that the following steps show for them.
 */
namespace Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly TestWorld _world = new();

    private Pointer Pointer => _world.World.Pointer;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void APressAndReleaseWithinOneFrameIsHeldForAFrame()
    {
        Pointer.Press(new Vector2(100, 100));
        Pointer.Release(new Vector2(103, 100));

        _world.Step();
        // The release is held back to the next step, so that code looking once a frame sees the
        // press. The movement of three pixels isn't reported either.
        Assert.True(Pointer is { WasPressed: true, IsHeld: true, MouseX: 0 });
        _world.Step();
        Assert.True(Pointer is { WasReleased: true, IsHeld: false, IsDragging: false });
    }

    [Fact]
    public void ADragThatComesBackToItsStartIsStillADrag()
    {
        Pointer.Press(new Vector2(100, 100));
        Pointer.Move(new Vector2(160, 100));
        Pointer.Move(new Vector2(100, 100));
        Pointer.Cancel();
        _world.Step(2);

        // The pointer ends where it began, so the drag must be remembered from the move 60 pixels
        // out. It still shows in the frame of the release, which lets a listener tell the end of a
        // drag from a click.
        Assert.True(Pointer is { IsDragging: true, WasReleased: true, WasCancelled: true });
    }
}
