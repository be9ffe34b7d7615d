namespace ContentBuilder.Videos;

/// <summary>Shows the children of its object one after another, as if they were being painted.</summary>
public sealed class Reveal : Component
{
    /// <summary>From 0, none of them, to 1.</summary>
    [Saved]
    public float Share { get; set; }

    protected override void OnAfterUpdate()
    {
        foreach (var (index, child) in SceneObject.Children.Index())
            child.SetActive(index < Share * SceneObject.Children.Count);
    }
}
