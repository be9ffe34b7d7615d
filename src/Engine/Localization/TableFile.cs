namespace Engine;

/// <summary>
/// One feature's share of the localized tables. The file is named after its locale, as in "en.tables.yaml", and maps
/// each table's name to its entries: texts in a string table, asset keys in an asset table.
/// </summary>
public sealed class TableFile(DataNode tables) : Asset, IAssetFile<TableFile>
{
    public static string[] Extensions => [".tables.yaml"];
    public static bool LoadsAhead => false;

    public string Locale => Name;
    public IReadOnlyList<DataField> Tables => tables.Fields;

    public static TableFile Read(string path) => new(DataNode.ReadFile(path));
}
