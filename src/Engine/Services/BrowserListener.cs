namespace Engine;

/// <summary>The system's browser does not say when it closes, so the first press back in the game counts as that.</summary>
public sealed class BrowserListener : Component
{
    [Saved]
    public ResponseEvent Closed { get; private set; } = new();

    protected override void OnUpdate()
    {
        if (World.Current.Browser.IsOpen && World.Current.Pointer.WasPressed)
            Closed.Invoke();
    }
}
