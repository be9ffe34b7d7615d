namespace Zarpshop.Tests;

public class ContentTests
{
    [Fact]
    public void AllContentLoadsWithoutAMistake()
    {
        using var world = new TestWorld(platform => platform with { ContentFolder = KX.Zarpshop.Game.ContentFolder });

        ContentCheck.Run();
    }
}
