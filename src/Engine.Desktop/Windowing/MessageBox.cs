using SDL;

namespace Engine.Desktop;

public static class MessageBox
{
    /// <summary>Waits until it has been dismissed. Without a display it does nothing.</summary>
    public static unsafe void ShowError(string title, string message) =>
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
