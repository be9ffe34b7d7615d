using System.Reflection;
using Autoplay;
using Ostrevo.Audio;

namespace Zarpshop.Tests;

/// <summary>Counts, by name, everything that a visit could leave behind.</summary>
public static class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The least of each count over a while, as birds, blinks and voices come and go.</summary>
    public static Dictionary<string, int> Take(Player player)
    {
        var least = Count(player.World);
        for (int look = 0; look < 60; look++)
        {
            player.Wait(0.33f);
            var now = Count(player.World);
            least = least.ToDictionary(
                thing => thing.Key,
                thing => Math.Min(thing.Value, now.GetValueOrDefault(thing.Key))
            );
        }
        return least;
    }

    public static List<string> Differences(Dictionary<string, int> first, Dictionary<string, int> later) =>
        [
            .. from thing in first.Keys.Union(later.Keys)
            let was = first.GetValueOrDefault(thing)
            let now = later.GetValueOrDefault(thing)
            where was != now
            select $"{thing}: {was}, and now {now}",
        ];

    private static Dictionary<string, int> Count(World world)
    {
        IEnumerable<string> things =
        [
            .. world.Scenes.Loaded.Select(scene => $"scene {scene}"),
            .. world.Scenes.AllObjects.Where(IsCounted).Select(member => $"object {member.Path}"),
            .. world.Assets.HeldKeys.Select(key => $"asset {key}"),
            .. world.Assets.Data.Loaded.SelectMany(data =>
                Enumerable.Repeat($"listeners of {data.Key}", Listeners(data))
            ),
            .. Enumerable.Repeat("listeners of the light probes", Listeners(world.LightProbes)),
            .. Enumerable.Repeat("tweens", world.TweenCount),
            .. Enumerable.Repeat("bodies", world.Enabled<RigidBody>().Count),
        ];
        return things.CountBy(thing => thing).ToDictionary();
    }

    // The pool of channels grows to the loudest moment so far, and is meant to stay that large.
    private static bool IsCounted(SceneObject member) => member.Get<AudioChannel>() is not { isAvailable: true };

    /// <summary>Those of a channel, and the handlers of any delegate event.</summary>
    private static int Listeners(object shared)
    {
        int count = (int?)shared.GetType().GetProperty("ListenerCount")?.GetValue(shared) ?? 0;
        for (var type = shared.GetType(); type is not null; type = type.BaseType)
            count += type.GetFields(OwnFields)
                .Sum(field => (field.GetValue(shared) as Delegate)?.GetInvocationList().Length ?? 0);
        return count;
    }
}
