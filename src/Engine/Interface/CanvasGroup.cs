namespace Engine;

/// <summary>Fades everything on and below its object together, and can keep the pointer from it.</summary>
public sealed class CanvasGroup : Component
{
    [Saved]
    public float Alpha { get; set; } = 1;

    /// <summary>When off, its elements still stop the pointer, but nothing in the group hears of it.</summary>
    [Saved]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer goes straight through.</summary>
    [Saved]
    public bool BlocksPointer { get; set; } = true;

    public Tween FadeTo(float alpha, float seconds) =>
        Tweens.To(SceneObject, () => Alpha, now => Alpha = now, alpha, seconds, float.Lerp);
}
