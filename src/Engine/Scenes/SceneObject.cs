using System.Reflection;

namespace Engine;

/// <summary>A named node of a scene. It has a place, children, and components that give it its behaviour.</summary>
public sealed class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private bool _ending;

    /// <summary>Makes an object that stays asleep until <see cref="Wake"/>, so that it can be filled in first.</summary>
    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        Parent = parent;
        Siblings.Add(this);
        Transform = (Transform)Add(typeof(Transform));
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Scene Scene { get; private set; }
    public SceneObject? Parent { get; private set; }
    public Transform Transform { get; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; internal set; } = true;

    /// <summary>Whether it and all its ancestors are switched on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }
    public string Path => $"{Parent?.Path ?? Scene.Name + ":"}/{Name}";

    /// <summary>The assets of the template that this is the root of.</summary>
    internal AssetHolder? Holder { get; set; }

    /// <summary>The key of the template that this empty, sleeping object stands in for.</summary>
    internal string? StandsFor { get; init; }

    /// <summary>Its scene data names a model, whose parts it has not been given.</summary>
    internal bool LacksModel { get; set; }

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    /// <summary>Makes an empty object below the parent, or at the top of the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null, bool active = true)
    {
        var created = new SceneObject(name, parent?.Scene ?? World.Current.Scenes.Active, parent) { IsActive = active };
        Wake([created]);
        parent?.NoticeChildren();
        return created;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active || _ending)
            return;
        IsActive = active;
        Wake([this]);
    }

    public T Add<T>()
        where T : Component, new() => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        foreach (var requirement in type.GetCustomAttributes<RequiresAttribute>())
            if (Get(requirement.Component) is null && !requirement.Component.IsAbstract)
                Add(requirement.Component);
        var component = (Component)Activator.CreateInstance(type)!;
        component.SceneObject = this;
        _components.Add(component);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <summary>Destroys one component at once, unless another one requires it.</summary>
    public void Remove(Component component)
    {
        bool required = _components
            .SelectMany(other => other.GetType().GetCustomAttributes<RequiresAttribute>())
            .Any(requirement => requirement.Component.IsInstanceOfType(component));
        if (required || component == Transform)
        {
            Log.Error($"[SceneObject] {component.GetType().Name} is required and cannot be removed.", this);
            return;
        }
        component.End();
        _components.Remove(component);
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T found)
                return found;
        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>Moves the object to the end of another's children, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
            if (ancestor == this)
                throw new ArgumentException($"{Path} cannot go below itself.", nameof(parent));
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        var previous = Parent;
        MoveTo(parent?.Scene ?? Scene, parent);
        if (keepWorldPlace)
            (Transform.Position, Transform.Rotation) = (position, rotation);
        Wake([this]);
        previous?.NoticeChildren();
        parent?.NoticeChildren();
    }

    /// <summary>Takes the object out of its scene, so that it lasts for the whole run.</summary>
    public void KeepBetweenScenes()
    {
        SetParent(null, keepWorldPlace: true);
        MoveTo(World.Current.Scenes.Lasting, null);
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Current.Scenes.DestroyLater(this);

    public void DestroyNow() => DestroyTogether([this]);

    public override string ToString() => Name;

    /// <summary>Brings the trees in line with their switches: creation steps first, then enable or disable steps.</summary>
    internal static void Wake(ReadOnlySpan<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
            root.SpreadActivity(affected);
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.Refresh();
    }

    /// <summary>Every disable step runs before the first destroy step, so they still find each other whole.</summary>
    internal static void DestroyTogether(SceneObject[] roots)
    {
        var doomed = roots.SelectMany(root => root.AndDescendants()).Where(member => !member._ending).ToList();
        foreach (var member in doomed)
            member._ending = true;
        Wake(roots);
        foreach (var component in doomed.SelectMany(member => member._components).ToList())
            component.End();
        foreach (var member in doomed)
        {
            member.IsDestroyed = true;
            member.Holder?.Release();
        }
        foreach (var root in roots)
            if (root.Siblings.Remove(root))
                root.Parent?.NoticeChildren();
    }

    internal void NoticeChildren()
    {
        for (int i = 0; i < _components.Count; i++)
            _components[i].NoticeChildren();
    }

    private void MoveTo(Scene scene, SceneObject? parent)
    {
        Siblings.Remove(this);
        Parent = parent;
        foreach (var member in this.AndDescendants())
            member.Scene = scene;
        Siblings.Add(this);
        Transform.Invalidate();
    }

    private void SpreadActivity(List<Component> affected)
    {
        bool active = IsActive && !_ending && (Parent?.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = active;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }
}
