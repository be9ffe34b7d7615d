using Autoplay;
using Engine.Desktop;
using KX.Zarpshop;
using Zarpshop.Desktop;

namespace Tour;

/// <summary>Runs the game in the window for the chapters, and takes the picture and the timings at each stop.</summary>
public sealed class Guide(GameWindow window, Options options) : IDisposable
{
    private const float FrameLength = 1 / 60f;
    private const int FramesPerFilmedFrame = 3;

    private DesktopGame? _game;
    private Player? _player;
    private DirectoryInfo? _dataFolder;
    private List<FrameCost>? _measured;
    private FilmRoll? _film;

    public Report Report { get; } = new();

    /// <summary>The player of the present run; the game is booted if none is under way.</summary>
    public Player Player => _player ?? Restart();

    /// <summary>Begins a new run with an empty data folder.</summary>
    /// <param name="scene">A scene to open instead of booting.</param>
    public Player Restart(string? scene = null, Func<Platform, Platform>? adjust = null)
    {
        Quit();
        _dataFolder = Directory.CreateTempSubdirectory("zarpshop-tour-");
        var platform = DesktopGame.PlatformIn(_dataFolder.FullName) with { Seed = 1, Log = Record };
        _game = new DesktopGame(window, adjust?.Invoke(platform) ?? platform, options.Live ? null : FrameLength);
        _player = new Player(_game.World, Frame);
        Game.Start(_game.World, scene);
        return _player;
    }

    /// <summary>Ends the run, so that the next chapter boots a fresh one.</summary>
    public void Quit()
    {
        _game?.Dispose();
        _dataFolder?.Delete(recursive: true);
        (_game, _player, _dataFolder) = (null, null, null);
    }

    /// <summary>Watches for a while and then takes the picture.</summary>
    public void Stop(string name, float seconds = 1.5f) => Stop(name, () => Player.Wait(seconds));

    /// <summary>Times the frames that the action plays and then takes the picture.</summary>
    public void Stop(string name, Action during)
    {
        if (!options.Wants(name))
        {
            during();
            return;
        }
        // The way here was not drawn, and catching up on uploads is no cost of this stop.
        if (!options.Live)
            _game!.Host.Draw();
        _measured = new List<FrameCost>(4096);
        during();
        if (_measured.Count == 0)
            Frame();
        var stop = StopReport.Of(name, _measured);
        _measured = null;
        if (!options.Live)
            _game!.Host.Screenshot(Path.Combine(options.Folder, name + ".png"));
        Report.Stops.Add(stop);
        Console.WriteLine(
            $"{name, -20}{stop.FrameMsMedian, 7:F1} ms{stop.FrameMsP99, 7:F1} ms at worst{stop.LogicMsMedian, 7:F2} ms logic{stop.BytesPerFrame, 9} B"
        );
    }

    /// <summary>
    /// Saves twenty pictures a second of game time while the action plays, as NAME/000.png and on, to look at a moment
    /// frame by frame. A film is not a stop: it is neither timed nor counted, and a live tour makes none.
    /// </summary>
    public void Film(string name, Action during)
    {
        if (!options.Wants(name) || options.Live)
        {
            during();
            return;
        }
        var folder = Directory.CreateDirectory(Path.Combine(options.Folder, name));
        foreach (var old in folder.EnumerateFiles("*.png"))
            old.Delete();
        _film = new FilmRoll(folder.FullName);
        try
        {
            during();
        }
        finally
        {
            _film = null;
        }
        Console.WriteLine($"{name, -20}{folder.EnumerateFiles("*.png").Count(), 7} pictures");
    }

    public void Dispose() => Quit();

    private void Frame()
    {
        var host = _game!.Host;
        host.Draws = options.Live || _measured is not null || _film is not null;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (!host.Frame())
            throw new OperationCanceledException("The window was closed.");
        double frameMs = (host.DrawTime + host.LogicTime).TotalMilliseconds;
        _measured?.Add(
            new(frameMs, host.LogicTime.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated)
        );

        if (options.Live && frameMs > Stall.ShortestMs)
        {
            Report.Stalls.Add(
                new(frameMs, host.LogicTime.TotalMilliseconds, Time.Now, _game.World.Scenes.Loaded[^1].Name)
            );
            Console.WriteLine($"  {Report.Stalls[^1]}");
        }
        if (_film is { } film && film.Frames++ % FramesPerFilmedFrame == 0)
            host.Screenshot(film.NextPicture());
        // Files are decoded in real time, so game time must not race ahead while one is.
        if (!options.Live && _game.World.Assets.IdleSeconds == 0)
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameLength * 1000 - frameMs)));
    }

    private void Record(LogLine line)
    {
        Report.Warnings += line.Level == LogLevel.Warning ? 1 : 0;
        Report.Errors += line.Level == LogLevel.Error ? 1 : 0;
        if (line.Level != LogLevel.Info || options.Verbose)
            Console.WriteLine(line);
    }

    private sealed class FilmRoll(string folder)
    {
        private int _pictures;

        public int Frames { get; set; }

        public string NextPicture() => Path.Combine(folder, $"{_pictures++:D3}.png");
    }
}
