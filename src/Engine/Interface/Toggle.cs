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
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (value ? OnLook : OffLook)?.Begin();
            Changed.Invoke(value);
        }
    } = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        IsOn = !IsOn;
        (IsOn ? ClickedOn : ClickedOff).Invoke();
    }
}
