namespace Engine;

/// <summary>A switch that a click flips. Two transitions give it its two looks.</summary>
public sealed class Toggle : Component, IPointerClickListener
{
    [Saved]
    public Transition? OnLook { get; set; }

    [Saved]
    public Transition? OffLook { get; set; }

    /// <summary>Invoked for every change, whoever made it.</summary>
    [Saved]
    public ResponseEvent<bool> Changed { get; private set; } = new();

    /// <summary>Invoked after a click only, for its sound.</summary>
    [Saved]
    public ResponseEvent ClickedOn { get; private set; } = new();

    [Saved]
    public ResponseEvent ClickedOff { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (Show(value))
                Changed.Invoke(value);
        }
    }

    private bool _isOn = true;

    /// <summary>Shows a state that holds already elsewhere, without telling <see cref="Changed"/>.</summary>
    /// <returns>Whether the state changed.</returns>
    public bool Show(bool on)
    {
        if (_isOn == on)
            return false;
        _isOn = on;
        (on ? OnLook : OffLook)?.Begin();
        return true;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        IsOn = !IsOn;
        (IsOn ? ClickedOn : ClickedOff).Invoke();
    }
}
