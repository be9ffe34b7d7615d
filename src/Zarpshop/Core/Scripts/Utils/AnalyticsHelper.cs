/*
 * Builds lower-case ids from enumeration members, joined by colons, and sends them through the
 * current world's analytics. Scene, game and custom events go out as design events, while start,
 * complete and quit go out as progression events whose scene and game stay separate arguments. No
 * state is kept here, so calls need no order among themselves, but they do need a current world.
 */
namespace KX.Zarpshop.Core.Utils;

/// <summary>The only way the game reports analytics. The members of its enumerations are the words of every id.</summary>
public static class AnalyticsHelper
{
    public enum EventTypeScene
    {
        title,
        zarpshop,
        grownups,
    }

    public enum EventTypeGame
    {
        intro,
        washing,
        zarptops,
        exploremap,
        toolsort,
    }

    public enum EventTypeCustom
    {
        zarptop,
    }

    public static void LogScene(EventTypeScene scene) => DispatchDesignEvent(scene);

    public static void LogGame(EventTypeScene scene, EventTypeGame game) => DispatchDesignEvent(scene, game);

    public static void LogGameStart(EventTypeScene scene, EventTypeGame game) =>
        DispatchProgressEvent(ProgressionStatus.Start, scene, game);

    public static void LogGameComplete(EventTypeScene scene, EventTypeGame game) =>
        DispatchProgressEvent(ProgressionStatus.Complete, scene, game);

    /// <summary>
    /// Quitting is reported with the Fail status, so a failed game in the figures is one that was
    /// left.
    /// </summary>
    public static void LogGameQuit(EventTypeScene scene, EventTypeGame game) =>
        DispatchProgressEvent(ProgressionStatus.Fail, scene, game);

    /// <summary>
    /// Zarpshop, toolsort, zarptop and "Racer" give "zarpshop:toolsort:zarptop:racer". A colon
    /// inside val would add a further part to the id.
    /// </summary>
    public static void LogEvent(EventTypeScene scene, EventTypeGame game, EventTypeCustom eventID, string val) =>
        DispatchDesignEvent(scene, game, Lower($"{eventID}:{val}"));

    private static void DispatchDesignEvent(EventTypeScene scene) =>
        World.Current.Analytics.SendDesign(Lower($"{scene}"));

    private static void DispatchDesignEvent(EventTypeScene scene, EventTypeGame game) =>
        World.Current.Analytics.SendDesign(Lower($"{scene}:{game}"));

    private static void DispatchDesignEvent(EventTypeScene scene, EventTypeGame game, string custom) =>
        World.Current.Analytics.SendDesign(Lower($"{scene}:{game}:{custom}"));

    private static void DispatchProgressEvent(ProgressionStatus status, EventTypeScene scene, EventTypeGame game) =>
        World.Current.Analytics.SendProgression(status, Lower($"{scene}"), Lower($"{game}"));

    private static string Lower(string text) => text.ToLowerInvariant();
}
