namespace Engine;

/// <summary>Shows web pages in the system's browser, which keeps its own window and its own history.</summary>
public sealed class Browser(Func<Uri, bool> open)
{
    /// <summary>From handing a page over until <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>All that the game remembers of any browsing.</summary>
    public Uri? LastAddress { get; private set; }

    /// <summary>The address if it is an http or https one. Any other kind could start a program.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    public void Open(string address)
    {
        if (WebAddress(address) is not { } page)
            Log.Warning($"[Browser] \"{address}\" is not a web address.");
        else if (!open(page))
            Log.Warning($"[Browser] {page} cannot be opened.");
        else
            (IsOpen, LastAddress) = (true, page);
    }

    public void Close() => IsOpen = false;

    public void ClearCache() => LastAddress = null;
}
