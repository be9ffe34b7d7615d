namespace Engine;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <param name="Kind">"design", or the status of a progression event.</param>
/// <param name="Id">A design event's id, or a progression event's two levels joined by a colon.</param>
public readonly record struct AnalyticsEvent(string Kind, string Id)
{
    public override string ToString() => $"{Kind} {Id}";
}
