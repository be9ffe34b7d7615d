/*
 * Waits 3 to 8 seconds, shows the closed eyes for half a second and hides them again, using
 * delayed calls that disabling cancels.
 */
namespace Ostrevo.Core.Characters;

/// <summary>Blinks once, a little while after it starts, by showing closed eyes over the open ones.</summary>
public class CharacterBlinkController : Component
{
    [Saved]
    private SceneObject? _closedEyes;

    public void Setup(SceneObject? closedEyes)
    {
        // Cancels calls meant for the previous eyes and leaves those open before they are
        // replaced.
        StopBlinking();
        _closedEyes = closedEyes;
        OpenEyes();
        // OnEnable may have run before there were any eyes to blink with, so the wait starts here.
        if (IsRunning)
            StartBlinking();
    }

    public void StartBlinking()
    {
        if (_closedEyes.Exists())
            CallLater(nameof(CloseEyes), Chance.Range(3f, 8f));
    }

    public void StopBlinking()
    {
        CancelCalls(nameof(CloseEyes));
        CancelCalls(nameof(OpenEyes));
        OpenEyes();
    }

    public void CloseEyes()
    {
        if (_closedEyes.Exists())
            _closedEyes.SetActive(true);
        CallLater(nameof(OpenEyes), 0.5f);
    }

    public void OpenEyes()
    {
        if (_closedEyes.Exists())
            _closedEyes.SetActive(false);
    }

    protected override void OnEnable() => StartBlinking();

    protected override void OnDisable() => StopBlinking();
}
