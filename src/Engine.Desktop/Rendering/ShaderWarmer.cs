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
    private readonly int _shadowMapSize;
    private readonly double _millisecondsInAContext;
    private readonly object _lock = new();
    private readonly Queue<RehearsalStep> _forScene = new();
    private readonly Queue<RehearsalStep> _later = new();
    private readonly Thread _thread;
    private volatile bool _running = true;
    private SideContext? _context;
    private SideContext? _fresh;
    private bool _stopping;
    private bool _waiting;
    private bool _wantsContext;

    /// <param name="millisecondsInAContext">How long it draws in one context before it asks for a fresh one.</param>
    public ShaderWarmer(SideContext context, int shadowMapSize, double millisecondsInAContext)
    {
        (_context, _shadowMapSize, _millisecondsInAContext) = (context, shadowMapSize, millisecondsInAContext);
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
                return !_running || ((_waiting || _wantsContext) && _forScene.Count + _later.Count == 0);
        }
    }

    /// <summary>
    /// A context keeps a copy of every shader compiled in it, which nothing needs once the driver has it on disk: after
    /// drawing for a while, the warmer lets go of its context and waits for a fresh one from the game's thread.
    /// </summary>
    public bool WantsContext
    {
        get
        {
            lock (_lock)
                return _wantsContext;
        }
    }

    /// <summary>
    /// On the thread that made its context, once it <see cref="WantsContext"/>: puts that context away first, then
    /// hands it a fresh one.
    /// </summary>
    /// <returns>False if no fresh context could be had.</returns>
    public bool Renew(Func<SideContext?> open)
    {
        lock (_lock)
        {
            if (!_wantsContext)
                throw new InvalidOperationException("The warmer still draws with its context.");
            _context?.Dispose();
            _context = null;
            Heaps.Trim();
            if (open() is not { } fresh)
                return false;
            (_context, _fresh, _wantsContext) = (fresh, fresh, false);
            Monitor.PulseAll(_lock);
            return true;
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
        _context?.Dispose();
    }

    private void Run()
    {
        SideContext? context = _context;
        try
        {
            while (context is not null)
            {
                if (!context.MakeCurrent())
                    throw new InvalidOperationException(SideContext.LastError());
                bool renewing = Warm();
                context.Release();
                context = renewing ? AwaitFresh() : null;
            }
        }
        catch (Exception failure)
        {
            Failure = failure.Message;
            context?.Release();
        }
        finally
        {
            _running = false;
        }
    }

    // None once it is stopping.
    private SideContext? AwaitFresh()
    {
        lock (_lock)
        {
            _wantsContext = true;
            while (_fresh is null && !_stopping)
                Monitor.Wait(_lock);
            var fresh = _fresh;
            _fresh = null;
            return _stopping ? null : fresh;
        }
    }

    /// <returns>True if it stopped for a fresh context, false if it is stopping for good.</returns>
    private bool Warm()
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
        for (double spent = 0; spent < _millisecondsInAContext; )
        {
            if (Next() is not { } step)
                return false;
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
            spent += step.WarmingMilliseconds;
        }
        return true;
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
