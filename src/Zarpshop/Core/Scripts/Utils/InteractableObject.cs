/*
 * Turns presses on a collider into a raised channel and drives an optional glow. Interaction and
 * visibility are two separate flags, and the glow starts when the second of them becomes true
 * through EnableInteraction or GE_OnObjectVisible. A tap is judged over three notices: the press
 * resets the count, drags add to it, and the release decides. Creation leaves the object
 * untappable, so EnableInteraction must be called before it responds.
 */
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop.Core.Utils;

/// <summary>A thing in the world that raises a channel when tapped, and glows while it can be tapped and seen.</summary>
public sealed class InteractableObject : Component, IColliderPointerHandler
{
    /// <summary>
    /// Counts drag notices, not distance: nine still make a tap, ten do not.
    /// </summary>
    private const int DragFramesThatSpoilATap = 10;
    private const string BlockingTag = "UI";

    private bool _objectVisible;
    private bool _interactionEnabled;

    [Saved]
    private GameEvent_Void _event = null!;

    [Saved]
    private Highlighter? _highlighter;

    private Collider? _collider;
    private int _dragCounter;
    private bool _mouseDown;
    private InteractableObjectPulse? _pulseController;

    [Saved]
    private List<SceneObject> _highlighterRenderers = [];

    public void EnableInteraction()
    {
        SetInteractive(true);
        if (_objectVisible)
            _pulseController?.StartFade();
    }

    public void DisableInteraction()
    {
        SetInteractive(false);
        StopGlowing();
    }

    /// <summary>
    /// The list is kept even without a highlighter. With one, it must be revalidated after the
    /// change of renderers.
    /// </summary>
    public void UpdateRenderers(List<SceneObject> renderers)
    {
        _highlighterRenderers = renderers;
        if (!_highlighter.Exists())
            return;
        _highlighter.Renderers = renderers;
        _highlighter.Revalidate();
    }

    /// <summary>The glow is left as it is until interaction is next enabled or visibility next reported.</summary>
    public void ForceVisibility(bool visible) => _objectVisible = visible;

    public void GE_OnObjectVisible()
    {
        _objectVisible = true;
        if (_interactionEnabled)
            _pulseController?.StartFade();
    }

    public void GE_OnObjectInvisible()
    {
        _objectVisible = false;
        if (_interactionEnabled)
            StopGlowing();
    }

    /// <summary>
    /// A press that begins over the interface is remembered as no press, so letting go over the
    /// object afterwards raises nothing.
    /// </summary>
    void IColliderPointerHandler.OnColliderPress()
    {
        _dragCounter = 0;
        _mouseDown = !IsPointerOverInterface();
    }

    void IColliderPointerHandler.OnColliderDrag() => _dragCounter++;

    /// <summary>
    /// The interface is checked again here, because an element may have come under the pointer
    /// since the press.
    /// </summary>
    void IColliderPointerHandler.OnColliderRelease(bool cancelled)
    {
        if (_mouseDown && !cancelled && _dragCounter < DragFramesThatSpoilATap && !IsPointerOverInterface())
            _event.Raise();
    }

    protected override void OnCreate()
    {
        // Fetched before SetInteractive, which would otherwise find no collider to switch off.
        _collider = Get<Collider>();
        SetInteractive(false);
        if (!_highlighter.Exists())
            return;
        if (_highlighterRenderers.Count > 0)
            _highlighter.Renderers = _highlighterRenderers;
        // Added only when there is a highlighter, which is why other methods call the pulse
        // through a null check.
        _pulseController = SceneObject.Add<InteractableObjectPulse>();
        _pulseController.highlighter = _highlighter;
    }

    /// <summary>
    /// The collider and the flag change together, so an object that is not interactive gets no taps
    /// through its collider.
    /// </summary>
    private void SetInteractive(bool interactive)
    {
        if (_collider.Exists())
            _collider.Enabled = interactive;
        _interactionEnabled = interactive;
    }

    /// <summary>
    /// Skipped when the highlighter is already off, as there is no glow to fade out.
    /// </summary>
    private void StopGlowing()
    {
        if (_highlighter.Exists() && _highlighter.Enabled)
            _pulseController?.StopFade();
    }

    private static bool IsPointerOverInterface() =>
        World
            .Current.PointerRouter.ElementsAt(World.Current.Pointer.Position)
            .Exists(static hit => hit.SceneObject.Tag == BlockingTag);
}
