namespace Ostrevo.Audio;

/// <summary>
/// Carries every request for sound to the <see cref="AudioManager"/>. A request that nobody hears is dropped, and its
/// callbacks are never called.
/// </summary>
public sealed class AudioBus : DataAsset
{
    public Action<AudioConfigAssetReference?, float, Action?, Action<AudioChannel>?>? eventPlay;
    public Action<AudioConfigAssetReference?>? eventStop;
    public Action<AudioGroup>? eventStopAll;
    public Action<AudioGroup, float>? eventFadeOutGroup;
    public Action<float>? eventFadeOutAll;
    public Action<AudioGroup, bool>? eventSetMuteState;
    public Action<AudioGroup, Action<bool>?>? eventGetMuteState;
    public Action<AudioChannel>? eventAudioStarted;
    public Action<AudioGroup, float>? eventVolumeChange;

    /// <param name="onComplete">Called when the sound ends, fades out or cannot be played; not when it is stopped.</param>
    /// <param name="onStart">Given the channel as soon as one is chosen. See <see cref="AudioChannel.Claim"/>.</param>
    /// <remarks>Neither callback is called once the component that it belongs to has been destroyed.</remarks>
    public void DispatchPlay(
        AudioConfigAssetReference? asset,
        float delay = 0,
        Action? onComplete = null,
        Action<AudioChannel>? onStart = null
    ) => eventPlay?.Invoke(asset, delay, onComplete, onStart);

    public void DispatchStop(AudioConfigAssetReference? asset) => eventStop?.Invoke(asset);

    public void DispatchStopAll(AudioGroup group) => eventStopAll?.Invoke(group);

    public void DispatchFadeOut(AudioGroup group, float duration) => eventFadeOutGroup?.Invoke(group, duration);

    /// <summary>Fades out everything but effects.</summary>
    public void DispatchFadeOutAll(float duration) => eventFadeOutAll?.Invoke(duration);

    /// <param name="mute">Despite its name, true switches the group on.</param>
    public void DispatchSetMuteState(AudioGroup group, bool mute) => eventSetMuteState?.Invoke(group, mute);

    /// <param name="callback">Given true when the group is switched on.</param>
    public void DispatchGetMuteState(AudioGroup group, Action<bool>? callback) =>
        eventGetMuteState?.Invoke(group, callback);

    public void DispatchAudioStarted(AudioChannel channel) => eventAudioStarted?.Invoke(channel);

    public void DispatchVolumeChange(AudioGroup group, float volume) => eventVolumeChange?.Invoke(group, volume);
}
