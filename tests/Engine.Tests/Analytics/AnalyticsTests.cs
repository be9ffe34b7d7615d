namespace Engine.Tests;

public class AnalyticsTests
{
    [Fact]
    public void EventsSentBeforeInitialisationWaitAndKeepTheirOrder()
    {
        using var test = new TestWorld();
        test.World.Analytics.SendDesign("early");
        Assert.Empty(test.Analytics);

        test.World.Analytics.Initialise();
        test.World.Analytics.SendProgression(ProgressionStatus.Fail, "a", "b");
        Assert.Equal(["design early", "fail a:b"], test.Analytics);
    }

    [Fact]
    public void TheFileStaysUnderItsCapAndKeepsTheNewestWholeLines()
    {
        using var folder = new TempFolder();
        var file = new AnalyticsFile(Path.Combine(folder.Path, "new"), TimeProvider.System, mostBytes: 1000);
        string path = Path.Combine(folder.Path, "new", "analytics.jsonl");
        for (int i = 0; i < 100; i++)
        {
            file.Append(new AnalyticsEvent("design", $"{i}"));
            Assert.InRange(new FileInfo(path).Length, 1, 1000);
        }

        int[] ids =
        [
            .. File.ReadLines(path).Select(line => int.Parse(Json.Read<Dictionary<string, string>>(line)!["id"])),
        ];
        Assert.True(ids.Length > 5);
        Assert.Equal(Enumerable.Range(100 - ids.Length, ids.Length), ids);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenDisturbsNothing()
    {
        using var folder = new TempFolder();
        folder.Write("taken", "a file where the folder should be");
        var file = new AnalyticsFile(Path.Combine(folder.Path, "taken"), TimeProvider.System);
        Assert.Null(Record.Exception(() => file.Append(new AnalyticsEvent("design", "title"))));
    }
}
