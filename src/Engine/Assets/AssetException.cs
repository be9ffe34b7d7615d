namespace Engine;

/// <summary>An asset is missing, damaged or of the wrong type. The message is fit for the log as it stands.</summary>
public sealed class AssetException(string message) : Exception(message);
