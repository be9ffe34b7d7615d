/*
 * Swaps a character's resting mouth for a container of speaking shapes. OnCreate looks up
 * unassigned containers by child name and starts with the resting mouth visible and the shapes
 * off. SetFrame then remembers the chosen shape in _currentSceneObject, so that the next call can
 * switch it off.
 */
namespace Ostrevo.LipSync;

public sealed class LipSyncSceneObjectDictionary : SerializedDictionary<LipSyncPhonetic, SceneObject?>;

/// <summary>Shows a mouth shape by switching on one object for it, in place of the character's resting mouth.</summary>
public sealed class LipSyncSceneObjectRenderer : LipSyncRendererBase
{
    [Saved]
    private SceneObject? _mouthContainer;

    [Saved]
    private SceneObject? _lipsyncContainer;

    [Saved]
    private LipSyncSceneObjectDictionary _sceneObjects = [];

    private SceneObject? _currentSceneObject;

    public override void SetFrame(LipSyncPhonetic phonetic)
    {
        if (!_mouthContainer.Exists() || !_lipsyncContainer.Exists())
            return;
        // Switched off before the new shape is switched on, so a repeated shape ends up visible.
        _currentSceneObject?.SetActive(false);
        var shape = _sceneObjects.GetValueOrDefault(phonetic);
        // A shape without an object is treated like Rest, which shows the ordinary mouth.
        bool isSpeaking = phonetic != LipSyncPhonetic.Rest && shape.Exists();
        _currentSceneObject = isSpeaking ? shape : _sceneObjects.GetValueOrDefault(LipSyncPhonetic.Rest);
        if (isSpeaking)
            shape!.SetActive(true);
        _mouthContainer.SetActive(!isSpeaking);
        _lipsyncContainer.SetActive(isSpeaking);
    }

    protected override void OnCreate()
    {
        _mouthContainer ??= Transform.FindChildRecursive("mouth")?.SceneObject;
        _lipsyncContainer ??= Transform.FindChildRecursive("lipsync")?.SceneObject;
        if (_mouthContainer is null || _lipsyncContainer is null)
            return;
        _mouthContainer.SetActive(true);
        _lipsyncContainer.SetActive(false);
        foreach (var shape in _lipsyncContainer.Children)
            shape.SetActive(false);
    }
}
