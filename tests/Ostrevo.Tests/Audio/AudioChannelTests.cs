/*
 * Tests how a channel treats a sound that is paused, faded out, claimed, or left with a callback
 * that throws or whose component is gone. Each test sends requests through the bus of a fresh
 * AudioWorld, moves simulated time on with Run, and reads what that world recorded. Clips last one
 * second, so the run lengths decide which sounds are still alive at an assertion.
 */
using Ostrevo.Audio;

namespace Ostrevo.Tests;

public sealed class AudioChannelTests : IDisposable
{
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void APausedSoundWaitsWhetherItHasBegunOrNot(float delay)
    {
        _world.Play("Pop", delay);
        _world.Run(0.3f);
        // The start callback has already delivered the channel here, even in the 0.5 s case, where
        // the clip itself has yet to begin.
        var channel = _world.Channels["Pop"];

        channel.Pause();
        float time = channel.time;
        _world.Run(3);
        Assert.Equal(time, channel.time);
        Assert.Empty(_world.Completed);

        channel.Resume();
        // Covers what is left plus 0.1 s. In the delayed case 0.2 s of delay and the whole clip
        // remain, so this is long enough only because time is then about -0.2, giving 1.3 s.
        _world.Run(1.1f - time);
        Assert.Equal(["C"], _world.Started);
        Assert.Equal(["Pop"], _world.Completed);
    }

    [Fact]
    public void FadingOutAPausedSoundCompletesItAtOnceAndOnlyOnce()
    {
        _world.PlayFor("Pop", 0.3f);
        var channel = _world.Channels["Pop"];

        channel.Pause();
        // No frame runs after this, so the completion has to come from the call itself, and
        // Complete must not add a second one.
        channel.FadeOut(1);
        channel.Complete(true);

        Assert.Equal(["Pop"], _world.Completed);
    }

    [Fact]
    public void AClaimNeverReachesAnotherRequestsSound()
    {
        var line = AudioWorld.Sound("Hello");
        AudioClaim claim = default;
        void Speak() => _world.Bus.DispatchPlay(line, onStart: channel => claim = channel.Claim(line));

        Speak();
        _world.Run(0.5f);
        var used = claim.Channel;
        _world.Run(1);
        _world.PlayFor("Important", 0.1f);
        // Proves that the channel was reused; without that, the outdated claim below would have no
        // other sound to hit.
        Assert.Same(used, _world.Channels["Important"]);
        claim.Stop();

        // Refused, and handed the channel of the line that refused it.
        Speak();
        _world.Run(0.1f);
        claim.Stop();

        // This is the clip of Important, which shares its key with the Hello config, so neither
        // claim stopped it.
        Assert.Equal(["Hello"], _world.Playing);
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotKeepItsChannel()
    {
        _world.Bus.DispatchPlay(AudioWorld.Sound("Pop"), 0, () => throw new InvalidOperationException("Oops"));
        _world.Run(1.2f);

        Assert.True(Assert.Single(_world.World.Scenes.FindAll<AudioChannel>()).isAvailable);
        _world.ExpectError("Oops");
    }

    [Fact]
    public void SoundsThatOutliveTheirSceneCallIntoNothing()
    {
        var scene = _world.Open("[{ name: State, components: [Requester] }]");
        var requester = _world.Get<Requester>("State");
        requester.AskInEveryWay(_world.Bus, AudioWorld.Sound("Pop"));
        _world.Run(1.2f);
        Assert.Equal(4, requester.Calls);

        requester.AskInEveryWay(_world.Bus, AudioWorld.Sound("Pop"));
        _world.Run(0.5f);
        _world.World.Scenes.Unload(scene);
        _world.Run(1);
        // Uses another clip than the batch before, so that Started can show that requests made
        // after the unload do not even begin.
        requester.AskInEveryWay(_world.Bus, AudioWorld.Sound("Hello"));
        _world.Run(1.2f);

        Assert.Equal(4, requester.Calls);
        Assert.DoesNotContain("Hello", _world.Started);
    }
}

public sealed class Requester : Component
{
    public int Calls { get; private set; }

    public void Count() => Calls++;

    /// <summary>With a method, a lambda, a lambda that captures a local, and one that captures two scopes.</summary>
    public void AskInEveryWay(AudioBus bus, AudioConfigAssetReference sound, int one = 1)
    {
        bus.DispatchPlay(sound, 0, Count);
        bus.DispatchPlay(sound, 0, () => Calls++);
        bus.DispatchPlay(sound, 0, () => Calls += one);
        // The one-element loop gives factor a scope of its own, inside that of the parameter. Both
        // are 1, so each of the four requests adds 1 to Calls.
        foreach (int factor in (int[])[1])
            bus.DispatchPlay(sound, 0, () => Calls += one * factor);
    }
}
