namespace Engine;

public readonly record struct RatingTexts(string Title, string Message, string Rate, string Postpone, string Reject);

/// <summary>Asks for a rating in the store. The scene draws it, and binds its three buttons to the three answers.</summary>
public sealed class RatingDialog : Component
{
    private string? _storeAddress;

    [Saved]
    public Text Title { get; set; } = null!;

    [Saved]
    public Text Message { get; set; } = null!;

    [Saved]
    public Text RateLabel { get; set; } = null!;

    [Saved]
    public Text PostponeLabel { get; set; } = null!;

    [Saved]
    public Text RejectLabel { get; set; } = null!;

    [Saved]
    public LocalizedString NoStoreMessage { get; set; } = null!;

    [Saved]
    public ResponseEvent Opened { get; private set; } = new();

    [Saved]
    public ResponseEvent Answered { get; private set; } = new();

    public static RatingDialog? Current => World.Current.Enabled<RatingDialog>().Last;

    /// <param name="storeAddress">Null when the game is in no store.</param>
    public void Initialise(string? storeAddress, RatingTexts texts)
    {
        _storeAddress = storeAddress;
        (Title.Value, Message.Value, RateLabel.Value, PostponeLabel.Value, RejectLabel.Value) = texts;
    }

    public void Show() => Opened.Invoke();

    public void Rate()
    {
        if (_storeAddress is null)
        {
            Message.Value = NoStoreMessage.Text;
            return;
        }
        World.Current.Browser.Open(_storeAddress);
        Answered.Invoke();
    }

    /// <summary>Both "later" and "no": the dialog never comes up by itself, so there is nothing to remember.</summary>
    public void Dismiss() => Answered.Invoke();
}
