/*
 * Drives a SceneLoadManager through its event handlers in a small test world and checks which
 * events it raises and which scenes stay loaded. The constructor opens a scene holding the loader,
 * wires its five event fields to void events, and registers a Recorder on each, so that all of
 * them write into one list in the order raised. Tests send a request with Then, which also lets
 * the world run on, and then read that list or the names of the loaded scenes.
 */
using Ostrevo.Core.GameEvents;
using Ostrevo.Core.Loading;

namespace Ostrevo.Tests;

public sealed class SceneLoadManagerTests : IDisposable
{
    /// <summary>
    /// A load with these options raises neither Show nor Hide, waits for no handshake, leaves the
    /// other scenes loaded and does not make its scene the active one.
    /// </summary>
    private static readonly SceneLoadOptions s_beside = new(false, true, false, false);
    private static readonly string[] s_channels = ["Started", "Complete", "Unloaded", "Show", "Hide"];

    private readonly TestWorld _world = new(
        ("A.scene.yaml", "- name: A"),
        ("B.scene.yaml", "- name: B"),
        ("Broken.scene.yaml", "["),
        ("Events.assets.yaml", string.Join('\n', s_channels.Select(name => $"{name}: GameEvent_Void")))
    );

    private readonly List<string> _raised = [];
    private readonly SceneLoadManager _loader;

    public SceneLoadManagerTests()
    {
        _world.Open(
            """
            - name: Loader
              components:
                - SceneLoadManager:
                    _eventLoadingStarted: Events/Started
                    _eventLoadingComplete: Events/Complete
                    _eventUnloadingComplete: Events/Unloaded
                    _eventShowLoadingAnimation: Events/Show
                    _eventHideLoadingAnimation: Events/Hide
            """
        );
        _loader = _world.Get<SceneLoadManager>("Loader");
        foreach (string name in s_channels)
            _world.Data<GameEvent_Void>($"Events/{name}").RegisterListener(new Recorder(name, _raised));
    }

    /// <summary>
    /// Leaves out the first loaded scene, so that only those the loader brought in are compared.
    /// </summary>
    private IEnumerable<string> Scenes => _world.World.Scenes.Loaded.Skip(1).Select(scene => scene.Name);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A is loaded first so that its removal can be seen. The load of B stops at two points, until
    /// the animation is ready and until the scene is ready, and a request for A at either point
    /// leaves no trace: no second Started, and no A at the end.
    /// </summary>
    [Fact]
    public void ADefaultLoadWaitsForEachHandshakeAndDropsRequestsMeanwhile()
    {
        Then(() => _loader.E_OnSceneLoad(new("A"), s_beside));
        _raised.Clear();

        Then(() => _loader.E_OnSceneLoad(new("B"), null));
        Assert.Equal(["A"], Scenes);
        Then(_loader.E_OnLoadingAnimationReady);
        Then(() => _loader.E_OnSceneLoad(new("A"), s_beside));
        Assert.Equal(["Show", "Started"], _raised);
        Then(_loader.E_OnSceneReady);
        Then(() => _loader.E_OnSceneLoad(new("A"), s_beside));
        Then(_loader.E_OnLoadingAnimationComplete);

        Assert.Equal(["Show", "Started", "Hide", "Complete"], _raised);
        Assert.Equal(["B"], Scenes);
        Assert.Equal("B", _world.World.Scenes.Active.Name);
    }

    /// <summary>
    /// Hide needs several frames in a row without warm-up: two are too few, and a new warm-up
    /// starts the count again, after which four are enough.
    /// </summary>
    [Fact]
    public void TheLoadingAnimationLingersWhileTheRendererWarmsUpButNotForEver()
    {
        _world.World.IsWarmingUp = true;
        Then(() => _loader.E_OnSceneLoad(new("B"), null));
        Then(_loader.E_OnLoadingAnimationReady);
        Then(_loader.E_OnSceneReady);
        Assert.DoesNotContain("Hide", _raised);
        _world.World.IsWarmingUp = false;
        _world.Step(2);
        Assert.DoesNotContain("Hide", _raised);
        // The scene's camera comes a frame late, and the renderer finds more to compile.
        _world.World.IsWarmingUp = true;
        _world.Step(5);
        Assert.DoesNotContain("Hide", _raised);
        _world.World.IsWarmingUp = false;
        _world.Step(4);
        Assert.Equal(["Show", "Started", "Hide"], _raised);

        // Ends the first load, since a request made during it would be dropped. In the second load
        // the warm-up never ends, yet Hide comes within ten seconds.
        Then(_loader.E_OnLoadingAnimationComplete);
        _world.World.IsWarmingUp = true;
        Then(() => _loader.E_OnSceneLoad(new("A"), null));
        Then(_loader.E_OnLoadingAnimationReady);
        Then(_loader.E_OnSceneReady);
        _world.Run(10);
        Assert.Equal(2, _raised.Count(name => name == "Hide"));
    }

    /// <summary>
    /// The second unload through the same reference must do nothing, so Unloaded appears once.
    /// </summary>
    [Fact]
    public void ASceneBesideTheOthersIsUnloadedOnceThroughItsReference()
    {
        var scene = new AssetReference("A");
        Then(() => _loader.E_OnSceneLoad(scene, s_beside));
        Assert.NotEqual("A", _world.World.Scenes.Active.Name);

        Then(() => _loader.E_OnSceneUnload(scene));
        Then(() => _loader.E_OnSceneUnload(scene));

        Assert.Equal(["Started", "Complete", "Unloaded"], _raised);
        Assert.Empty(Scenes);
    }

    /// <summary>
    /// No scene ever reports itself ready here, so the loader must raise Hide by itself. Complete
    /// is not raised for the failed load.
    /// </summary>
    [Fact]
    public void AfterAFailedLoadTheAnimationHidesAndLaterRequestsAreTaken()
    {
        Then(() => _loader.E_OnSceneLoad(new("Broken"), null));
        Then(_loader.E_OnLoadingAnimationReady);
        Then(_loader.E_OnLoadingAnimationComplete);
        Assert.Equal(["Show", "Started", "Hide"], _raised);
        _world.ExpectError("[SceneLoadManager] Failed to load content scene.");
        _world.ExpectError("cannot be read");

        Then(() => _loader.E_OnSceneLoad(new("A"), s_beside));

        Assert.Equal(["A"], Scenes);
    }

    [Fact]
    public void UnloadingASceneThatIsStillLoadingLeavesTheLoaderFree()
    {
        var scene = new AssetReference("A");
        // Called without Then, so that no frame runs between the load and the unload request.
        _loader.E_OnSceneLoad(scene, s_beside);
        Then(() => _loader.E_OnSceneUnload(scene));

        Then(() => _loader.E_OnSceneLoad(new("B"), s_beside));

        Assert.Equal(["B"], Scenes);
    }

    /// <summary>
    /// Half a second of world time lets the loading work that the input set off come to rest before
    /// the next check.
    /// </summary>
    private void Then(Action input)
    {
        input();
        _world.Run(0.5f);
    }

    private sealed class Recorder(string name, List<string> raised) : IGameEventListener<VoidEventValue>
    {
        public void OnEventRaised(VoidEventValue item) => raised.Add(name);
    }
}
