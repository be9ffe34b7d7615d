using Engine.Desktop;
using KX.Zarpshop;

namespace ContentBuilder.Shots;

/// <summary>A world on the repository's content, with the game's renderer to photograph it. One exists at a time.</summary>
public sealed class Studio : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly OffscreenRenderer _renderer;
    private Camera? _ownCamera;

    public Studio(RenderQuality? quality = null)
    {
        _renderer = new OffscreenRenderer(quality);
        World = new World(
            Game.Platform with
            {
                ContentFolder = ContentFolder.Root,
                Assemblies = [.. Game.Platform.Assemblies, typeof(Studio).Assembly],
                Log = Report,
            }
        );
    }

    public World World { get; }
    public bool HasLoggedError { get; private set; }

    /// <summary>Opens a scene, template or model by its key, or a scene file by its path, beside what is open.</summary>
    public Scene Open(string keyOrPath)
    {
        if (File.Exists(keyOrPath))
            return World.Scenes.Open(SceneFile.Read(keyOrPath));
        if (World.Assets.Exists(keyOrPath, typeof(SceneFile)))
            return World.Scenes.Open(keyOrPath);
        return Build($"- {(World.Assets.Exists(keyOrPath, typeof(Template)) ? "template" : "model")}: {keyOrPath}");
    }

    /// <summary>Opens a scene that is written in code.</summary>
    public Scene Build(string yaml) => World.Scenes.Open(new SceneFile(DataNode.Parse(yaml, "studio.scene.yaml")));

    /// <summary>Takes over from the scene's camera, if it has one, and keeps its background.</summary>
    public Camera Aim(Vector3 from, Vector3 at, float fieldOfView = 35)
    {
        if (_ownCamera is null)
        {
            var background = Camera.Main?.Background;
            _ownCamera = SceneObject.Create("StudioCamera").Add<Camera>();
            _ownCamera.SceneObject.KeepBetweenScenes();
            _ownCamera.Background = background ?? _ownCamera.Background;
        }
        _ownCamera.Transform.Position = from;
        _ownCamera.Transform.LookAt(at);
        _ownCamera.FieldOfView = fieldOfView;
        return _ownCamera;
    }

    /// <summary>The box around every mesh that is showing.</summary>
    public Bounds SubjectBounds() =>
        World
            .Enabled<MeshRenderer>()
            .ToList()
            .Select(part => part.Bounds)
            .DefaultIfEmpty(new Bounds(default, Vector3.One))
            .Aggregate((all, box) => all.Including(box));

    /// <summary>A plain floor out to the horizon, for shadows to fall on.</summary>
    public void AddFloor(float height, Colour colour)
    {
        Vertex Corner(float x, float z) =>
            new()
            {
                Position = new Vector3(x, height, z),
                Normal = Vector3.UnitY,
                Paint = colour.Linear(),
                Light = new Vector4(1, 1, 0, 0),
            };
        Vertex[] corners = [Corner(-200, -200), Corner(-200, 200), Corner(200, 200), Corner(200, -200)];
        SceneObject.Create("StudioFloor").Add<MeshRenderer>().Show([new Mesh(corners, [0, 1, 2, 0, 2, 3], "")]);
    }

    /// <summary>Steps the world until that many seconds after its beginning.</summary>
    public void RunTo(double time)
    {
        while (time - Time.Now > 1e-4)
            World.Step((float)Math.Min(Frame, time - Time.Now));
    }

    /// <summary>The picture is see-through where the camera's background is.</summary>
    public Picture Render(int width, int height) => _renderer.Render(width, height);

    public void Dispose()
    {
        World.Dispose();
        _renderer.Dispose();
    }

    private void Report(LogLine line)
    {
        HasLoggedError |= line.Level == LogLevel.Error;
        if (line.Level != LogLevel.Info)
            Console.Error.WriteLine(line);
    }
}
