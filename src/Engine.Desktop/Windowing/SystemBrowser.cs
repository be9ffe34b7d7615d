using static SDL.SDL3;

namespace Engine.Desktop;

public static class SystemBrowser
{
    /// <summary>SDL passes the address to the system as one argument, with no shell in between.</summary>
    public static bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
