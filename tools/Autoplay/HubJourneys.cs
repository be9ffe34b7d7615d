using KX.Zarpshop.Content.ZarpShop;

namespace Autoplay;

/// <summary>Ways into, around and out of the workshop.</summary>
public static class HubJourneys
{
    public const string HubScene = "Content/ZarpShop/ZarpShop";

    private const string Intro = "ZarpShop:State-Intro";
    private const string BackButton = "ZarpShop:BackButton";

    /// <summary>From boot, the title or an activity, until the hub is at rest and every control can be tapped.</summary>
    public static void GoToHub(this Player player)
    {
        // A press or release that has not been heard yet may still choose an activity.
        player.Step(2);
        if (!player.HasScene("ZarpShop") || player.IsActive("ZarpShop:State-Exit"))
        {
            player.OpenDoors();
            player.WaitFor(Intro);
        }
        if (!player.IsActive(Intro) && !player.IsActive("ZarpShop:State-Enter"))
            player.PressBack();
        player.WaitUntil(() => ModeButton(player, ZarpShopGameTypes.Map).IsClickable);
        // It lingers while the hub's shaders are compiled behind it.
        player.WaitForLoadingScreen();
    }

    public static void WaitForLoadingScreen(this Player player) =>
        player.WaitUntil(() => !player.HasScene("Boot") && !player.IsActive("PersistentManagers:LoadingScreen/Canvas"));

    /// <summary>Waits for the title's doors and taps them, unless they are opening already.</summary>
    public static void OpenDoors(this Player player)
    {
        const string Doors = "Title:Doors";
        player.WaitUntil(() => player.CanTap(Doors) || player.IsActive("Title:State-ZarpShop"));
        if (player.CanTap(Doors))
            player.TapCollider(Doors);
    }

    /// <summary>Goes to the hub and taps the activity's hotspot, or its mode button if the view is turned away.</summary>
    /// <remarks>It returns at once, as the camera sets off.</remarks>
    public static void Enter(this Player player, ZarpShopGameTypes activity)
    {
        player.GoToHub();
        string hotspot = activity switch
        {
            ZarpShopGameTypes.ZarpTops => "Tops",
            ZarpShopGameTypes.Washing => "Wibbit",
            ZarpShopGameTypes.ToolSorting => "Tools",
            _ => "Map",
        };
        if (Camera.Main!.Transform.Forward.Z < -0.96f)
            player.TapCollider($"ZarpShop:Hotspots/{hotspot}");
        else
            player.PressModeButton(activity);
        player.WaitFor($"ZarpShop:State-Game{activity}", timeout: 1);
    }

    public static void PressModeButton(this Player player, ZarpShopGameTypes activity) =>
        player.Tap(player.ScreenPoint(ModeButton(player, activity).SceneObject));

    /// <summary>Waits for the hub's back button and taps it. It returns as the camera sets off for home.</summary>
    public static void PressBack(this Player player)
    {
        player.WaitUntil(() => player.Find(BackButton).Get<Image>()!.Enabled);
        player.Tap(BackButton);
        player.WaitFor(Intro, timeout: 1);
    }

    /// <summary>Goes to the hub and out by its door, until the title is there.</summary>
    public static void LeaveHub(this Player player)
    {
        player.GoToHub();
        if (Camera.Main!.Transform.Forward.Z < -0.96f)
            player.TapCollider("ZarpShop:Hotspots/Door");
        else
            player.Tap("ZarpShop:HomeButton");
        player.WaitUntil(() => player.HasScene("Title"));
    }

    public static void WaitForCamera(this Player player) =>
        player.WaitUntil(() =>
            !player.Find("ZarpShop:CameraRig").Get<KX.Zarpshop.ZarpShopCameraController>()!.IsMoving
        );

    /// <summary>Drags across the empty top of the picture; to the left turns the view to the right.</summary>
    public static void LookAround(this Player player, float pixels) =>
        player.Drag(new Vector2(640 - pixels / 2, 700), new Vector2(640 + pixels / 2, 700), seconds: 1);

    public static bool CanTap(this Player player, string path) =>
        player.FindOrNone(path)?.Get<Collider>() is { IsRunning: true };

    /// <summary>Taps the middle of the collider, or else a part of it that the hero or Quib is not standing in front of.</summary>
    public static void TapCollider(this Player player, string path)
    {
        var collider = player.Find(path).Get<Collider>()!;
        var (camera, bounds) = (Camera.Main!, collider.Bounds);
        var point = camera.WorldToScreenPoint(bounds.Centre).AsVector2();
        for (int i = 0; i < 25 && player.World.Physics.UnderPointer(point) != collider; i++)
        {
            var across = new Vector3(i % 5 / 4f, i / 5 / 4f, 0.5f) * 0.8f + new Vector3(0.1f, 0.1f, 0.1f);
            var aim = camera.WorldToScreenPoint(Vector3.Lerp(bounds.Min, bounds.Max, across)).AsVector2();
            if (player.World.Physics.UnderPointer(aim) == collider)
                point = aim;
        }
        player.Tap(point);
    }

    private static ZarpShopWibbitModeButton ModeButton(Player player, ZarpShopGameTypes activity) =>
        player.Find($"ZarpShop:ModeControls/{activity}").Get<ZarpShopWibbitModeButton>()!;
}
