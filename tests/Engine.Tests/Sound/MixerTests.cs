/*
 * Checks the mixer from both of its sides: the samples that the device renders and the time that
 * the game believes has passed. Listen plays the device on and returns the left channel, Advance
 * moves the game on, and Frame does both in that order. Calling one without the other lets a test
 * drive the two clocks apart. Steady clips hold one level, so a wrong volume or a click shows
 * directly in the samples.
 */
namespace Engine.Tests;

public class MixerTests
{
    private const int Rate = MixerOutput.SampleRate;

    private readonly Mixer _mixer = new() { Output = new MixerOutput() };

    [Fact]
    public void AStreamedLoopHasNoSeam()
    {
        _mixer.Play(AudioClip.Read(TestSounds.Long), loop: true);

        // Leaves out the first 100 samples, where the sound sets in. The 27 seconds have to reach
        // past the end of the clip, or no seam would be heard.
        float[] left = Listen(27)[100..];

        Assert.InRange(LargestJump(left), 0, 0.05);
        Assert.InRange(left[^Rate..].Max(), 0.4, 0.6);
    }

    [Fact]
    public void AClipKeepsItsPitchLengthAndLoudnessAtTheRateOfTheDevice()
    {
        _mixer.Play(AudioClip.Read(TestSounds.Second));

        float[] left = Listen(2);

        Assert.InRange(Array.FindLastIndex(left, sample => sample != 0), Rate - 10, Rate + 10);
        // Counts how often the wave rises through 0.2, once in each period, so about 400 in the
        // one second that the clip lasts.
        Assert.InRange(left.Zip(left[1..]).Count(pair => pair is { First: < 0.2f, Second: >= 0.2f }), 399, 401);
        Assert.Equal(0.5 * Math.Sqrt(0.5), left[1000..40000].Max(), 0.02);
    }

    [Fact]
    public void PausingTurningDownAndStoppingDoNotClick()
    {
        var hum = _mixer.Play(Steady(0.5f), loop: true);
        List<float> left = [.. Listen(0.1f)[10..]];
        (Action Change, float Level)[] steps =
        [
            (() => hum.IsPaused = true, 0),
            (() => hum.IsPaused = false, 0.5f),
            (() => hum.Volume = 0.5f, 0.25f),
            (hum.Stop, 0),
        ];

        foreach (var (change, level) in steps)
        {
            change();
            left.AddRange(Listen(0.1f));
            Assert.Equal(level, left[^1], 0.001f);
        }
        // A change of 0.5 has to spread over at least 250 samples to stay within 0.002 from one to
        // the next.
        Assert.InRange(LargestJump([.. left]), 0, 0.002);
    }

    [Fact]
    public void ASumThatIsTooLoudIsTurnedDownAndNotClipped()
    {
        var tone = AudioClip.Read(TestSounds.Second);
        for (int i = 0; i < 8; i++)
            _mixer.Play(tone);

        float[] left = Listen(0.9f);

        // One tone alone peaks at about 0.35, so eight would reach 2.8 if nothing turned them
        // down.
        Assert.InRange(left.Max(Math.Abs), 0.7, 0.81);
        // Peak over root mean square is the square root of 2 for a sine wave. Clipping would
        // flatten the tops and bring it nearer to 1.
        double crest = left[1000..].Max() / Math.Sqrt(left[1000..].Average(sample => sample * sample));
        Assert.Equal(Math.Sqrt(2), crest, 0.05);
    }

    [Fact]
    public void ASoundThatTheGameHasSeenEndRingsOutOnTheDevice()
    {
        var playback = _mixer.Play(Steady(0.5f));
        Listen(0.9f);

        // Takes the game to the clip's end at 1 second while the device has played 0.9, so the
        // Stop that follows must not cut the rest.
        _mixer.Advance(1, 1);
        playback.Stop();

        Assert.Equal(0.5f, Listen(0.09f)[^1], 0.001f);
    }

    [Theory]
    [InlineData(1 / 60f, 0, 1 / 60f)] // an ordinary frame keeps its own time, however the device runs
    [InlineData(0.3f, 0.3f, 0.3f)] // a busy machine, whose device played on
    [InlineData(30, 0.05f, 0.05f)] // a stopped machine, whose device played what it had queued
    [InlineData(30, 40, 30)] // no frame is more than it was
    public void ALongFrameMovesSoundsOnAsFarAsTheDeviceHasPlayed(float frame, float heard, float moved)
    {
        var playback = _mixer.Play(Steady(0.5f), loop: true);

        Listen(heard);
        _mixer.Advance(frame, Math.Min(frame, 0.1f));

        // The clip loops, and 30 seconds are a whole number of rounds, so the time is then back at
        // 0.
        Assert.Equal(moved % 2, playback.Time, 0.001f);
    }

    [Fact]
    public void AfterAStopTheNextSoundBeginsWhereTheDeviceEndsTheFirstAndNotOverIt()
    {
        var first = _mixer.Play(Steady(0.5f));
        List<float> left = [.. Frame(0.5f)];
        // A frame of 30 seconds in which the device played nothing, so the first sound must not
        // count as over yet.
        _mixer.Advance(30, 0.1f);
        while (!first.IsOver)
            left.AddRange(Frame(1 / 60f));
        _mixer.Play(Steady(0.25f));
        left.AddRange(Frame(0.5f));

        // Both sounds at once would reach 0.75. Samples above 0.4 belong to the first, and a full
        // second of them shows that it was played to its end.
        Assert.InRange(left.Max(), 0.49f, 0.51f);
        Assert.InRange(left.Count(sample => sample > 0.4f), Rate - 300, Rate + 300);
    }

    [Fact]
    public void ASourceKeepsTimeWithoutADevice()
    {
        using var world = new TestWorld(platform => platform.WithClips("Tone"));
        world.Open("[{ name: Speaker, components: [AudioSource: { Clip: Tone, PlayOnAwake: true }] }]");
        var source = world.Get<AudioSource>("Speaker");

        for (int i = 0; i < 4; i++)
            world.World.Step(0.1f);
        source.Pause();
        world.Run(2);
        Assert.Equal((false, 0.4f), (source.IsPlaying, source.Time));

        source.Play();
        world.Run(0.55f);
        // 0.4 and 0.55 make 0.95 of a clip of one second. The next 0.1 passes the end, which sets
        // Time back to 0.
        Assert.True(source.IsPlaying);
        world.Run(0.1f);
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));

        source.Loop = true;
        source.Time = 0.5f;
        source.Play();
        world.Run(2.25f);
        // 0.5 and 2.25 make 2.75, which is two whole rounds and 0.75.
        Assert.Equal(0.75f, source.Time, 0.001f);
        source.SceneObject.SetActive(false);
        Assert.Empty(world.World.Mixer.Playing);
    }

    [Theory]
    [InlineData(-1.25f, 0.25f)] // past full scale, as a made sound may be: not cut off
    [InlineData(0.0001f, 1)] // barely above silence: not lost in rounding
    public void AShortClipIsHeardAtTheLevelItWasDecodedAt(float level, float volume)
    {
        _mixer.Play(Steady(level), volume, loop: true);

        // -1.25 at a volume of 0.25 gives -0.3125. Cut off at full scale first, it would give
        // -0.25.
        Assert.Equal(level * volume, Listen(0.1f)[^1], 0.00002f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05, 0)]
    [InlineData(0.5, 0)]
    [InlineData(0.999, 0)]
    [InlineData(1, 2000)]
    public void AFileThatIsCutShortOrDamagedInsideCannotBeRead(double share, int overwritten)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "cut.ogg");
        File.Copy(TestSounds.Long, file);
        TestSounds.SpoilInside(file, overwritten);
        byte[] whole = File.ReadAllBytes(file);
        // A share of 0 leaves an empty file, and 0.999 loses just the end. A share of 1 keeps the
        // full length, so there the overwritten part is what must be noticed.
        File.WriteAllBytes(file, whole[..(int)(whole.Length * share)]);

        Assert.Throws<InvalidDataException>(() => AudioClip.Read(file));
    }

    /// <summary>
    /// Two channels of Rate samples each, so the clip lasts one second.
    /// </summary>
    private static AudioClip Steady(float level) => new([.. Enumerable.Repeat(level, 2 * Rate)], 2, Rate);

    private static float LargestJump(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(a - b)).Max();

    /// <summary>Plays a frame of that length on the device, and then steps it in the game.</summary>
    private float[] Frame(float seconds)
    {
        float[] left = Listen(seconds);
        _mixer.Advance(seconds, seconds);
        return left;
    }

    private float[] Listen(float seconds)
    {
        // Left and right samples alternate, so a second takes twice Rate, and the even places are
        // the left channel.
        var samples = new float[2 * (int)(seconds * Rate)];
        for (int start = 0; start < samples.Length; start += 512)
            _mixer.Output!.Render(samples.AsSpan(start, Math.Min(512, samples.Length - start)));
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }
}
