/*
 * Plays the map activity from the hub: opening the map, visiting a location by its pin, meeting a
 * friend there and leaving at awkward moments. Most tests reach their starting point through the
 * journeys of MapJourneys and then check positions, scales, spoken lines and held assets. Lines is
 * a running list, so tests clear it just before the step whose speech they compare. The helpers
 * near the end check a whole screen or a whole visit and are shared by several tests.
 */
using Autoplay;
using KX.Zarpshop.Content.ZarpShop;
using static Autoplay.MapJourneys;

namespace Zarpshop.Tests.Map;

public sealed class MapPlayTests : IDisposable
{
    private readonly ShippedGame _game = new();

    private Player Player => _game.Player;
    private List<string> Lines => Player.Heard.Lines;
    /// <summary>
    /// Looked up afresh on each use, because visits replace the location. Single throws unless
    /// exactly one is open, so reading this also asserts that.
    /// </summary>
    private Rectangle Location => Player.Find("Screen:Locations").Children.Single().Get<Rectangle>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryPinOpensItsLocationAndEveryFriendIsPresented()
    {
        Player.OpenMap();
        Player.WaitUntil(() => Player.Heard.Line == "map-tap-pin");
        Assert.Equal(["map-welcome", "map-drag-map", "map-tap-pin"], Lines[^3..]);

        HashSet<string> met = [];
        foreach (string location in Locations)
        {
            Player.Visit(location);
            Assert.Equal(location, Location.Name);
            // Discards what was heard on the way, so the comparison below covers only the hints of
            // this location. Mountain has no drag hint, in keeping with its staying put under a
            // drag.
            Lines.Clear();
            Player.WaitUntil(() => Player.Heard.Line == "map-tap-friend");
            Assert.Equal(location == "Mountain" ? ["map-tap-friend"] : ["map-drag-location", "map-tap-friend"], Lines);
            AssertNoFriendIsCutByTheEdge();

            foreach (var friend in Player.Friends())
            {
                Player.Meet(friend);
                Lines.Clear();
                Player.WaitUntil(() => Lines.Count > 0);
                AssertPresenterIsOpposite(friend);
                // The inner assertion yields the one friend whose glow is fully opaque and fails
                // on none or several; the outer one requires it to be the friend just met.
                Assert.Same(
                    friend,
                    Assert.Single(Player.Friends(), other => other.Find("Glow")!.Get<Image>()!.Alpha == 1)
                );
                Player.HearOut();
                string name = friend.Name.ToLowerInvariant();
                Assert.Equal([$"map-{name}-name", $"map-{name}-hello", $"map-{name}-fact"], Lines);
                // The zoom onto the friend must be undone once its lines are over.
                Assert.Equal(Vector3.One, Location.Transform.LocalScale);
                AssertNoFriendIsCutByTheEdge();
                met.Add(name);
            }
        }
        // Collects the friends for which a name line exists, so that a friend with a recording but
        // no place on the map fails the test. A key ending in "/map-fox-name" is cut to
        // "map-fox-name" and then to "fox".
        string[] named =
        [
            .. _game
                .World.Assets.Data.KeysIn("Content/ZarpShopGame-Screen/Audio")
                .Select(key => key[(key.LastIndexOf('/') + 1)..])
                .Where(line =>
                    line.StartsWith("map-", StringComparison.Ordinal)
                    && line.EndsWith("-name", StringComparison.Ordinal)
                )
                .Select(line => line["map-".Length..^"-name".Length]),
        ];
        Assert.True(
            met.SetEquals(named),
            $"Met on the map: {string.Join(", ", met.Order())}. Named by a line: {string.Join(", ", named.Order())}. "
                + "A friend is met once it stands in a location of Screen.scene.yaml and has its three lines, "
                + "map-NAME-name, map-NAME-hello and map-NAME-fact (docs/map.md)."
        );
    }

    /// <summary>
    /// Each friend is whole on the screen or beyond its edge, and at least one is on it. Friends fidget and wave, so
    /// one just beyond the edge may show a sliver.
    /// </summary>
    private void AssertNoFriendIsCutByTheEdge()
    {
        const float Sliver = 24;
        float x = Location.Position.X;
        float half = Player.Find("Screen:Locations").Get<Rectangle>()!.Size.X / 2;
        var spans = Player
            .Friends()
            .ToDictionary(f => f, f => f.Get<ZarpShopGameScreenCharacter>()!.SpanIn(Location.Transform));
        // Spans are relative to the location, so its offset x is added before comparing with the
        // edges. With half at 640 and x at 0, a friend from 600 to 700 is not whole and counts as
        // cut, since 600 is below 616. One from 630 to 730 counts as beyond the edge.
        var whole = spans.Where(span => span.Value.Left + x >= -half && span.Value.Right + x <= half).ToList();
        var cut = spans
            .Where(span => span.Value.Right + x > -half + Sliver && span.Value.Left + x < half - Sliver)
            .Except(whole);
        string where = $"{Location.Name} at {x}";
        Assert.True(!cut.Any(), $"{where} cuts {string.Join(", ", cut.Select(span => span.Key.Name))}.");
        Assert.True(whole.Count > 0, $"{where} shows nobody.");
    }

    [Fact]
    public void PinsWobbleAtASteadySizeAndIgnoreTapsUntilTheZoomHasEnded()
    {
        Player.Enter(ZarpShopGameTypes.Map);
        Player.WaitFor("Screen:State-Setup");
        Assert.False(Player.Find("ZarpShop:CameraRig").Get<KX.Zarpshop.ZarpShopCameraController>()!.IsMoving);
        var (map, picture) = (Player.Find("Screen:Map").Transform, Player.Pin("Harbour"));
        var pin = Player.Find("Screen:Map/Harbour").Transform;

        List<float> tilts = [];
        for (int i = 0; i < 150; i++, Player.Step())
        {
            // The pin's scale has to make up for the map's in each frame of the zoom, so it is the
            // product that stays constant.
            Assert.Equal(0.45f, map.LocalScale.X * pin.LocalScale.X, tolerance: 0.001f);
            // Measured as a signed angle from upright, so that tilts to either side come out as
            // negative and positive.
            tilts.Add(Angles.Between(0, picture.Transform.LocalEulerAngles.Z));
        }
        Assert.Equal((-8, 4), (MathF.Round(tilts.Min()), MathF.Round(tilts.Max())));

        // This tap falls before the map state is reached, so it must not open Harbour once the
        // zoom has ended.
        Player.Tap(Player.ScreenPoint(picture));
        Player.WaitFor(OnMap);
        Assert.Empty(Player.Find("Screen:Locations").Children);
    }

    [Fact]
    public void DragsStopAtTheEdgeAndAreNotTaps()
    {
        Player.OpenMap();
        var map = Player.Find("Screen:Map").Get<Rectangle>()!;

        // The pin travels with the map, so the press ends on it.
        var pin = Player.ScreenPoint(Player.Pin("Farm"));
        // OnScreen gives positions, so subtracting the position of zero leaves a pure distance:
        // 100 canvas units expressed in window pixels.
        Player.Drag(pin, pin + OnScreen(new Vector2(100, 0)) - OnScreen(Vector2.Zero));
        Player.Wait(1);
        Assert.True(Player.IsActive(OnMap));
        Assert.Equal(100, map.Position.X, tolerance: 1);

        Player.Drag(new Vector2(250, 600), new Vector2(1100, 100));
        Player.Wait(1);
        // The map may move by half of what it exceeds the screen by. A map 2000 wide on a screen
        // 1280 wide would stop at 360, however far the pointer goes.
        Assert.InRange(Vector2.Distance(map.Position, (map.Size - Screen.Size) / 2 * new Vector2(1, -1)), 0, 1);

        // Held against the edge, the pin stays put while the pointer leaves the screen and comes back.
        pin = Player.ScreenPoint(Player.Pin("Farm"));
        Player.Press(pin);
        // Press and release share one point, so only the travel between them tells this from a
        // tap.
        Player.MoveTo(pin with { Y = 10 });
        Player.MoveTo(pin);
        Player.Release();
        Assert.True(Player.IsActive(OnMap));

        // A short slip of about 24 pixels still counts as a tap and opens the location.
        Player.Drag(pin, pin + new Vector2(-20, 14));
        Player.WaitFor(AtLocation, timeout: 1);
        Player.Drag(new Vector2(1000, 150), new Vector2(200, 500));
        Player.Wait(1);
        // The pointer moves 800 to the left, but the location stops at its edge, 320 from the
        // middle.
        Assert.InRange(Vector2.Distance(Location.Position, new Vector2(-320, 0)), 0, 1);

        Player.Visit("Mountain");
        Player.Drag(new Vector2(1000, 150), new Vector2(200, 500));
        Player.Wait(1);
        Assert.Equal(Vector2.Zero, Location.Position);
    }

    [Fact]
    public void AWobblyTapDoesNotPullTheZoomOffItsFriend()
    {
        Player.OpenMap();
        Player.Visit("Farm");
        var tractor = Player.Find("Screen:Locations/Tractor");
        var point = Player.ScreenPoint(tractor);
        // The quick slip of 25 pixels must count as a tap on the tractor.
        Player.Drag(point, point + new Vector2(25, 0), seconds: 0.03f);
        Player.Wait(2);

        var target = tractor.Get<ZarpShopGameScreenCharacter>()!.characterZoomedPosition;
        // The zoom has to end where the friend's own position puts it. The tight tolerance would
        // reveal any part of the slip that was added to it.
        Assert.Equal(-1.5f * target.X, Location.Position.X, tolerance: 0.1f);
    }

    [Fact]
    public void TheOverlayEndsAPresentationAtAnyMomentAndTheNextKeepsItsPresenter()
    {
        Player.OpenMap();
        Player.Visit("Mountain");
        var fox = Player.Find("Screen:Locations/Fox");

        // During the zoom, in each frame in which the first line is loading, and while lines are spoken.
        foreach (int frames in (int[])[0, 30, .. Enumerable.Range(56, 10), 120, 260])
        {
            Player.Meet(fox);
            Player.Step(frames);
            Assert.True(Player.IsActive("Screen:QuibLeft"));
            Player.Tap(Screen.Size / 2);
            Lines.Clear();
            Player.WaitUntil(
                () => Location.Transform.LocalScale == Vector3.One && !Player.IsActive("Screen:QuibLeft"),
                timeout: 1.2f
            );
            // Gives a line that was still loading a few frames to betray itself.
            Player.Step(4);
            Assert.Empty(Lines);
            Assert.Null(Player.Heard.Line);
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.5f)]
    public void GoingBackToTheMapEndsAPresentation(float seconds)
    {
        Player.OpenMap();
        Player.Visit("Airfield");
        Player.Meet(Player.Friends()[0]);
        Player.Wait(seconds);
        // Cleared before going back, so that the only line allowed afterwards is the map's own
        // hint.
        Lines.Clear();
        Player.BackToMap();
        Player.Wait(1);

        Assert.Equal(["map-drag-map"], Lines);
        Assert.False(Player.IsActive("Screen:QuibLeft") || Player.IsActive("Screen:QuibRight"));
        Assert.DoesNotContain(_game.World.Assets.HeldKeys, key => key.Contains("Art/Airfield/"));
        AssertAFreshLocationWorks();
    }

    [Fact]
    public void TheHubsBackButtonEndsAVisitAtAnyMomentAndTheNextStartsClean()
    {
        // Each entry carries a fresh visit to a different point, from the first state to a friend
        // in mid-presentation, before back is pressed. Later rounds also prove that the earlier
        // ones left nothing that blocks a new entry.
        Action[] moments =
        [
            () => Player.WaitFor("Screen:State-TurnOn"),
            () =>
            {
                Player.WaitFor("Screen:State-Setup");
                Player.Wait(1.2f);
            },
            () =>
            {
                Player.WaitFor("Screen:State-Setup");
                Player.Wait(3.4f);
            },
            () =>
            {
                Player.WaitFor(OnMap);
                Player.Tap(Player.ScreenPoint(Player.Pin("Farm")));
            },
            () =>
            {
                Player.WaitFor(OnMap);
                Player.Visit("Harbour");
                Player.Meet(Player.Friends()[0]);
                Player.Wait(2);
            },
        ];
        foreach (var reach in moments)
        {
            Player.Enter(ZarpShopGameTypes.Map);
            reach();
            Player.PressBack();
            Lines.Clear();
            // The current line is null in silence, which is turned into an empty string that
            // cannot match.
            Assert.DoesNotMatch("^map-", Player.Heard.Line ?? "");
            Player.Wait(3);
            Assert.DoesNotContain(Lines, line => line.StartsWith("map-"));
            Assert.DoesNotContain(_game.World.Assets.HeldKeys, key => key.Contains("Screen/Art"));
        }
        // After all the interrupted visits, one complete visit has to work.
        Player.OpenMap();
        AssertAFreshLocationWorks();
    }

    [Fact]
    public void TheExitStateCompletesTheActivity()
    {
        Player.OpenMap();
        // Sets the exit state directly on the logic, so the test covers what follows from that
        // state and not the way there.
        Player.Find("Screen:Logic").Get<ZarpShopGameScreenLogic>()!.GoToState(ZarpShopGameScreenLogic.States.Exit);
        Player.WaitFor("ZarpShop:State-Intro", timeout: 1);
        Assert.Contains("complete zarpshop:exploremap", _game.Analytics);
    }

    private void AssertAFreshLocationWorks()
    {
        // Uses a location and a friend that the interrupted visits do not touch, and allows two
        // seconds for the first line to start.
        Player.Visit("BuildingSite");
        Assert.Equal(Vector3.One, Location.Transform.LocalScale);
        AssertNoFriendIsCutByTheEdge();
        Player.Meet(Player.Find("Screen:Locations/Beaver"));
        Player.WaitUntil(() => Player.Heard.Line == "map-beaver-name", timeout: 2);
    }

    private void AssertPresenterIsOpposite(SceneObject friend)
    {
        var presenter = Assert.Single(Player.Find("Screen:Presenters").Children, quib => quib.IsActive);
        // Signed distance from the middle of the screen. With a width of 1280, a friend at 900
        // gives 260 and a presenter at 300 gives -340; the product is negative only when they are
        // on opposite sides. A friend exactly in the middle fails.
        float Side(SceneObject thing) => Player.ScreenPoint(thing).X - Screen.Width / 2f;
        Assert.True(Side(friend) * Side(presenter) < 0, $"{presenter.Name} stands in front of {friend.Name}.");
    }

    /// <summary>Where a point of the screen's canvas, from its middle, is in the window.</summary>
    private Vector2 OnScreen(Vector2 onCanvas) =>
        Camera
            .Main!.WorldToScreenPoint(Player.Find("Screen:Display").Transform.PointToWorld(new Vector3(onCanvas, 0)))
            .AsVector2();
}
