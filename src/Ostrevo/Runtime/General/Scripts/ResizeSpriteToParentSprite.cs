/*
 * Copies the size of the parent's sprite renderer to its own once, on creation, and does not
 * follow later changes.
 */
namespace Ostrevo.Utils;

/// <summary>Gives its sprite the drawn size of its parent's.</summary>
public class ResizeSpriteToParentSprite : Component
{
    private SpriteRenderer? _parentRenderer;
    private SpriteRenderer? _spriteRenderer;
    private Vector2 _size = Vector2.One;

    protected override void OnCreate()
    {
        _parentRenderer = SceneObject.Parent?.Get<SpriteRenderer>();
        _spriteRenderer = Get<SpriteRenderer>();
        // Without a parent renderer the size stays (1, 1).
        _size = _parentRenderer?.Size ?? _size;
        _spriteRenderer?.Size = _size;
    }
}
