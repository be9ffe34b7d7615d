/*
 * Fails with the full list if loading the shipped content recorded any mistake.
 */
namespace Zarpshop.Tests;

public class ContentTests
{
    [Fact]
    public void AllContentLoadsWithoutAMistake() =>
        Assert.True(
            ShippedContent.Mistakes.Count == 0,
            $"{ShippedContent.Mistakes.Count} mistakes in the content:\n{string.Join('\n', ShippedContent.Mistakes)}"
        );
}
