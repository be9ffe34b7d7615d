namespace Engine;

/// <summary>A picture at its natural size that is not shown, but cuts out the sprites that name it as their mask.</summary>
public sealed class SpriteMask : Component
{
    [Saved]
    public Picture? Sprite { get; set; }
}
