/*
 * Looks up a sprite for the mouth shape and puts it on the renderer. SetFrame gets that renderer
 * from FindSpriteRenderer, which searches the children if none exists yet and keeps the result, so
 * SetFrame does not depend on OnCreate having run.
 */
namespace Ostrevo.LipSync;

public sealed class LipSyncSpriteDictionary : SerializedDictionary<LipSyncPhonetic, Picture?>;

/// <summary>Shows a mouth shape by swapping the sprite of a sprite renderer.</summary>
public sealed class LipSyncSpriteRenderer : LipSyncRendererBase
{
    [Saved]
    private LipSyncSpriteDictionary _sprites = [];

    [Saved]
    private SpriteRenderer? _spriteRenderer;

    public override void SetFrame(LipSyncPhonetic phonetic)
    {
        if (FindSpriteRenderer() is not { } renderer)
            return;
        if (_sprites.TryGetValue(phonetic, out var sprite) && sprite.Exists())
        {
            renderer.Sprite = sprite;
            return;
        }
        // Falls back to the Rest entry; if that key is absent too, the renderer keeps its last
        // sprite.
        Log.Info($"[LipSyncSpriteController] No Sprite found for: {phonetic}");
        if (_sprites.TryGetValue(LipSyncPhonetic.Rest, out var rest))
            renderer.Sprite = rest;
    }

    protected override void OnCreate() => FindSpriteRenderer();

    private SpriteRenderer? FindSpriteRenderer()
    {
        if (!_spriteRenderer.Exists())
            _spriteRenderer = SceneObject.GetInChildren<SpriteRenderer>();
        if (_spriteRenderer is null)
            Log.Info($"[LipSyncSpriteController] No Sprite Renderer can be found on: {Name}");
        return _spriteRenderer;
    }
}
