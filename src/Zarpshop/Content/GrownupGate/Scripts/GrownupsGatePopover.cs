/*
 * Collects digits into a year and submits it as soon as the last place is filled. An accepted year
 * shrinks the keypad and then reports success to the controller; a refused one shakes the panel,
 * clears the entry and allows another try until the tolerated errors are used up. The buttons are
 * off while an answer is handled, so that no digit arrives beyond the last place. Enabling the
 * component starts everything over.
 */
using KX.Zarpshop.Core.UI;
using Ostrevo.Audio;

namespace KX.Zarpshop.GrownupsGate;

/// <summary>The keypad that asks for a year of birth. What is typed is never logged or stored.</summary>
public class GrownupsGatePopover : Component
{
    // An untyped place shows a nought too, so it is paler than a typed one.
    private const float UntypedAlpha = 0.18f;

    [Saved]
    private GrownupsGateController _controller = null!;

    [Saved]
    private Rectangle _panelRectTransform = null!;

    [Saved]
    private List<Text> _inputs = [];

    [Saved]
    private List<GeneralUIButton> _buttons = [];

    [Saved]
    private AudioBus _audioBus = null!;

    [Saved]
    private AudioConfigAssetReference? _voGrownupsAssetReference;

    [Saved]
    private AudioConfigAssetReference? _voAskAGrownupForHelpAssetReference;

    [Saved]
    private AudioConfigAssetReference? _voEnterYourYearOfBirthAssetReference;

    [Saved]
    private AudioConfigAssetReference? _sfxOpen;

    [Saved]
    private AudioConfigAssetReference? _sfxClose;

    [Saved]
    private AudioConfigAssetReference? _sfxSuccess;

    [Saved]
    private AudioConfigAssetReference? _sfxFail;

    [Saved]
    private int _minimumAge = 18;

    [Saved]
    private int _maximumAge = 100;

    /// <summary>
    /// With 2, the first and second wrong years may be retried, and the third reports failure.
    /// </summary>
    [Saved]
    private int _toleratedErrors = 2;

    /// <summary>
    /// The next place to fill. It moves together with _value, so StartEntry resets the two as a
    /// pair.
    /// </summary>
    private int _inputID;
    private int _totalErrors;
    private string _value = "";

    public void UE_NumberSelected(int digit)
    {
        var input = _inputs[_inputID++];
        (input.Value, input.Alpha) = ($"{digit}", 1);
        _value += digit;
        if (_inputID == _inputs.Count)
            Submit();
    }

    public void Submit()
    {
        DisableButtons();
        if (CheckCorrectYear())
        {
            _audioBus.DispatchPlay(_sfxSuccess, 0.5f);
            DoHide(0.5f);
            // The shrink runs from 0.5 to 0.75 seconds, so the controller hears of the success
            // just after the keypad has gone.
            CallLater(nameof(Success), 0.8f);
        }
        else
        {
            _audioBus.DispatchPlay(_sfxFail, 0.5f);
            // The greeting cannot be interrupted by anything else, and the request for the year is answered already.
            StopGreeting();
            _audioBus.DispatchPlay(_voAskAGrownupForHelpAssetReference);
            Shake();
            CallLater(nameof(Reset), 0.5f);
        }
    }

    /// <summary>
    /// Both bounds are exclusive, and only the years are compared. With the default ages in 2030,
    /// the years 1931 to 2011 pass, while 1930 and 2012 do not, so someone who turns 18 during that
    /// year is still refused. Text that is not a number is refused as well.
    /// </summary>
    public bool CheckCorrectYear() =>
        int.TryParse(_value, out int year)
        && year > Time.Today.Year - _maximumAge
        && year < Time.Today.Year - _minimumAge;

    public void Reset()
    {
        // The entry is cleared before the errors are counted, so the places are empty even when no
        // further try is allowed and the buttons stay off.
        StartEntry();
        if (++_totalErrors > _toleratedErrors)
            _controller.UE_Failed();
        else
            EnableButtons();
    }

    public void Success() => _controller.UE_Success();

    public void Failed() => _controller.UE_Failed();

    /// <summary>
    /// The controller's way to close the keypad. The buttons go off first, so nothing can be typed
    /// while it shrinks.
    /// </summary>
    public void Hide()
    {
        DisableButtons();
        DoHide(0.1f);
    }

    public void DoShow()
    {
        _audioBus.DispatchPlay(_sfxOpen);
        // The request for the year is started by the end of the greeting, so the two lines do not
        // overlap.
        _audioBus.DispatchPlay(_voGrownupsAssetReference, 0.5f, () =>
            _audioBus.DispatchPlay(_voEnterYourYearOfBirthAssetReference)
        );
        // A shrink that is still running would work against the growth.
        Tweens.Cancel(SceneObject);
        Transform.ScaleTo(Vector3.One, 0.35f).WithDelay(0.1f).WithEase(Ease.OutBack);
    }

    public void DoHide(float delay)
    {
        // Left to play on, these would ask for a year when there is no keypad to type it on.
        StopGreeting();
        _audioBus.DispatchPlay(_sfxClose);
        Tweens.Cancel(SceneObject);
        Transform.ScaleTo(Vector3.Zero, 0.25f).WithDelay(delay).WithEase(Ease.InSine);
    }

    public void ForceHide() => Transform.LocalScale = Vector3.Zero;

    public void ClearInput()
    {
        foreach (var input in _inputs)
            (input.Value, input.Alpha) = ("0", UntypedAlpha);
    }

    protected override void OnEnable()
    {
        // Puts the scale at zero, so that DoShow has something to grow from.
        ForceHide();
        EnableButtons();
        DoShow();
        _totalErrors = 0;
        StartEntry();
    }

    protected override void OnDisable()
    {
        DisableButtons();
        // A call left pending would report a success, or turn the buttons back on, after the
        // keypad has been switched off.
        CancelCalls(nameof(Success));
        CancelCalls(nameof(Reset));
    }

    private void StartEntry()
    {
        (_inputID, _value) = (0, "");
        ClearInput();
    }

    private void StopGreeting()
    {
        _audioBus.DispatchStop(_voGrownupsAssetReference);
        _audioBus.DispatchStop(_voEnterYourYearOfBirthAssetReference);
    }

    private void Shake() => _panelRectTransform.MoveAxisTo(0, 15, 0.25f).WithEase(Ease.Shake).Loop(2);

    private void EnableButtons() => _buttons.ForEach(button => button.Enable());

    private void DisableButtons() => _buttons.ForEach(button => button.Disable());
}
