using SDL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>
/// A second OpenGL context, on a small hidden window of the same kind as the game's, which another thread can draw with
/// unseen. It shares nothing with the game's context.
/// </summary>
internal sealed unsafe class SideContext : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private SideContext(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>The window's size in pixels, which is also that of its framebuffer 0.</summary>
    public const int Size = 64;

    /// <summary>Made on the thread that draws the game, whose context stays current there.</summary>
    public static SideContext? Open(SDL_Window* gameWindow, SDL_GLContextState* gameContext)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("", Size, Size, flags);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        SDL_GL_MakeCurrent(gameWindow, gameContext);
        if (context is not null)
            return new SideContext(window, context);
        if (window is not null)
            SDL_DestroyWindow(window);
        return null;
    }

    /// <returns>False if the driver would not, with its reason in <see cref="SDL_GetError"/>.</returns>
    public bool MakeCurrent() => SDL_GL_MakeCurrent(_window, _context);

    public void Release() => SDL_GL_MakeCurrent(_window, null);

    public static string LastError() => SDL_GetError() ?? "";

    /// <summary>On the thread that made it, once no thread has it current.</summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }
}
