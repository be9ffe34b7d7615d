/*
 * Tests recording from end to end: a line is spoken by a voice model, its phone times are checked,
 * and a listener's transcript is compared with the text. That test runs only where the model
 * folder is named in the environment. The second test needs no models and checks that the errors
 * for missing ones tell the user what to get.
 */
using ContentBuilder.Voices;
using Xunit.Abstractions;

namespace ContentBuilder.Tests;

/// <summary>A test that needs the folder of voice and speech models, and is skipped, saying so, without it.</summary>
public sealed class NeedsModelsFactAttribute : FactAttribute
{
    public NeedsModelsFactAttribute()
    {
        // An unset or empty variable skips the test. A variable that names a missing folder does
        // not, and the test then fails on opening it.
        if (Environment.GetEnvironmentVariable(ModelFolder.Variable) is null or "")
            Skip = $"Skipped: {ModelFolder.Variable} does not name the folder of voice and speech models.";
    }
}

public class RecordingTests(ITestOutputHelper output)
{
    [NeedsModelsFact]
    public async Task ALineIsRecordedWithItsLipSyncAndHeardBack()
    {
        var folder = ModelFolder.Open(Environment.GetEnvironmentVariable(ModelFolder.Variable));
        var line = new Line
        {
            Key = "test",
            Speaker = "quib",
            Text = "Welcome to the Zarp Shop! Can you help me?",
        };
        using var studio = new Studio(folder);
        var take = studio.Record(line);

        // The mouth must be at rest at both ends of the line.
        Assert.Equal((Phone.Pause, Phone.Pause), (take.Phones[0].Name, take.Phones[^1].Name));
        Assert.Equal(take.Duration, take.Phones[^1].End, 0.01f);
        // Pairs each phone with the next; equal ends are allowed, so a phone may have no length.
        Assert.True(take.Phones.Zip(take.Phones.Skip(1)).All(pair => pair.First.End <= pair.Second.End));
        // Zarp is the one word here with a z, so this shows that it was spoken with that sound.
        Assert.Contains(take.Phones, phone => phone.Name == "z");

        using var listener = Listener.Load(folder);
        string heard = await listener.HearAsync(take.Samples, take.SampleRate, threads: 4);
        output.WriteLine($"heard: {heard}");
        // Allows one wrong word, since a recogniser may mishear an invented name.
        Assert.InRange(WordErrors.Count(line.Text, heard), 0, 1);
    }

    [Fact]
    public void AMissingFolderOrFileIsNamedWithWhereToGetIt()
    {
        string nowhere = Path.Combine(Path.GetTempPath(), "no-such-models");
        Assert.Contains(nowhere, Assert.Throws<InvalidDataException>(() => ModelFolder.Open(nowhere)).Message);
        Assert.Contains("--models", Assert.Throws<InvalidDataException>(() => ModelFolder.Open(null)).Message);

        // The folder exists but holds no voice, so the message must name the missing file and its
        // source.
        using var empty = new TempFolder();
        var missing = Assert.Throws<InvalidDataException>(() =>
            VoiceModel.Load(ModelFolder.Open(empty.Path), "en_US-bryce-medium")
        );
        Assert.Contains("en_US-bryce-medium.onnx is missing", missing.Message);
        Assert.Contains("rhasspy/piper-voices", missing.Message);
    }
}
