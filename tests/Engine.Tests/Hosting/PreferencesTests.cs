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
        _folder.Write(Preferences.FileName, text);
        using var world = Launch("");

        Assert.Equal(1, world.World.Preferences.GetInt("Music", 1));
        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesAWarningAndTheValueHoldsForTheRun()
    {
        _folder.Write("file", "");
        using var world = Launch("file/folder");

        world.World.Preferences.SetInt("Music", 0);

        Assert.Equal(0, world.World.Preferences.GetInt("Music", 1));
        Assert.Equal(LogLevel.Warning, Assert.Single(world.Lines).Level);
    }

    private TestWorld Launch(string below) =>
        new(platform => platform with { DataFolder = Path.Combine(_folder.Path, below) });
}
