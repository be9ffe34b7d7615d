using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Help;

/// <summary>The idle timer. It fires once, and then waits to be started again.</summary>
public sealed class HelpController : Component
{
    [Saved]
    private float _inactivityTimeout;

    [Saved]
    private GameEvent_Void? _eventTriggerInactivity;

    private bool _timerActive;
    private bool _isRaising;

    public void GE_StartTimer() => StartTimer();

    public void GE_StopTimer() => StopTimer();

    public void GE_ResetTimer() => ResetTimer();

    /// <summary>
    /// Another scene's timer ran out first, so this one's would only repeat it. Its own raise leaves it be, as a help
    /// line that cannot be played ends within it, and starts the next wait there.
    /// </summary>
    public void GE_InactivityTriggered()
    {
        if (!_isRaising)
            StopTimer();
    }

    private void StartTimer()
    {
        if (_timerActive)
            return;
        _timerActive = true;
        CallLater(nameof(InactivityTimeTrggered), _inactivityTimeout);
    }

    private void StopTimer()
    {
        _timerActive = false;
        CancelCalls(nameof(InactivityTimeTrggered));
    }

    private void ResetTimer()
    {
        StopTimer();
        StartTimer();
    }

    private void InactivityTimeTrggered()
    {
        StopTimer();
        _isRaising = true;
        try
        {
            _eventTriggerInactivity?.Raise();
        }
        finally
        {
            _isRaising = false;
        }
    }
}
