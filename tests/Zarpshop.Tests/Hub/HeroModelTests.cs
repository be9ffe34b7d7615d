/*
 * Tests the hero model in the hub: which one is shown, what is released, and how it takes taps and
 * guides the camera. Wear puts a top into the shared WibbitData, the hub loads the matching model
 * over the next frames, and currentWibbitCharacter then holds it. That is why a few steps or a
 * short wait come between Wear and the checks. Each test starts with the hub scene already open.
 */
using Autoplay;
using KX.Zarpshop;
using KX.Zarpshop.Content.ZarpShop;
using KX.Zarpshop.Core.Utils;

namespace Zarpshop.Tests;

public sealed class HeroModelTests : IDisposable
{
    private readonly ShippedGame _game = new(scene: HubJourneys.HubScene);

    private WibbitData Data => _game.Data<WibbitData>("Core/Data/WibbitData");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheModelShownIsTheLastOneAskedForAndTheOthersAreReleased()
    {
        Wear(WibbitTop.Crane);
        _game.Step(3);
        Wear(WibbitTop.Boat);
        // Boat is replaced within the same frame, before its model can be shown. It must neither
        // appear later nor stay loaded.
        Wear(WibbitTop.Racer);
        _game.Step(3);
        var racer = Data.currentWibbitCharacter.value;
        // Asking again for the top already worn must keep the same model, which the Same check
        // below compares with the one noted before.
        Wear(WibbitTop.Racer);
        _game.Step(3);

        var hotspot = _game.Player.Find("ZarpShop:Hotspots/Wibbit");
        Assert.Same(racer, Assert.Single(hotspot.Children.Select(child => child.Get<Character>()).OfType<Character>()));
        Assert.Contains("Racer", racer.Name);
        Assert.NotEmpty(hotspot.Get<Highlighter>()!.Outlined);
        // The outline has to follow the change of models: a renderer of a destroyed one left in
        // the list fails here.
        Assert.All(hotspot.Get<Highlighter>()!.Outlined, renderer => Assert.True(renderer.Exists()));
        Assert.DoesNotContain(_game.World.Assets.HeldKeys, key => key.EndsWith("Crane") || key.EndsWith("Boat"));
    }

    [Fact]
    public void AHubEnteredWithAnotherTopActiveShowsThatTop()
    {
        Wear(WibbitTop.Digger);
        // Unloading the hub clears the current character, but the chosen top stays in the data.
        // The hub opened next has to read it, as no change is announced to it.
        _game.World.Scenes.Unload(_game.Player.Find("ZarpShop:Logic").Scene);
        _game.Step();
        Assert.Null(Data.currentWibbitCharacter.value);

        _game.World.Scenes.Open(HubJourneys.HubScene);
        _game.Step(3);
        Assert.Contains("Digger", Data.currentWibbitCharacter.value!.Name);
    }

    [Fact]
    public void WithoutAHeroTheWelcomeGoesOn()
    {
        // Takes the hero away before the welcome, which must not wait for one.
        _game.Player.Find("ZarpShop:Hotspots/Wibbit").Get<ZarpShopWibbitController>()!.ClearCurrentWibbit();
        _game.Player.GoToHub();
        Assert.Contains(_game.Player.Heard.Lines, line => line.EndsWith("hub-welcome"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATopChosenInTheActivityIsReportedAndFramedUnlessTheChildLeavesFirst(bool leaves)
    {
        _game.Player.Enter(ZarpShopGameTypes.ZarpTops);
        _game.Player.WaitForCamera();
        Wear(WibbitTop.FireEngine);
        // Leaves in the same frame as the choice. The camera then has to end at the hub's pitch,
        // not at the one meant for the chosen top.
        if (leaves)
            _game.Player.PressBack();
        _game.Run(2);

        // The choice is reported exactly once in both cases; leaving early affects only the
        // framing.
        Assert.Single(_game.Analytics, "design zarpshop:zarptops:zarptop:fireengine");
        const float HubPitch = 14.6f;
        var top = _game.Data<WibbitTopData>("Core/Data/Tops/FireEngine");
        Assert.Equal(leaves ? HubPitch : top.cameraXRotation, Camera.Main!.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void AListWithoutTheDefaultTopIsAnError()
    {
        _game.Open(
            """
            - components:
                - ZarpShopWibbitController:
                    _wibbitData: { _activeTopData: {}, _currentWibbitCharacter: {} }
            """
        );
        _game.ExpectError("no Default entry");
    }

    [Theory]
    [InlineData(WibbitTop.Plane, "WingLeft/Propeller")]
    [InlineData(WibbitTop.Crane, "Hook")]
    public void ATapOnAnOutlyingPartCountsAsATapOnTheHero(WibbitTop top, string part)
    {
        _game.Player.GoToHub();
        Wear(top);
        _game.Player.Wait(0.5f);
        // The part's place is projected through the camera as it stands, so the tap falls on the
        // propeller or hook itself, away from the hero's body.
        var place = _game.Player.Hero().SceneObject.Find(part)!.Transform.Position;
        _game.Player.Tap(Camera.Main!.WorldToScreenPoint(place).AsVector2());

        Assert.True(_game.Player.IsActive("ZarpShop:State-GameWashing"));
    }

    [Fact]
    public void NoTopTakesTheTapsMeantForItsNeighbours()
    {
        _game.Player.GoToHub();
        // Goes through every top, since a wide model could cover a neighbour. For each, the middle
        // of the neighbour's collider must still be the first thing under the pointer.
        foreach (var top in Enum.GetValues<WibbitTop>())
        {
            Wear(top);
            _game.Player.Wait(0.5f);
            foreach (
                string hotspot in (string[])["Hotspots/Tools", "Hotspots/Tops", "Hotspots/Map", "Hotspots/Door", "Quib"]
            )
            {
                var collider = _game.Player.Find($"ZarpShop:{hotspot}").Get<Collider>()!;
                var middle = Camera.Main!.WorldToScreenPoint(collider.Bounds.Centre).AsVector2();
                Assert.True(
                    _game.World.Physics.UnderPointer(middle) == collider,
                    $"{top} takes the taps on {hotspot}."
                );
            }
        }
    }

    /// <summary>
    /// The top must have an entry in the data's list; without one this throws here and the test
    /// ends.
    /// </summary>
    private void Wear(WibbitTop top) => Data.activeTopData.value = Data.FindWibbitData(top)!.data;
}
