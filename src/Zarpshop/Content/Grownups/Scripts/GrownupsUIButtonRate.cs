/*
 * Fills the current rating dialog with localised texts and a store address, and shows it. The
 * address comes from the settings, with this button's identifier put into it.
 */
namespace KX.Zarpshop.Grownups;

public class GrownupsUIButtonRate : Component
{
    [Saved]
    private string m_rateURLIOS = "https://ios.store.example/zarpshop";

    /// <summary>Scene data must set this to the game's identifier, which goes into the store address.</summary>
    [Saved]
    private string m_rateURLAndroid = "https://android.store.example/zarpshop";

    [Saved]
    private string m_rateURLKindle = "https://kindle.store.example/zarpshop";

    [Saved]
    private LocalizedString m_rateTitle = null!;

    [Saved]
    private LocalizedString m_rateDescription = null!;

    [Saved]
    private LocalizedString m_rateYes = null!;

    [Saved]
    private LocalizedString m_ratePostpone = null!;

    [Saved]
    private LocalizedString m_rateNo = null!;

    public void UE_ShowRate()
    {
        var texts = new RatingTexts(
            m_rateTitle.Text,
            m_rateDescription.Text,
            m_rateYes.Text,
            m_ratePostpone.Text,
            m_rateNo.Text
        );
        // The identifier is escaped to fit into an address: "a b" turns a setting that ends in
        // "id={0}" into one that ends in "id=a%20b". Without a setting the dialog is given null.
        string? address = World.Current.Settings.StoreAddress?.Replace("{0}", Uri.EscapeDataString(m_rateURLAndroid));
        var dialog = RatingDialog.Current;
        // Nothing is shown when there is no current dialog.
        dialog?.Initialise(address, texts);
        dialog?.Show();
    }
}
