/*
 * Turns each play request into a sound in two stages. HandlePlay creates an AudioConfigLoader;
 * once the config is there, HandleConfigLoadComplete has Route apply the rule of the sound's
 * group, and hands the resulting channel to the start callback. Until then the request has no
 * channel, so stops and fades do not reach it. The pool, m_channels, grows when no channel is free
 * and does not shrink. The on-switches are kept in the preferences and act on the volume:
 * GetVolume serves a clip that has just loaded, ToggleVolume the channels that are busy.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostrevo.Audio;

/// <summary>Serves the requests of the <see cref="AudioBus"/> from a pool of channels, and keeps the on-switches.</summary>
public sealed class AudioManager : Component
{
    private const int AUDIO_ON = 1;
    private const int AUDIO_OFF = 0;
    private const string MusicPreference = "AudioMusicOn";
    private const string SfxPreference = "AudioSfxOn";
    private const string VoPreference = "AudioVoOn";
    private const float MusicFadeOut = 1;
    private const float MusicFadeBackIn = 0.5f;
    private const float MusicChangeDelay = 0.5f;

    [Saved]
    private bool _debug;

    [Saved]
    private AudioBus _audioBus = null!;

    private bool _sfxOn = true;
    private bool _musicOn = true;
    private bool _voOn = true;

    [Saved]
    private float _musicVolume = 1;

    [Saved]
    private float _sfxVolume = 1;

    [Saved]
    private float _voVolume = 1;

    private int m_channelIndex;
    private readonly List<AudioChannel> m_channels = [];

    /// <summary>
    /// A group that is switched off has volume 0, while its saved volume stays untouched for when
    /// it is switched on again.
    /// </summary>
    public float MusicVolume => _musicOn ? _musicVolume : 0;
    public float SFXVolume => _sfxOn ? _sfxVolume : 0;
    public float VoVolume => _voOn ? _voVolume : 0;

    /// <summary>
    /// The last arm serves both voice groups, and NONE as well.
    /// </summary>
    public float GetVolume(AudioGroup group) =>
        group switch
        {
            AudioGroup.MUSIC => MusicVolume,
            AudioGroup.SFX => SFXVolume,
            _ => VoVolume,
        };

    protected override void OnCreate()
    {
        AudioLocalizationHelper.Init();
        _musicOn = ReadSwitch(MusicPreference);
        _sfxOn = ReadSwitch(SfxPreference);
        _voOn = ReadSwitch(VoPreference);
    }

    protected override void OnEnable()
    {
        _audioBus.eventPlay += HandlePlay;
        _audioBus.eventStop += HandleStop;
        _audioBus.eventStopAll += HandleStopAll;
        _audioBus.eventFadeOutGroup += HandleFadeOutGroup;
        _audioBus.eventFadeOutAll += HandleFadeOutAll;
        _audioBus.eventSetMuteState += HandleSetMuteState;
        _audioBus.eventGetMuteState += HandleGetMuteState;
    }

    /// <summary>
    /// Takes off each handler that OnEnable put on. One left behind would be called twice for each
    /// request after the next OnEnable.
    /// </summary>
    protected override void OnDisable()
    {
        _audioBus.eventPlay -= HandlePlay;
        _audioBus.eventStop -= HandleStop;
        _audioBus.eventStopAll -= HandleStopAll;
        _audioBus.eventFadeOutGroup -= HandleFadeOutGroup;
        _audioBus.eventFadeOutAll -= HandleFadeOutAll;
        _audioBus.eventSetMuteState -= HandleSetMuteState;
        _audioBus.eventGetMuteState -= HandleGetMuteState;
    }

    private void HandlePlay(
        AudioConfigAssetReference? config,
        float delay,
        Action? onComplete,
        Action<AudioChannel>? onStart
    )
    {
        if (config is not { IsKeyValid: true })
        {
            Log("Handle Play - Audio Config is Null");
            // Nothing will play, but a requester that waits for the end still has to go on. The
            // start callback is not called.
            AudioCallback.Call(onComplete);
            return;
        }
        var loader = SceneObject.Create("Config Loader", SceneObject).Add<AudioConfigLoader>();
        // Both handlers go on before Load, which can raise the failure event before it returns.
        loader.Event_LoadComplete += HandleConfigLoadComplete;
        loader.Event_LoadFailed += HandleConfigLoadFailed;
        loader.Load(new AudioChannelSettings(config, delay, onComplete, onStart));
    }

    private void HandleStop(AudioConfigAssetReference? config) => Stop(config);

    private void HandleStopAll(AudioGroup group) => StopAll(group);

    private void HandleFadeOutGroup(AudioGroup group, float duration) => FadeOutAll(group, duration);

    private void HandleFadeOutAll(float duration) => FadeOutAll(duration);

    /// <summary>
    /// VO also switches VO_CHARACTER, through SetVO. Other groups have no switch here, and a
    /// request for them does nothing.
    /// </summary>
    private void HandleSetMuteState(AudioGroup group, bool on)
    {
        if (group == AudioGroup.MUSIC)
            SetMusic(on);
        else if (group == AudioGroup.SFX)
            SetSFX(on);
        else if (group == AudioGroup.VO)
            SetVO(on);
    }

    /// <summary>
    /// Answers for the three groups that have a switch; for any other the callback is not called.
    /// </summary>
    private void HandleGetMuteState(AudioGroup group, Action<bool>? callback)
    {
        if (group == AudioGroup.MUSIC)
            callback?.Invoke(_musicOn);
        else if (group == AudioGroup.SFX)
            callback?.Invoke(_sfxOn);
        else if (group == AudioGroup.VO)
            callback?.Invoke(_voOn);
    }

    private void HandleConfigLoadFailed(AudioConfigLoader loader)
    {
        AudioCallback.Call(loader.settings?.playCompleteCallback);
        loader.Destroy();
    }

    /// <summary>
    /// The completion callback can come before the start callback: Route has already called it when
    /// a line was refused or when no load of the clip could be started.
    /// </summary>
    private void HandleConfigLoadComplete(AudioConfigLoader loader)
    {
        loader.Event_LoadComplete -= HandleConfigLoadComplete;
        if (!loader.hasLoaded || !loader.hasAudioConfig)
            Log("An Error has occured when trying to load the Audio Config!");
        else if (loader.settings is not { } settings)
            Log("Settings in Loader are invalid!");
        else if (Route(settings) is { } channel)
            AudioCallback.Call(settings.playStartCallback, channel);
        // Gives up the loader's hold on the config. The channel works from the settings, which
        // have taken over the config's values.
        loader.Destroy();
    }

    /// <summary>
    /// The first arm has to stay first. A request without a clip goes straight to Play, which
    /// completes it, and so it neither fades the music nor stops a voice.
    /// </summary>
    private AudioChannel? Route(AudioChannelSettings settings) =>
        settings.group switch
        {
            _ when !settings.HasValidKey() => Play(settings),
            AudioGroup.MUSIC => PlayMusic(settings),
            AudioGroup.VO => PlayVO(settings),
            AudioGroup.VO_CHARACTER => PlayVOCharacter(settings),
            _ => PlaySFX(settings),
        };

    private AudioChannel? Play(AudioChannelSettings settings)
    {
        if (!settings.HasValidKey())
        {
            AudioCallback.Call(settings.playCompleteCallback);
            return null;
        }
        var channel = GetAvailableChannel();
        channel.Play(settings);
        return channel;
    }

    private AudioChannel? PlaySFX(AudioChannelSettings settings) => Play(settings);

    /// <summary>
    /// Compares by clip key. If the track is already busy it is kept and brought back up where
    /// needed; otherwise the music that is playing fades out while the new track waits.
    /// </summary>
    private AudioChannel? PlayMusic(AudioChannelSettings settings)
    {
        if (IsPlayingAsset(settings.audioKey) && GetChannel(settings) is { } track)
        {
            // The track that was taking over from this one has to give way again.
            foreach (var other in ChannelsOf(AudioGroup.MUSIC).Where(other => other != track))
                other.FadeOut(MusicFadeOut);
            // FadeIn goes on from the level that the fade-out has reached: a track that has sunk
            // to 0.4 rises from there to 1 in half a second. A track at its full level is left
            // alone.
            if (track.isFading)
                track.FadeIn(MusicFadeBackIn);
            return track;
        }
        if (IsPlayingGroup(AudioGroup.MUSIC))
        {
            // Has to come before Play, or the new track would be faded out with the old one. With
            // a requested delay of 0 the new track waits 0.5 seconds after its clip has loaded,
            // while the old one takes 1 second to fade, so the two can overlap.
            FadeOutAll(AudioGroup.MUSIC, MusicFadeOut);
            settings.IncreaseDelay(MusicChangeDelay);
        }
        return Play(settings);
    }

    private AudioChannel? PlayVO(AudioChannelSettings settings)
    {
        // Whoever asked for the line was unloaded in the meantime, so it silences nobody. It cannot be played: a
        // relay, such as a speaker's lip sync, hears so and tidies up, and the requester is not called.
        if (AudioCallback.IsOrphaned(settings.playCompleteCallback, settings.playStartCallback))
        {
            AudioCallback.Call(settings.playCompleteCallback);
            return null;
        }
        // Checked before canOverlap, so even a line that may overlap is refused while a protected
        // one is busy. The requester is told that it is over, and the start callback gets the
        // channel of the line that refused it.
        if (IsPlaying(settings.group, out var speaking) && speaking.cannotOverride)
        {
            AudioCallback.Call(settings.playCompleteCallback);
            return speaking;
        }
        // Has to come before Play, or the new line, busy and of the same group, would be stopped
        // too. The lines that are cut off get no completion callback.
        if (!settings.canOverlap)
            StopAll(settings.group);
        return Play(settings);
    }

    private AudioChannel? PlayVOCharacter(AudioChannelSettings settings) => PlayVO(settings);

    // In these look-ups a sound whose clip is still loading counts as playing. Otherwise two requests made a frame
    // apart would miss each other and sound together.
    private List<AudioChannel> ChannelsOf(AudioGroup group) =>
        m_channels.FindAll(channel => channel.isBusy && channel.group == group);

    /// <summary>
    /// The key is that of the clip, not of the config, so two configs that share a clip key find
    /// each other's channel.
    /// </summary>
    private AudioChannel? GetChannel(string? key) => m_channels.Find(channel => channel.isBusy && channel.key == key);

    private AudioChannel? GetChannel(AudioChannelSettings settings) => GetChannel(settings.audioKey);

    private bool IsPlayingAsset(string? key) => !string.IsNullOrEmpty(key) && GetChannel(key) is not null;

    private bool IsPlayingGroup(AudioGroup group) => IsPlaying(group, out _);

    /// <param name="channel">Of several, one that cannot be overridden comes first.</param>
    private bool IsPlaying(AudioGroup group, [NotNullWhen(true)] out AudioChannel? channel) =>
        (channel = ChannelsOf(group).MaxBy(candidate => candidate.cannotOverride)) is not null;

    /// <summary>
    /// Stops one channel a call, the first in the pool whose request named this config. Overlapping
    /// sounds of the same config play on.
    /// </summary>
    private void Stop(AudioConfigAssetReference? config) => Stop(config?.Key);

    /// <param name="key">The asset key of a config.</param>
    private void Stop(string? key) =>
        m_channels.Find(channel => channel.isBusy && channel.settings!.audioConfigAssetReference?.Key == key)?.Stop();

    private void StopAll(AudioGroup group) => ChannelsOf(group).ForEach(channel => channel.Stop());

    private void StopAll()
    {
        Log("Stop All");
        m_channels.ForEach(channel => channel.Stop());
    }

    private void FadeOutAll(AudioGroup group, float duration)
    {
        Log($"Fade Out Group: {group} | {duration}");
        // ChannelsOf returns a list of its own. Fading out a paused channel completes it at once,
        // and its callbacks can then add to the pool without upsetting this loop.
        ChannelsOf(group).ForEach(channel => channel.FadeOut(duration));
    }

    private void FadeOutAll(float duration)
    {
        Log($"Fade Out All: {duration}");
        // Idle channels belong to NONE and are picked as well, but FadeOut returns at once for
        // them.
        m_channels.FindAll(channel => channel.group != AudioGroup.SFX).ForEach(channel => channel.FadeOut(duration));
    }

    private AudioChannel GetAvailableChannel() => m_channels.Find(channel => channel.isAvailable) ?? CreateChannel();

    private AudioChannel CreateChannel()
    {
        var channel = SceneObject.Create($"Audio Channel {m_channelIndex++}", SceneObject).Add<AudioChannel>();
        // Needed before the first Play, because the channel asks its manager for the group volume
        // when the clip has loaded.
        channel.audioManager = this;
        channel.debug = _debug;
        m_channels.Add(channel);
        return channel;
    }

    private void SetMusic(bool on)
    {
        // Sets the field as well as the preference. This has to happen before the next line, where
        // MusicVolume is worked out from the field.
        StoreSwitch(MusicPreference, _musicOn = on);
        ToggleVolume(AudioGroup.MUSIC, MusicVolume);
    }

    private void SetSFX(bool on)
    {
        StoreSwitch(SfxPreference, _sfxOn = on);
        ToggleVolume(AudioGroup.SFX, SFXVolume);
    }

    /// <summary>
    /// One switch governs the narrator and the characters, so both groups get the new volume.
    /// </summary>
    private void SetVO(bool on)
    {
        StoreSwitch(VoPreference, _voOn = on);
        ToggleVolume(AudioGroup.VO, VoVolume);
        ToggleVolume(AudioGroup.VO_CHARACTER, VoVolume);
    }

    /// <summary>
    /// Channels that are not busy need nothing now, because they ask GetVolume when their next clip
    /// has loaded. Listeners on the bus are told even if nothing is playing.
    /// </summary>
    private void ToggleVolume(AudioGroup group, float volume)
    {
        ChannelsOf(group).ForEach(channel => channel.SetGroupVolume(volume));
        _audioBus.DispatchVolumeChange(group, volume);
    }

    /// <summary>
    /// A preference that has not been stored reads as on, and a stored number other than 1 as off.
    /// </summary>
    private static bool ReadSwitch(string key) => World.Current.Preferences.GetInt(key, AUDIO_ON) == AUDIO_ON;

    private static void StoreSwitch(string key, bool on) =>
        World.Current.Preferences.SetInt(key, on ? AUDIO_ON : AUDIO_OFF);

    private void Log(string message)
    {
        if (_debug)
            Engine.Log.Info($"[AudioManager] {message}");
    }
}
