/*
 * Fixed names for project assets; each folder path ends in a slash, so LOCALISATION_SETTINGS_PATH
 * + LOCALISATION_SETTINGS_FILENAME gives Assets/_App/Localization/LocalizationSettings.asset.yaml.
 */
namespace Ostrevo;

/// <summary>Where localization tooling keeps its files.</summary>
public static class LocalizationHelper
{
    public const string LOCALISATION_SETTINGS_FILENAME = "LocalizationSettings.asset.yaml";
    public const string LOCALISATION_SETTINGS_PATH = "Assets/_App/Localization/";
    public const string LOCALISATION_TABLE_PATH = "Assets/_App/Localization/Tables/";
    public const string LOCALISATION_LOCALE_PATH = "Assets/_App/Localization/Locales/";
}
