using KX.Zarpshop.Core.Variables;

namespace KX.Zarpshop;

/// <summary>Someone who moves and speaks. Other scenes reach it through the variable that it publishes itself in.</summary>
public class Character : Component
{
    [Saved]
    private CharacterVariable? _characterVaraible;

    [Saved]
    private List<SceneObject> _highlighterRenderers = [];

    private CharacterAnimator? _animator;
    private CharacterSpeech? _speech;
    private CharacterProxy? _proxy;

    // A part that the character lacks is null; callers use the parts that they know it has.
    public CharacterAnimator animator => Part(ref _animator);
    public CharacterSpeech speech => Part(ref _speech);
    public CharacterProxy proxy => Part(ref _proxy);

    public List<SceneObject> highlightRenderers => _highlighterRenderers;

    public void UpdateReference() => _characterVaraible?.value = this;

    public void GE_ObjectVisible() => animator.animator.Enabled = true;

    public void GE_ObjectInVisible() => animator.animator.Enabled = false;

    protected override void OnEnable() => UpdateReference();

    private T Part<T>(ref T? cached)
        where T : Component => cached.Exists() ? cached : (cached = Get<T>())!;
}
