/*
 * Writes the version, content and environment details of the build into a label, one to a line.
 * The text is made anew at each enabling, so it shows what the asset holds at that moment.
 */
using Ostrevo;

namespace KX.Zarpshop.Grownups;

public class GrownupsContentAppBuildData : Component
{
    [Saved]
    private AppBuildData _appBuildData = null!;

    [Saved]
    private Text _contentText = null!;

    protected override void OnEnable() =>
        _contentText.Value =
            $"Version: {_appBuildData.appVersion} ({_appBuildData.buildNumber}) \n"
            + $"Content Profile: {_appBuildData.contentProfile} \n"
            + $"Content Badge: {_appBuildData.contentBadge} \n"
            + $"Content Bucket: {_appBuildData.contentBucket} \n"
            + $"Environment: {_appBuildData.environment} \n";
}
