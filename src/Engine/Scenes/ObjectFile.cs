namespace Engine;

/// <summary>The description of a tree of scene objects.</summary>
public abstract class ObjectFile(DataNode root) : Asset
{
    internal DataNode Root => root;

    /// <summary>Every value that looks like a key, so that a load can fetch those assets ahead.</summary>
    internal string[] MentionedKeys { get; } = [.. root.AllTexts.Where(text => text.IndexOf('/') > 0).Distinct()];
}

/// <summary>A list of objects to be loaded as a <see cref="Scene"/>.</summary>
public sealed class SceneFile(DataNode root) : ObjectFile(root), IAssetFile<SceneFile>
{
    public static string[] Extensions => [".scene.yaml"];
    public static bool LoadsAhead => false;

    public static SceneFile Read(string path) =>
        DataNode.ReadFile(path) is var root && root.IsList
            ? new SceneFile(root)
            : throw root.Mistake("A scene is a list of objects.");
}

/// <summary>One object with its children, to be made any number of times.</summary>
public sealed class Template(DataNode root) : ObjectFile(root), IAssetFile<Template>
{
    public static string[] Extensions => [".template.yaml"];

    public static Template Read(string path) =>
        DataNode.ReadFile(path) is var root && root.IsMap
            ? new Template(root)
            : throw root.Mistake("A template is one object.");

    /// <summary>Loads the template that scene data gave as "$Key" for a component, and makes an instance of it.</summary>
    /// <returns>That component of the instance.</returns>
    public static T Copy<T>(T standIn, SceneObject parent)
        where T : Component
    {
        string key = KeyOf(standIn);
        var holder = new AssetHolder();
        try
        {
            var template = holder.Get<Template>(key);
            // Starts all its files decoding side by side.
            holder.CatchUp();
            return template.Instantiate(parent).Get<T>() ?? throw new AssetException($"{key} has no {typeof(T).Name}.");
        }
        finally
        {
            holder.Release();
        }
    }

    /// <summary>
    /// Starts decoding what <see cref="Copy"/> would make from the stand-in, beside play, so that it need not wait for
    /// the files. Release the load once the copy is made.
    /// </summary>
    public static AssetHandle<Template> Prepare(Component standIn) =>
        World.Current.Assets.Load<Template>(KeyOf(standIn));

    private static string KeyOf(Component standIn) =>
        standIn.SceneObject.StandsFor ?? throw new ArgumentException($"{standIn} is no template.");

    /// <summary>Makes an instance below the parent, or at the top of the active scene.</summary>
    /// <param name="prepare">Runs before any creation step, to put the instance in its place for example.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null) =>
        Instantiate(parent?.Scene ?? World.Current.Scenes.Active, parent, prepare);

    /// <summary>Makes an instance at the top of the scene, which it goes with when that is unloaded.</summary>
    /// <inheritdoc cref="Instantiate(SceneObject?, Action{SceneObject}?)"/>
    public SceneObject Instantiate(Scene scene, Action<SceneObject>? prepare = null) =>
        Instantiate(scene, null, prepare);

    private SceneObject Instantiate(Scene scene, SceneObject? parent, Action<SceneObject>? prepare)
    {
        var holder = new AssetHolder();
        var instance = new SceneBuilder(scene, holder).BuildInstance(this, parent);
        instance.Holder = holder;
        prepare?.Invoke(instance);
        SceneObject.Wake([instance]);
        parent?.NoticeChildren();
        return instance;
    }
}
