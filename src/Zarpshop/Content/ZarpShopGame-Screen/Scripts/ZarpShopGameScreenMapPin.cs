/*
 * Rocks a map pin, counters the map's zoom and raises an event with the pin's location template on
 * a tap. Enabling subscribes to the map's scale and starts the wobble after a short delay;
 * disabling unsubscribes and cancels the tween. Taps come through the base class, which calls
 * OnTap only if the drag was short enough.
 */
using KX.Zarpshop.Core.Utils;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>Wobbles on the map at a steady size, and opens its location when it is tapped.</summary>
public class ZarpShopGameScreenMapPin : ZarpShopGameScreenTappable
{
    /// <summary>Of its authored size, whatever the map's zoom.</summary>
    public const float ShownScale = 0.45f;

    [Saved]
    private Rectangle _pinRectTransform = null!;

    [Saved]
    private float _wobbleMagnitude;

    [Saved]
    private float _wobbleDuration;

    [Saved]
    private Vector3Reference _mapScale = null!;

    [Saved]
    private BoolReference _isInteractionEnabled = null!;

    [Saved]
    private ZarpShopGameScreenLocation _locationTemplate = null!;

    [Saved]
    private GameEvent_ZarpShopGameScreenLocation _onMapPinPressedEvent = null!;

    private Tween? _wobbleTween;

    protected override void OnEnable()
    {
        _mapScale.OnValueChanged += CounterZoom;
        // The tween starts from this same angle, so the pin does not jump when the delay ends.
        Tilt(_wobbleMagnitude);
        // A random delay keeps pins that are enabled together out of step.
        this.DelayedInvoke(Wobble, Chance.Range(0.05f, 0.25f));
    }

    protected override void OnDisable()
    {
        _mapScale.OnValueChanged -= CounterZoom;
        _wobbleTween?.Cancel();
        _wobbleTween = null;
    }

    protected override void OnTap()
    {
        if (_isInteractionEnabled)
            _onMapPinPressedEvent.Raise(_locationTemplate);
    }

    private void Wobble() =>
        _wobbleTween = Tweens
            .Value(SceneObject, _wobbleMagnitude, -2 * _wobbleMagnitude, _wobbleDuration, Tilt)
            .WithEase(Ease.InOutSine)
            .PingPong();

    private void Tilt(float degrees) => _pinRectTransform.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

    /// <summary>
    /// At map scale 1.5 the pin gets 0.3, and 0.3 times 1.5 is 0.45 again.
    /// </summary>
    private void CounterZoom(Vector3 mapScale) =>
        _rectTransform.Transform.LocalScale = new Vector3(ShownScale) / mapScale;
}
