using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// Draws each rehearsal first on a thread of its own, in a second context, with tiny pictures of the same kinds as the
/// real ones. Mesa's software renderer compiles a shader for the drawing state it meets and keeps it on disk, so that
/// the game's own rehearsal then only reads it back, and the frames of the loading screen stay short while the
/// compiling goes on beside them. Steps for the scene that is about to be shown go first.
/// </summary>
internal sealed class ShaderWarmer : IDisposable
{
    private readonly SideContext _context;
    private readonly int _shadowMapSize;
    private readonly object _lock = new();
    private readonly Queue<RehearsalStep> _forScene = new();
    private readonly Queue<RehearsalStep> _later = new();
    private readonly Thread _thread;
    private volatile bool _running = true;
    private bool _stopping;
    private bool _waiting;

    public ShaderWarmer(SideContext context, int shadowMapSize)
    {
        (_context, _shadowMapSize) = (context, shadowMapSize);
        _thread = new Thread(Run) { IsBackground = true, Name = "Shader warmer" };
        _thread.Start();
    }

    /// <summary>False once it has stopped, for good: then nothing is worth waiting for.</summary>
    public bool IsRunning => _running;

    /// <summary>Why it stopped, if it gave up; for the game's thread to report.</summary>
    public string? Failure { get; private set; }

    /// <summary>It has drawn every step that it was given.</summary>
    public bool IsIdle
    {
        get
        {
            lock (_lock)
                return !_running || (_waiting && _forScene.Count + _later.Count == 0);
        }
    }

    public void Add(RehearsalStep step, bool forScene)
    {
        lock (_lock)
        {
            (forScene ? _forScene : _later).Enqueue(step);
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Drops the steps of a scene that is no longer coming.</summary>
    public void ForgetScene()
    {
        lock (_lock)
            _forScene.Clear();
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stopping = true;
            Monitor.PulseAll(_lock);
        }
        _thread.Join();
        _context.Dispose();
    }

    private void Run()
    {
        try
        {
            if (!_context.MakeCurrent())
                throw new InvalidOperationException(SideContext.LastError());
            Warm();
        }
        catch (Exception failure)
        {
            Failure = failure.Message;
        }
        finally
        {
            _running = false;
            _context.Release();
        }
    }

    private void Warm()
    {
        var device = new GraphicsDevice(GL.GetApi(name => SDL.SDL3.SDL_GL_GetProcAddress(name)), warmsOnly: true);
        var shadows = new LiveShadows(device, _shadowMapSize);
        var painters = new Rehearser(
            device,
            new InterfaceRenderer(device),
            new QuadPainter(device),
            new LumpPainter(device),
            new MeshPainter(device, shadows, halos: null)
        );
        using var scene = new RenderTarget(device, SideContext.Size, SideContext.Size, withDepth: true);
        var window = new Viewport(0, 0, 0, SideContext.Size, SideContext.Size);
        // As the game's context has them once it has drawn a frame: the window's pixels made, and a shadow map.
        window.Bind(device.Gl);
        device.Clear(Vector4.Zero);
        device.Gl.Finish();
        shadows.BindMap();
        while (Next() is { } step)
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                step.Draw(painters, scene, window);
                // The driver writes what it compiled to disk on a thread of its own, soon after.
                device.Gl.Finish();
            }
            catch (InvalidDataException)
            {
                // A shader that does not compile is for the game's own rehearsal to report.
            }
            step.NoteWarmed(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private RehearsalStep? Next()
    {
        lock (_lock)
        {
            while (!_stopping)
            {
                if (_forScene.TryDequeue(out var step) || _later.TryDequeue(out step))
                    return step;
                _waiting = true;
                Monitor.Wait(_lock);
                _waiting = false;
            }
            return null;
        }
    }
}
