using Ostrevo.Audio;
using Ostrevo.Core.Characters;

namespace KX.Zarpshop;

/// <summary>Shows the characters below it one after another, so that every top can be tried in the test scene.</summary>
public sealed class TestLineUp : Component
{
    [Saved]
    private List<AudioConfigAssetReference> _lines = null!;

    private int _index;

    private Character Shown => SceneObject.Children[_index].Get<Character>()!;

    public void Next()
    {
        Shown.SceneObject.SetActive(false);
        _index = (_index + 1) % SceneObject.Children.Count;
        Shown.SceneObject.SetActive(true);
    }

    public void Play(CharacterAnimation animation) => Shown.animator.PlayAnimation(animation);

    public void Speak() => Shown.speech.PlayVO(_lines, 0);
}
