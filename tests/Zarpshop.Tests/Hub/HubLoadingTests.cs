/*
 * Drives the hub's logic directly to reach orders of loading and leaving that play would seldom
 * hit. The constructor brings the hub to rest and fetches the logic, and Dispose ends the game
 * after each case. OccupyLoader and FreeLoader bracket the span in which requests have to wait,
 * and Copies tells how many tool sorting scenes are loaded at a given moment.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using Ostrevo.Core.GameEvents;
using Ostrevo.Core.Loading;
using Ostrevo.Core.Loading.GameEvents;

namespace Zarpshop.Tests;

/// <summary>Timings that only a slow disk or a very quick finger brings about, so the tests call the logic.</summary>
public sealed class HubLoadingTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);
    private readonly ZarpShopLogic _logic;

    public HubLoadingTests()
    {
        Player.GoToHub();
        _logic = Player.Find("ZarpShop:Logic").Get<ZarpShopLogic>()!;
    }

    private Player Player => _game.Player;
    private int Copies => _game.World.Scenes.Loaded.Count(scene => scene.Name == "ToolStation");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void EnteringAgainWhileTheUnloadIsPendingLeavesOneLiveCopy(int framesInside)
    {
        // With 0 frames the activity is left before a frame has passed since the request; with 30
        // it has had time to get under way.
        _logic.ContinueToGameToolSorting();
        _game.Step(framesInside);
        _logic.ContinueToIntro();
        _logic.ContinueToGameToolSorting();
        _game.Run(3);
        Assert.Equal(1, Copies);

        Player.GoToHub();
        Assert.Equal(0, Copies);
    }

    [Fact]
    public void AnActivityThatTheLoaderTakesLateStillHearsTheCameraArrive()
    {
        OccupyLoader();
        _logic.ContinueToGameToolSorting();
        // Three seconds pass with the loader busy, and the zero below proves that the request is
        // still waiting.
        _game.Run(3);
        Assert.Equal(0, Copies);
        // The listener is opened only now, so it misses any earlier raise. It switches itself off
        // when the event comes, which makes an arrival raised after the load visible as an
        // inactive object.
        var arrival = _game.Open(
            """
            - name: Waiting
              components:
                - GameEventListener_Void:
                    _gameEvent: Content/ZarpShop/Data/Events/CameraInPosition
                    _response: [.:SceneObject.SetActive(false)]
            """
        );

        FreeLoader();
        _game.Run(1);
        Assert.Equal(1, Copies);
        Assert.False(arrival.Find("Waiting")!.IsActive);
    }

    [Fact]
    public void AnActivityLeftBeforeItHasLoadedNeverLingers()
    {
        OccupyLoader();
        _logic.ContinueToGameToolSorting();
        Player.PressBack();
        FreeLoader();
        _game.Run(0.5f);
        Assert.Equal(0, Copies);

        // The second round leaves in the same frame as it enters, with the loader free.
        _logic.ContinueToGameToolSorting();
        _logic.ContinueToIntro();
        _game.Run(0.2f);
        Assert.Equal(0, Copies);
        Assert.False(Player.Find("ZarpShop:BackButton").Get<Image>()!.Enabled);
        // Looks again later, as a delayed step of the abandoned entry could still bring the button
        // up.
        _game.Run(1);
        Assert.False(Player.Find("ZarpShop:BackButton").Get<Image>()!.Enabled);
    }

    [Fact]
    public void TheExitWaitsForABusyLoader()
    {
        OccupyLoader();
        _logic.ContinueToExit();
        _game.Run(3);
        FreeLoader();
        Player.WaitUntil(() => Player.HasScene("Title"));
        // Leaves time for a second load of the title to show as a second entry.
        _game.Run(5);
        Assert.Single(_game.Analytics, "design title");
    }

    // This scene never reports ready by itself.
    private void OccupyLoader()
    {
        // With this request the loader stays busy until FreeLoader raises the ready event, so each
        // test that occupies it must also free it.
        var waitsForReady = new SceneLoadOptions(false, false, false, false);
        _game
            .Data<GameEvent_SceneLoad>("Core/Data/Scenes/Load")
            .Raise(new AssetReference("Content/Tests/Characters"), waitsForReady);
    }

    private void FreeLoader() => _game.Data<GameEvent_Void>("Core/Data/Scenes/GrownupsReady").Raise();
}
