/*
 * Builds in two passes. The first walks the entries recursively, with BuildEntry and ApplyTemplate
 * both leading to Apply, which makes objects and components at once but only queues the reading of
 * component fields and overrides. ReadFields then runs that queue in order and checks required
 * fields. The queue is not emptied afterwards, so a builder serves one build, and the objects stay
 * asleep until something wakes them.
 */
namespace Engine;

/// <summary>
/// Makes sleeping objects from scene data. Every object and component exists before any field is read, so that
/// references may point forwards; a template's fields are read before those that override them.
/// </summary>
internal sealed class SceneBuilder(Scene scene, AssetHolder holder)
{
    // csharpier-ignore
    private static readonly string[] s_keys =
    [
        "name", "edit", "template", "model", "active", "tag", "layer",
        "position", "rotation", "scale", "components", "overrides", "children",
    ];

    private readonly List<Action> _fieldReads = [];
    /// <summary>
    /// Maps each component named in the data to the key that named it, which marks it as taken for
    /// AddComponent and gives the final check its place.
    /// </summary>
    private readonly Dictionary<Component, DataNode> _declared = [];
    /// <summary>
    /// Holds a template only while it is being applied, so one may be used twice side by side but
    /// not inside itself.
    /// </summary>
    private readonly HashSet<Template> _openTemplates = [];

    /// <summary>Off when a template is checked by itself, since its users may be meant to fill in the rest.</summary>
    public bool ChecksRequiredFields { get; init; } = true;

    public void BuildScene(SceneFile file)
    {
        foreach (var entry in file.Root.Items)
            DataReader.Attempt(() => BuildEntry(entry, null, null));
        ReadFields();
    }

    public SceneObject BuildInstance(Template template, SceneObject? parent)
    {
        var instance = new SceneObject(template.Name, scene, parent);
        DataReader.Attempt(() => ApplyTemplate(instance, template));
        ReadFields();
        return instance;
    }

    private void BuildEntry(DataNode entry, SceneObject? parent, SceneObject? root)
    {
        // An edit finds only what exists by now. Apply runs the template before the child entries,
        // so these can edit objects that the template made.
        var target = entry["edit"] is { } path
            ? ObjectScope.Find(parent, scene, path.Text)
                ?? throw path.Mistake($"There is no object \"{path.Text}\" to edit.")
            : new SceneObject("Object", scene, parent);
        Apply(entry, new ObjectScope(target, root));
    }

    private void ApplyTemplate(SceneObject target, Template template)
    {
        if (!_openTemplates.Add(template))
            throw template.Root.Mistake("The template contains itself.");
        target.Name = template.Name;
        DataReader.Attempt(() => Apply(template.Root, new ObjectScope(target, target)));
        _openTemplates.Remove(template);
    }

    private void Apply(DataNode entry, ObjectScope scope)
    {
        var target = scope.Self;
        var reader = new DataReader(holder, scope);
        foreach (var field in entry.Fields.Where(field => !s_keys.Contains(field.Name)))
            DataReader.Attempt(() =>
                throw field.Key.Mistake($"An object has no \"{field.Name}\". It has: {string.Join(", ", s_keys)}.")
            );

        // Comes first so that later keys win: a template named "Crate" used by an entry named
        // "Box" ends as "Box".
        With<Template>("template", template => ApplyTemplate(target, template));
        target.LacksModel |= entry["model"] is { IsNull: false };
        With<Model>("model", model => ModelParts.Build(model, target, holder));
        With<string>("name", name => target.Name = name);
        With<bool>("active", active => target.IsActive = active);
        With<string>("tag", tag => target.Tag = tag);
        With<int>("layer", layer => target.Layer = layer);
        With<Vector3>("position", position => target.Transform.LocalPosition = position);
        With<Vector3>("rotation", angles => target.Transform.LocalEulerAngles = angles);
        With<Vector3>("scale", scale => target.Transform.LocalScale = scale);

        foreach (var component in entry["components"]?.Items ?? [])
            DataReader.Attempt(() => AddComponent(target, component.Typed, reader));
        foreach (var child in entry["children"]?.Items ?? [])
            DataReader.Attempt(() => BuildEntry(child, target, scope.Root));
        // Queued after the components and children, so an override also wins over fields set below
        // this object.
        foreach (var change in entry["overrides"]?.Fields ?? [])
            _fieldReads.Add(() => Override(change, reader));

        // A missing or null key leaves the target as it is, so a template's value stands.
        void With<T>(string key, Action<T> use)
        {
            if (entry[key] is { IsNull: false } value)
                DataReader.Attempt(() => use(reader.Read<T>(value)));
        }
    }

    /// <summary>
    /// A type that the template already declared is added a second time here; changing the
    /// template's own component takes an override.
    /// </summary>
    private void AddComponent(SceneObject target, DataField entry, DataReader reader)
    {
        var type = World.Current.Types.Find(entry.Key, typeof(Component));
        // One that is only there because another required it is the one meant here.
        var component = target.Components.FirstOrDefault(present =>
            present.GetType() == type && !_declared.ContainsKey(present)
        ) ?? target.Add(type);
        _declared[component] = entry.Key;
        _fieldReads.Add(() => reader.Fill(component, entry.Value));
    }

    /// <summary>
    /// Without a colon the name means a component on this object, so "Light" is looked up as
    /// ".:Light".
    /// </summary>
    private static void Override(DataField change, DataReader reader)
    {
        var reference = change.Name.Contains(':') ? change.Key : change.Key.WithText(".:" + change.Name);
        reader.Fill(reader.Read(typeof(Component), reference)!, change.Value);
    }

    private void ReadFields()
    {
        foreach (var read in _fieldReads)
            DataReader.Attempt(read);
        // Checked after the whole queue, so a required field that only an override supplies counts
        // as given.
        if (ChecksRequiredFields)
            foreach (var (component, where) in _declared)
                DataReader.Finish(component, where);
    }
}
