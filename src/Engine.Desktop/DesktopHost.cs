using System.Diagnostics;

namespace Engine.Desktop;

/// <summary>Runs a world in a window. Dispose of the world before the window.</summary>
public sealed class DesktopHost
{
    private const int MinimisedFrameRate = 15;
    private const float SettlingSeconds = 0.2f;
    private const long GrowthWorthTidying = 4 << 20;
    private const float SecondsBetweenForgettingTheCompiler = 2;

    private readonly GameWindow _window;
    private readonly World _world;
    private readonly FramePacer _pacer = new();
    private readonly float? _fixedStep;
    private Scene? _newestScene;
    private double _tidyAt = double.MaxValue;
    private bool _loading;
    private long _managedAfterTidy;
    private double _compilerForgottenAt;

    /// <param name="fixedStep">Makes every frame this many seconds of game time, and runs them as fast as it can.</param>
    public DesktopHost(GameWindow window, World world, float? fixedStep = null)
    {
        (_window, _world, _fixedStep) = (window, world, fixedStep);
        window.WaitForRefresh(fixedStep is null);
        FitPicturesToWindow();
        world.Drawing += Show;
    }

    /// <summary>Off, frames run without a picture, which is a quick way through a wait.</summary>
    public bool Draws { get; set; } = true;

    /// <summary>How long the last frame took to draw and show.</summary>
    public TimeSpan DrawTime { get; private set; }

    /// <summary>The rest of the last frame, apart from waiting for its turn.</summary>
    public TimeSpan LogicTime { get; private set; }

    /// <returns>False once the window has been closed.</returns>
    public bool Frame()
    {
        float seconds = _fixedStep ?? _pacer.Wait(_window.IsMinimised ? MinimisedFrameRate : _world.FrameRateCap);
        long start = Stopwatch.GetTimestamp();
        DrawTime = TimeSpan.Zero;
        _window.PumpEvents(_world.Pointer);
        FitPicturesToWindow();
        _world.Step(seconds);
        TidyAfterLoading();
        LogicTime = Stopwatch.GetElapsedTime(start) - DrawTime;
        return !_window.IsClosed;
    }

    /// <summary>Saves the world as it is now, without the bars beside the picture, as a PNG file.</summary>
    public void Screenshot(string path)
    {
        DrawPicture();
        _window.Picture.Read(_window.Device.Gl).Save(path, opaque: true);
    }

    /// <summary>
    /// Draws the world as it is now without showing it, which also puts its assets on the device, the meshes out of
    /// view as well.
    /// </summary>
    public void Draw()
    {
        _window.Device.Meshes.UploadAll();
        DrawPicture();
    }

    private void DrawPicture()
    {
        var picture = _window.Picture;
        if ((picture.Width, picture.Height) != _window.PixelSize)
        {
            picture.Bind(_window.Device.Gl);
            _window.Device.Clear(new Vector4(0.10f, 0.10f, 0.19f, 1));
        }
        _window.Renderer.Draw(picture);
    }

    // A graphics card has memory of its own, and shows even a small window's scene at twice the size.
    private void FitPicturesToWindow() =>
        Picture.LoadsHalved = _window.Device.IsSoftware && _window.Picture.Height <= Screen.Height * 1.1f;

    // Loading leaves much behind, and a software renderer needs the room for its textures. Waiting a little keeps this
    // out of the scene's first frames, which are long enough already. After smaller loads within a scene, a place on
    // the map or a spoken line, the native heap is trimmed, which takes a millisecond or two, and the managed heap is
    // collected too once they have left enough behind to be worth a frame.
    private void TidyAfterLoading()
    {
        if (!_window.Device.IsSoftware)
            return;
        if (_world.Scenes.Loaded is [.., var newest] && newest != _newestScene)
        {
            (_newestScene, _tidyAt) = (newest, Time.Now + SettlingSeconds);
            // What was run to load the scene is not run again soon, and its first frames compile its shaders, so that
            // all of it would be in memory beside the compiler. While something else still loads, as the title does
            // behind the boot screen, the code that loads is wanted, though not the compiler's, of which what is run
            // comes back of itself.
            Heaps.ForgetCode(all: _world.Assets.IdleSeconds > 0);
            _compilerForgottenAt = Time.Now;
        }
        else if (_world.Assets.IdleSeconds == 0)
            _loading = true;
        else if (_loading && _world.Assets.IdleSeconds >= SettlingSeconds)
        {
            _loading = false;
            if (GC.GetTotalMemory(forceFullCollection: false) - _managedAfterTidy > GrowthWorthTidying)
                _tidyAt = Time.Now;
            else
                Heaps.Trim();
        }
        if (Time.Now >= _compilerForgottenAt + SecondsBetweenForgettingTheCompiler && !_loading)
        {
            // A shader that is compiled as something first comes into sight brings some of the compiler back.
            Heaps.ForgetCompilerCode();
            _compilerForgottenAt = Time.Now;
        }
        if (Time.Now < _tidyAt)
            return;
        _tidyAt = double.MaxValue;
        Heaps.Tidy();
        _managedAfterTidy = GC.GetTotalMemory(forceFullCollection: false);
    }

    private void Show()
    {
        _window.Device.Meshes.FreeUnused();
        if (!Draws || _window.IsMinimised)
        {
            // Nothing is rehearsed in frames that are not drawn, and nobody would see the stalls it spares.
            _world.IsWarmingUp = false;
            return;
        }
        long start = Stopwatch.GetTimestamp();
        DrawPicture();
        _window.Swap();
        DrawTime = Stopwatch.GetElapsedTime(start);
    }
}
