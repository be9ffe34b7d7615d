namespace KX.Zarpshop.Grownups;

/// <summary>Fills the user's data folder into the "{0}" of its label, so that the privacy page can say exactly where.</summary>
[Requires(typeof(Text))]
public class GrownupsContentDataFolder : Component
{
    protected override void OnCreate()
    {
        var label = Get<Text>()!;
        label.Value = label.Value.Replace("{0}", World.Current.Platform.DataFolder);
    }
}
