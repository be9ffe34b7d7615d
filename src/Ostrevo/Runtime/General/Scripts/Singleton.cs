/*
 * Serves one component of type T through the static Instance, which searches the scenes and builds
 * an object only if the search finds nothing. Static fields belong to each closed generic type, so
 * every T has its own instance, lock and quitting flag. A component that finds another of its type
 * in OnCreate destroys its own object, while a lone one that persists is kept between scenes and
 * then gets OnRegistration.
 */
namespace Ostrevo;

/// <summary>A component of which there is one at a time, made on demand if no scene holds it.</summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    /// <summary>
    /// Set by OnDestroy for an instance that is not a duplicate. Instance then returns null instead
    /// of building a replacement.
    /// </summary>
    private static bool applicationIsQuitting;

    [Saved]
    private bool _persistBetweenScenes = true;

    private bool _isDuplicate;

    public static bool HasInstance => _instance.Exists();

    /// <summary>Null once the instance has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null."
                );
                return null;
            }
            lock (_lock)
            {
                if (!_instance.Exists())
                    FindOrCreate();
                return _instance;
            }
        }
    }

    protected override void OnCreate()
    {
        if (World.Current.Scenes.FindAll<T>().Count > 1)
        {
            Log.Info(
                $"[Singleton] More than one singleton exists in this Scene. Destroying the newer one called '{Name}'. You may wish to set up a Bootstrapper Scene so this does not occur."
            );
            // Must come before DestroyNow, since OnDestroy reads it to tell a lost duplicate from
            // a closing application.
            _isDuplicate = true;
            SceneObject.DestroyNow();
            // Searched again after the destruction, so that the field refers to the survivor.
            _instance = World.Current.Scenes.FindAll<T>().FirstOrDefault();
        }
        else if (_persistBetweenScenes && Instance is { } instance)
        {
            instance.SceneObject.KeepBetweenScenes();
            OnRegistration();
        }
    }

    /// <summary>
    /// Called from OnCreate only for a persisting component, after its object has been kept; a
    /// duplicate does not get it.
    /// </summary>
    protected abstract void OnRegistration();

    // Losing a duplicate is no sign that the application is closing.
    protected sealed override void OnDestroy() => applicationIsQuitting |= !_isDuplicate;

    private static void FindOrCreate()
    {
        var found = World.Current.Scenes.FindAll<T>();
        _instance = found.FirstOrDefault();
        if (found.Count > 1)
            Log.Error(
                "[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it."
            );
        if (_instance is not null)
            return;

        var home = SceneObject.Create(typeof(T).Name);
        _instance = home.Add<T>();
        home.Name = $"(singleton) {typeof(T).FullName}";
        home.KeepBetweenScenes();
        Log.Info(
            $"[Singleton] An instance of {typeof(T).FullName} is needed in the scene, so '{home.Name} ({nameof(SceneObject)})' was created with PersistBetweenScenes."
        );
    }
}
