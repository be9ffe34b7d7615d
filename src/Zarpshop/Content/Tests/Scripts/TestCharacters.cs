/*
 * Shows the character that _testCharacter picks from the list and passes speech and animations on
 * to it. Creation decides which one is visible, and the public Play methods act on whichever is
 * picked when they are called.
 */
using Ostrevo.Audio;
using Ostrevo.Core.Characters;

namespace KX.Zarpshop;

/// <summary>Shows one character, for a developer to try its animations and its lip sync by hand.</summary>
public class TestCharacters : Component
{
    [Saved]
    private TestCharacterID _testCharacter;

    [Saved]
    private List<TestCharacterItem> _characters = [];

    [Saved]
    private List<AudioConfigAssetReference> _testAudioConfigs = [];

    /// <summary>
    /// Searched anew at each read, and the first item with a matching id wins. It is null when
    /// there is none, and the Play methods then do nothing.
    /// </summary>
    public Character? activeCharacter => _characters.Find(item => item.id == _testCharacter)?.character;

    public void PlaySpeech() => activeCharacter?.speech.PlayVO(_testAudioConfigs, 0);

    public void PlayPopIn() => Play(CharacterAnimation.PopIn);

    public void PlayPopOut() => Play(CharacterAnimation.PopOut);

    public void PlayReactFail() => Play(CharacterAnimation.ReactFail);

    public void PlayReactSuccess() => Play(CharacterAnimation.ReactSuccess);

    public void PlayReactWave() => Play(CharacterAnimation.Wave);

    public void PlayCelebration() => Play(CharacterAnimation.Celebrate);

    protected override void OnCreate()
    {
        // All are switched off before the chosen one is switched on, so it does not matter which
        // were active in the scene.
        foreach (var item in _characters)
            item.character.SceneObject.SetActive(false);
        activeCharacter?.SceneObject.SetActive(true);
    }

    private void Play(CharacterAnimation animation) => activeCharacter?.animator.DoPlayAnimation(animation);
}

public enum TestCharacterID
{
    Quib,
    WibbitDefault,
    WibbitMonsterTruck,
    WibbitDragster,
    WibbitHelicopter,
}

/// <summary>
/// Ties an id to a character. The character must be set in each item, because OnCreate uses them
/// all and not just the chosen one.
/// </summary>
public class TestCharacterItem
{
    [Saved]
    public TestCharacterID id;

    [Saved]
    public Character character = null!;
}
