/*
 * Checks that preferences reach later runs through their file, and what happens when that file is
 * damaged, odd, shared or impossible to write. Launch starts a world whose data folder lies in the
 * temporary folder, and a second Launch or a new Preferences on the same folder stands for a later
 * run, since it has only the file to go by. The world's log lines are checked as well: one warning
 * where something is wrong, none otherwise.
 */
namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesLastToTheNextRunEvenAfterAKillDuringAWrite()
    {
        using (var first = Launch("new/folder"))
            first.World.Preferences.SetInt("Music", 0);
        // A kill in the middle of a write leaves this cut-off file beside the good one. The next
        // run must read the good one, and must still be able to save with the leftover in the way.
        _folder.Write($"new/folder/{Preferences.FileName}.new", "{\"Mus");

        using var second = Launch("new/folder");

        Assert.Equal(0, second.World.Preferences.GetInt("Music", 1));
        second.World.Preferences.SetInt("Music", 1);
        Assert.Empty(second.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Music\": 0, \"Eff")]
    [InlineData("{\"Music\": \"off\"}")]
    public void ADamagedFileGivesAWarningAndTheDefaults(string text)
    {
        // In the text that is cut short the entry for Music is whole, yet the default of 1 is
        // expected: nothing is taken from a file that can't be read to its end.
        _folder.Write(Preferences.FileName, text);
        using var world = Launch("");

        Assert.Equal(1, world.World.Preferences.GetInt("Music", 1));
        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
    }

    [Theory]
    [InlineData(OddFile.Pipe)]
    [InlineData(OddFile.Endless)]
    [InlineData(OddFile.Huge)]
    public void WhatIsNotASmallFileIsNotReadAndIsReplacedByOne(OddFile odd)
    {
        _folder.Write(Preferences.FileName, odd);
        using var world = Launch("");

        Assert.Equal(1, world.World.Preferences.GetInt("Music", 1));
        world.World.Preferences.SetInt("Music", 0);

        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
        // The single warning is from the reading, so the save went through without one. A fresh
        // copy finding 0 shows that an ordinary file now stands in place of the odd one.
        Assert.Equal(0, new Preferences(_folder.Path).GetInt("Music", 1));
    }

    [Fact]
    public void TwoCopiesOnOneFolderKeepEachOthersSwitchesEvenWhenTheySaveAtOnce()
    {
        using var world = Launch("");
        var first = world.World.Preferences;
        var second = new Preferences(_folder.Path);
        // Both copies have looked up a value before either saves. Each later save must therefore
        // take in what the other has written, or it would put back an outdated file.
        Assert.Equal((1, 1), (first.GetInt("Music", 1), second.GetInt("Effects", 1)));

        first.SetInt("Music", 0);
        second.SetInt("Effects", 0);
        // Each copy writes forty keys of its own from its own thread, so a missing key means that
        // one save overwrote the other's.
        Parallel.For(0, 2, copy =>
            Enumerable.Range(0, 40).ToList().ForEach(i => (copy == 0 ? first : second).SetInt($"{copy}:{i}", i))
        );

        var later = new Preferences(_folder.Path);
        Assert.Equal((0, 0), (later.GetInt("Music", 1), later.GetInt("Effects", 1)));
        // Number 47, for example, is the key "1:7" with the value 7.
        Assert.All(Enumerable.Range(0, 80), i => Assert.Equal(i % 40, later.GetInt($"{i / 40}:{i % 40}", -1)));
        Assert.Empty(world.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesAWarningAndTheValueHoldsForTheRun()
    {
        // An ordinary file stands where a folder is needed, so the data folder below it can't be
        // made and the save fails.
        _folder.Write("file", "");
        using var world = Launch("file/folder");

        world.World.Preferences.SetInt("Music", 0);

        Assert.Equal(0, world.World.Preferences.GetInt("Music", 1));
        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
    }

    private TestWorld Launch(string below) =>
        new(platform => platform with { DataFolder = Path.Combine(_folder.Path, below) });
}
