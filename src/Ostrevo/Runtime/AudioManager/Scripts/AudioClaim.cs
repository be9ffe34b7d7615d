namespace Ostrevo.Audio;

/// <summary>
/// A hold on one request's sound that is safe to keep. Channels are reused, and this lets go of its channel as soon
/// as the sound is over, so it never reaches somebody else's. The default claim holds nothing.
/// </summary>
public readonly struct AudioClaim
{
    private readonly AudioChannel? _channel;
    private readonly AudioChannelSettings? _request;

    internal AudioClaim(AudioChannel channel) => (_channel, _request) = (channel, channel.settings);

    /// <summary>The channel while it is loading, waiting, playing or paused for this request; otherwise null.</summary>
    public AudioChannel? Channel => _channel is { isBusy: true } && _channel.settings == _request ? _channel : null;

    /// <summary>Ends the sound, if it is not over yet, without its completion callback.</summary>
    public void Stop() => Channel?.Stop();
}
