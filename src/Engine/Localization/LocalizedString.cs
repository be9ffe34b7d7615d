namespace Engine;

/// <summary>An entry of a string table. Scene data spells it "Table/key".</summary>
public sealed record LocalizedString(string Table, string Key) : IReadable<LocalizedString>
{
    /// <summary>In the language that is selected at this moment.</summary>
    public string Text => World.Current.Localization.FindEntry(Table, Key) ?? Key;

    public static LocalizedString Read(DataNode node, DataReader reader) =>
        node.Text.Split('/') is [var table, var key] && World.Current.Localization.FindEntry(table, key) is not null
            ? new LocalizedString(table, key)
            : throw node.Mistake($"Expected the Table/key of a localized text, not \"{node.Text}\".");
}
