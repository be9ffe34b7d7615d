namespace Ostrevo.GoogleSheetsData;

/// <summary>The base of data assets that are imported from the rows of a spreadsheet.</summary>
public class GoogleSheetsDataBase : DataAsset
{
    [Saved]
    private string? _type;

    [Saved]
    private string? _id;

    [Saved]
    private int _level;

    [Saved]
    private string? _label;

    public string? type => _type;
    public string? id => _id;
    public int level => _level;
    public string? label => _label;
}
