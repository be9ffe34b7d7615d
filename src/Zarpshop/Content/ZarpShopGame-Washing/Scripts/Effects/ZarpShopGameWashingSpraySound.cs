using Ostrevo.Audio;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Plays a loop, and shakes the nozzle, for as long as the spray on its object is on.</summary>
[Requires(typeof(ParticleSystem))]
public sealed class ZarpShopGameWashingSpraySound : Component
{
    private const float FadeSeconds = 0.12f;

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference _loop = null!;

    [Saved]
    private AnimationController _nozzle = null!;

    private ParticleSystem _spray = null!;
    private AudioClaim _sound;
    private bool _isOn;

    protected override void OnCreate() => _spray = Get<ParticleSystem>()!;

    protected override void OnAfterUpdate() => Switch(_spray.IsPlaying);

    protected override void OnDisable() => Switch(on: false);

    private void Switch(bool on)
    {
        if (on == _isOn)
            return;
        _isOn = on;
        _nozzle.SetBool("IsSpraying", on);
        if (on)
            _audioBus.DispatchPlay(_loop, 0, null, HandleStarted);
        else
            _sound.Channel?.FadeOut(FadeSeconds);
    }

    // A quick tap is over before its sound arrives, and two taps may ask for it twice.
    private void HandleStarted(AudioChannel channel)
    {
        _sound.Stop();
        _sound = channel.Claim(_loop);
        if (!_isOn)
            _sound.Stop();
    }
}
