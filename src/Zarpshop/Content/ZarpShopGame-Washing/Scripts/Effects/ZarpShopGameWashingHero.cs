/*
 * Relays animations to the character in a shared variable, and sets its tickled flag and gaze in
 * each frame from a deadline that Tickle moves to 0.3 seconds ahead.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Core.Characters;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Acts for the hub's hero: it watches the nozzle, wriggles when sprayed, and lets timelines animate it.</summary>
public sealed class ZarpShopGameWashingHero : Component
{
    private const float TickleSeconds = 0.3f;

    [Saved]
    private CharacterVariable _hero = null!;

    [Saved]
    private Transform _nozzle = null!;

    private double _tickledUntil;

    public void Play(CharacterAnimation animation) => _hero.value?.animator.PlayAnimation(animation);

    public void Tickle() => _tickledUntil = Time.Now + TickleSeconds;

    protected override void OnUpdate() => Show(tickled: Time.Now < _tickledUntil);

    /// <summary>
    /// Updates stop once this is disabled, so a tickle still running would otherwise stay on the
    /// hero.
    /// </summary>
    protected override void OnDisable() => Show(tickled: false);

    private void Show(bool tickled)
    {
        if (_hero.value is not { IsDestroyed: false } hero)
            return;
        hero.animator.animator.SetBool("IsTickled", tickled);
        hero.Get<CharacterFace>()?.Watched = tickled ? _nozzle : null;
    }
}
