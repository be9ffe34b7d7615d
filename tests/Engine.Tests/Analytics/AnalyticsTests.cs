/*
 * Covers the two halves of analytics: the world's event queue and the file that events are
 * appended to. The first test reads what a test world has sent, as text. The others give
 * AnalyticsFile a temporary folder and check its size cap, its recovery from odd or leftover
 * files, and its silence when it cannot write.
 */
namespace Engine.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// The early event is not lost or sent ahead of time: nothing shows before Initialise, and
    /// afterwards it comes before the later one.
    /// </summary>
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
            // Checked after every append, so the file may not pass the cap even for a moment
            // between two events, nor be emptied by a cut.
            Assert.InRange(new FileInfo(path).Length, 1, 1000);
        }

        int[] ids =
        [
            .. File.ReadLines(path).Select(line => int.Parse(Json.Read<Dictionary<string, string>>(line)!["id"])),
        ];
        // Guards against a cut that meets the cap by throwing nearly everything away.
        Assert.True(ids.Length > 5);
        // With n lines left, the ids must run from 100-n to 99, which shows that only the oldest
        // went and no gap was made.
        Assert.Equal(Enumerable.Range(100 - ids.Length, ids.Length), ids);
    }

    [Fact]
    public void AFileOfTwoGigabytesOrMoreIsCutToItsNewestLinesAndAKillLeavesTheOldOneWhole()
    {
        using var folder = new TempFolder();
        string path = folder.Write("analytics.jsonl", OddFile.Huge);
        // The leading line break ends whatever the huge file held, so the last entry stands as a
        // whole line of its own.
        using (var huge = new FileStream(path, FileMode.Append))
            huge.Write("\n{\"id\":\"last\"}\n"u8);
        // A leftover from an interrupted cut must neither stop the next cut nor be taken for
        // events, and must be gone at the end.
        folder.Write("analytics.jsonl.new", "what a kill left");
        var file = new AnalyticsFile(folder.Path, TimeProvider.System, mostBytes: 1000);

        file.Append(new AnalyticsEvent("design", "next"));

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal("{\"id\":\"last\"}", lines[0]);
        Assert.Contains("\"next\"", lines[1]);
        Assert.False(File.Exists(path + ".new"));
    }

    /// <summary>
    /// The null row stands for a symbolic link, which is not among the odd kinds of file.
    /// </summary>
    [Theory]
    [InlineData(OddFile.Pipe)]
    [InlineData(OddFile.Endless)]
    [InlineData(null)]
    public void WhatIsNotAFileInTheFolderIsReplacedByOneAndNoLinkIsFollowed(OddFile? odd)
    {
        using var folder = new TempFolder();
        string elsewhere = folder.Write("elsewhere.txt", "not the game's\n");
        // Writing and then deleting the file leaves its folder in place, with the name free for
        // the odd one.
        string path = folder.Write("data/analytics.jsonl", "");
        File.Delete(path);
        if (odd is { } kind)
            folder.Write("data/analytics.jsonl", kind);
        else
            File.CreateSymbolicLink(path, elsewhere);
        var file = new AnalyticsFile(Path.Combine(folder.Path, "data"), TimeProvider.System);

        file.Append(new AnalyticsEvent("design", "title"));

        // A link must have been replaced by a real file, and the text it pointed to must be
        // unchanged.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("\"title\"", Assert.Single(File.ReadAllLines(path)));
        Assert.Equal("not the game's\n", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenDisturbsNothing()
    {
        using var folder = new TempFolder();
        // A file sits where the folder should be, so the folder cannot be made; Append must
        // swallow that failure.
        folder.Write("taken", "a file where the folder should be");
        var file = new AnalyticsFile(Path.Combine(folder.Path, "taken"), TimeProvider.System);
        Assert.Null(Record.Exception(() => file.Append(new AnalyticsEvent("design", "title"))));
    }
}
