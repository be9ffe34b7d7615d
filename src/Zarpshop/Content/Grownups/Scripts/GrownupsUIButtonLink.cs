/*
 * Opens its address in the game's browser, and closes that browser and clears its cache
 * afterwards.
 */
namespace KX.Zarpshop.Grownups;

public class GrownupsUIButtonLink : Component
{
    [Saved]
    private string m_url = null!;

    public void UE_ShowURL() => World.Current.Browser.Open(m_url);

    public void UE_HandleBrowserClosed()
    {
        World.Current.Browser.Close();
        World.Current.Browser.ClearCache();
    }
}
