using System.Reflection;

namespace Testing;

/// <summary>A headless world on a hand-cranked clock. An error line that the test did not expect fails it.</summary>
public class TestWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    private static World? s_latest;

    private readonly TempFolder _content;
    private readonly List<LogLine> _lines = [];
    private readonly List<string> _unexpectedErrors = [];

    /// <summary>A world whose whole content is the given files, and which knows the calling test's own types.</summary>
    public TestWorld(params (string Name, string Text)[] files)
        : this(platform => platform, files) { }

    /// <param name="adjust">Changes the platform, to give it another service or content folder.</param>
    public TestWorld(Func<Platform, Platform> adjust, params (string Name, string Text)[] files)
    {
        _content = new TempFolder();
        foreach (var (name, text) in files)
            _content.Write(name, text);
        // A test whose constructor failed was never disposed of, and must not fail the next one too.
        s_latest?.Dispose();
        World = s_latest = new World(
            adjust(
                new Platform
                {
                    ContentFolder = _content.Path,
                    Assemblies = OwnAssemblies(),
                    Log = Record,
                    Analytics = sent => Analytics.Add(sent.ToString()),
                }
            )
        );
    }

    public World World { get; }

    /// <summary>The lines logged so far. Work on other threads logs too, so this is a copy.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public IEnumerable<string> Messages => Lines.Select(line => line.Message);

    /// <summary>The events sent so far, such as "design title" or "start zarpshop:washing".</summary>
    public List<string> Analytics { get; } = [];

    /// <summary>Builds and wakes a scene written in the test.</summary>
    public Scene Open(string yaml) => World.Scenes.Open(new SceneFile(DataNode.Parse(yaml, "test.scene.yaml")));

    public T Data<T>(string key)
        where T : DataAsset => World.Assets.Data.Get<T>(key);

    /// <summary>The first object at that path in any loaded scene, active or not.</summary>
    public SceneObject Find(string path) =>
        World.Scenes.Loaded.Select(scene => scene.Find(path)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException($"There is no object \"{path}\".");

    public T Get<T>(string path)
        where T : class =>
        Find(path).Get<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void RunUntil(Func<bool> condition, float timeout = 10)
    {
        for (double end = Time.Now + timeout; !condition(); Step())
            if (Time.Now > end)
                throw new TimeoutException(
                    $"Still waiting after {timeout} s.\n{string.Join('\n', Lines.TakeLast(20))}"
                );
    }

    /// <summary>Steps until a line begins with the text. For work on other threads, which takes real time.</summary>
    public void AwaitMessage(string start)
    {
        bool HasCome()
        {
            Step();
            return Messages.Any(message => message.StartsWith(start, StringComparison.Ordinal));
        }

        if (!SpinWait.SpinUntil(HasCome, TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"No line begins with \"{start}\".\n{string.Join('\n', Lines.TakeLast(20))}");
    }

    /// <summary>Asserts that errors containing the text have been logged, and forgives them.</summary>
    public void ExpectError(string text)
    {
        lock (_lines)
            if (_unexpectedErrors.RemoveAll(error => error.Contains(text)) == 0)
                throw new InvalidOperationException(
                    $"No error says \"{text}\".\n{string.Join('\n', _unexpectedErrors)}"
                );
    }

    /// <summary>For a test that causes more errors than are worth listing.</summary>
    public void ForgiveErrors()
    {
        lock (_lines)
            _unexpectedErrors.Clear();
    }

    public void Dispose()
    {
        World.Dispose();
        _content.Dispose();
        GC.SuppressFinalize(this);
        lock (_lines)
            if (_unexpectedErrors.Count > 0)
                throw new InvalidOperationException(
                    $"Unexpected errors:\n{string.Join('\n', _unexpectedErrors.Distinct().Take(30))}"
                );
    }

    private void Record(LogLine line)
    {
        lock (_lines)
        {
            _lines.Add(line);
            if (line.Level == LogLevel.Error)
                _unexpectedErrors.Add(line.ToString());
        }
    }

    // Each test project sees itself and what it is built on.
    private static Assembly[] OwnAssemblies() =>
        [
            .. ((string[])["Ostrevo.dll", "Zarpshop.dll", "*.Tests.dll"])
                .SelectMany(pattern => Directory.EnumerateFiles(AppContext.BaseDirectory, pattern))
                .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file))),
        ];
}
