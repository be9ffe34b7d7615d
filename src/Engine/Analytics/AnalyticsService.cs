namespace Engine;

/// <summary>Hands analytics events to the platform. Those sent before it is initialised wait until then.</summary>
public sealed class AnalyticsService(Action<AnalyticsEvent> record)
{
    private Queue<AnalyticsEvent>? _waiting = new();

    /// <summary>Whether events may be tied to the device's advertising id, on a platform that has one.</summary>
    public bool TracksAdvertisingId { get; set; } = true;

    public void Initialise()
    {
        while (_waiting?.Count > 0)
            record(_waiting.Dequeue());
        _waiting = null;
    }

    public void SendDesign(string id) => Send(new AnalyticsEvent("design", id));

    public void SendProgression(ProgressionStatus status, string firstLevel, string secondLevel) =>
        Send(new AnalyticsEvent(status.ToString().ToLowerInvariant(), $"{firstLevel}:{secondLevel}"));

    private void Send(AnalyticsEvent sent)
    {
        if (_waiting is null)
            record(sent);
        else
            _waiting.Enqueue(sent);
    }
}
