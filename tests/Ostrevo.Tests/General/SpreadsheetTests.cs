/*
 * Checks how text from a sheet is trimmed: a lone cell, a row with a null in it, and a row that
 * opens empty.
 */
using Ostrevo.GoogleSheetsData;

namespace Ostrevo.Tests;

public class SpreadsheetTests
{
    [Fact]
    public void ACellLosesEveryBlankButTheCellsOfARowOnlyTheOuterOnes()
    {
        Assert.Equal("ab", GoogleSheetsDataUtils.TrimString("\t a b "));
        Assert.Equal(new[] { "a b", null }, GoogleSheetsDataUtils.TrimStrings([" a b ", null]));
        Assert.Null(GoogleSheetsDataUtils.TrimStrings(["", "later"]));
    }
}
