namespace Engine.Desktop;

/// <summary>The game cannot be shown on this computer. The message is one sentence for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
