using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context, which shows a 16:9 picture at any size.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string NoDisplay = "The game needs a display to open its window on, and there is none.";
    private const string NoOpenGl = "The game needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly PointerEvents _pointerEvents;
    private SceneRenderer? _renderer;

    /// <param name="width">As wide as it opens where it fits on the display, which otherwise shows it smaller.</param>
    /// <param name="hidden">For drawing off screen, which works without a display too where the driver allows.</param>
    /// <exception cref="DisplayException"/>
    public GameWindow(string title, int width = 1280, int height = 720, bool hidden = false)
    {
        Heaps.Configure();
        StartVideo(hidden);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // It is shown only once it is in its place.
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | (hidden ? 0 : SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var place = hidden ? default : PlaceOnDisplay(width, height);
        if (!hidden)
            (width, height) = (place.w, place.h);
        _window = SDL_CreateWindow(title, width, height, flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            Dispose();
            throw new DisplayException(NoOpenGl);
        }
        SDL_SetWindowMinimumSize(_window, 320, 180);
        if (!hidden)
        {
            SDL_SetWindowPosition(_window, place.x, place.y);
            SDL_ShowWindow(_window);
        }
        Device = new GraphicsDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        _pointerEvents = new PointerEvents(this);
    }

    internal GraphicsDevice Device { get; }

    /// <summary>It stays from one world to the next, along with its targets and compiled shaders.</summary>
    internal SceneRenderer Renderer =>
        _renderer ??= Device.IsSoftware
            ? new SceneRenderer(Device, RenderQuality.Software, () => SideContext.Open(_window, _context))
            : new SceneRenderer(Device, RenderQuality.GraphicsCard);

    public bool IsClosed { get; private set; }
    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>In pixels, of which a dense screen has more than the window has points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (Math.Max(width, 16), Math.Max(height, 9));
        }
    }

    /// <summary>The largest 16:9 rectangle in the middle of the window.</summary>
    internal Viewport Picture
    {
        get
        {
            var (width, height) = PixelSize;
            int fittedWidth = Math.Min(width, (height * 16 + 8) / 9);
            int fittedHeight = Math.Min(height, (width * 9 + 15) / 16);
            return new Viewport(0, (width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight);
        }
    }

    internal float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public void WaitForRefresh(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    public void PumpEvents(Pointer pointer)
    {
        SDL_Event notice;
        while (SDL_PollEvent(&notice))
        {
            if (notice.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                IsClosed = true;
            else
                _pointerEvents.Forward(notice, pointer);
        }
    }

    public void Swap() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        _renderer?.Dispose();
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (_window is not null)
            SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// The size asked for where it fits in the part of the main display that panels and docks leave free, and
    /// otherwise the largest of the same shape that does; in the middle of that part, in either case.
    /// </summary>
    private static SDL_Rect PlaceOnDisplay(int width, int height)
    {
        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free) || free.w <= 0 || free.h <= 0)
            return new SDL_Rect
            {
                x = (int)SDL_WINDOWPOS_CENTERED,
                y = (int)SDL_WINDOWPOS_CENTERED,
                w = width,
                h = height,
            };
        float scale = Math.Min(1, Math.Min((float)free.w / width, (float)free.h / height));
        int fittedWidth = (int)(width * scale);
        int fittedHeight = Math.Min(free.h, (int)MathF.Round(fittedWidth * (float)height / width));
        return new SDL_Rect
        {
            x = free.x + (free.w - fittedWidth) / 2,
            y = free.y + (free.h - fittedHeight) / 2,
            w = fittedWidth,
            h = fittedHeight,
        };
    }

    private static void StartVideo(bool hidden)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // A child does not know that a window must be clicked once before it listens.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Looking for a Wayland that is not there prints complaints of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hidden ? "x11,offscreen" : "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException(NoDisplay);
    }
}
