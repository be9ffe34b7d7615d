namespace Ostrevo.GoogleSheetsData;

public static class GoogleSheetsDataUtils
{
    /// <summary>Removes the white space around a cell's text, and the blanks inside it.</summary>
    public static string? TrimString(string? text) => text?.Trim().Replace(" ", "");

    /// <summary>Trims each cell in place. A row whose first cell is empty counts as no row.</summary>
    public static string?[]? TrimStrings(string?[]? cells)
    {
        if (cells is not [{ Length: > 0 }, ..])
            return null;
        for (int i = 0; i < cells.Length; i++)
            cells[i] = cells[i]?.Trim();
        return cells;
    }
}
