namespace Ostrevo;

/// <summary>Looks up written text. It is never placed in a scene.</summary>
public sealed class CopyLocalizationHelper : Component
{
    public static readonly string COPY_STRING_TABLE_NAME = "CopyStringTable";

    public static string? GetLocalizedCopy(string key) =>
        World.Current.Localization.FindTable(COPY_STRING_TABLE_NAME)?.GetValueOrDefault(key);
}
