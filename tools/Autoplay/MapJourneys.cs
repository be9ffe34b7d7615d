using KX.Zarpshop.Content.ZarpShop;

namespace Autoplay;

/// <summary>Ways about the explore map and its locations.</summary>
public static class MapJourneys
{
    public const string OnMap = "Screen:State-Map";
    public const string AtLocation = "Screen:State-Location";
    public const string Overlay = "Screen:Overlay";

    public static readonly string[] Locations = ["Harbour", "Farm", "BuildingSite", "Airfield", "Mountain"];

    /// <summary>From anywhere, until the map can be dragged and its pins tapped.</summary>
    public static void OpenMap(this Player player)
    {
        player.Enter(ZarpShopGameTypes.Map);
        player.WaitFor(OnMap);
    }

    /// <summary>From the map or another location, until this one has slid in.</summary>
    public static void Visit(this Player player, string location)
    {
        if (player.IsActive(AtLocation))
            player.BackToMap();
        player.Reach(player.Pin(location));
        player.WaitFor(AtLocation, timeout: 1);
    }

    public static void BackToMap(this Player player)
    {
        player.Tap("Screen:BackToMap");
        player.WaitFor(OnMap, timeout: 2);
    }

    /// <summary>It returns as the view begins to zoom in.</summary>
    public static void Meet(this Player player, SceneObject friend)
    {
        player.Reach(friend);
        player.WaitFor(Overlay, timeout: 0.1f);
    }

    /// <summary>Listens to the presentation, until the view has zoomed out again.</summary>
    public static void HearOut(this Player player) => player.WaitUntil(() => !player.IsActive(Overlay));

    public static SceneObject Pin(this Player player, string location) => player.Find($"Screen:Map/{location}/Picture");

    /// <summary>Those who live in the location on show.</summary>
    public static List<SceneObject> Friends(this Player player) =>
        [
            .. player
                .Find("Screen:Locations")
                .Children.Single()
                .Children.Where(child => child.Get<ZarpShopGameScreenCharacter>() is not null),
        ];

    /// <summary>Drags the view if the target is near an edge or beyond it, and then taps the target.</summary>
    private static void Reach(this Player player, SceneObject target)
    {
        var comfortable = new Vector2(330, 210);
        var away = player.ScreenPoint(target) - Screen.Size / 2;
        if (Vector2.GreaterThanAny(Vector2.Abs(away), comfortable))
        {
            var pull = Vector2.Clamp(away / 2, -comfortable, comfortable);
            player.Drag(Screen.Size / 2 + pull, Screen.Size / 2 - pull);
            player.Wait(0.4f);
        }
        player.Tap(player.ScreenPoint(target));
    }
}
