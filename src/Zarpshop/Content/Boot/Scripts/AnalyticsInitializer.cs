/*
 * Initialises analytics on the first frame, with advertising tracking switched off beforehand, and
 * then tells the listeners of its event.
 */
namespace KX.Zarpshop.Boot;

public class AnalyticsInitializer : Component
{
    public event Action? Event_InitializeComplete;

    protected override void OnFirstFrame() => InitAnalytics();

    private void InitAnalytics()
    {
        var analytics = World.Current.Analytics;
        analytics.TracksAdvertisingId = false;
        analytics.Initialise();
        Event_InitializeComplete?.Invoke();
    }
}
