/*
 * Runs a visit to one location around a single shared value, the selected character. Setting it
 * zooms in, brings up a presenter and plays three lines in turn; clearing it, by the last line or
 * by the exit overlay, zooms back out and then allows interaction again. HandleSelection answers
 * both changes, and first cancels the running tweens and voices. OnDisable stops listening before
 * it clears the shared values, and the cleared location sets the direction of the transition that
 * follows.
 */
using KX.Zarpshop.Core.Utils;
using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The child drags a location and taps its characters, each of whom Quib then presents.</summary>
public class ZarpShopGameScreenStateLocation : ZarpShopGameScreenStateBase
{
    private const float CharacterZoom = 1.5f;
    private const float PopInDelay = 0.05f;
    private const float FirstLineDelay = 0.5f;

    [Saved]
    private BoolReference _isLocationInteractionEnabled = null!;

    [Saved]
    private ZarpShopGameScreenCharacterReference _selectedCharacter = null!;

    [Saved]
    private BoolReference _isCharacterInteractionEnabled = null!;

    [Saved]
    private ZarpShopGameScreenLocationReference _activeLocation = null!;

    [Saved]
    private Vector3Reference _locationScale = null!;

    /// <summary>Longer than the presenter takes to vanish, or the next presenter could vanish with the last.</summary>
    [Saved]
    private float _locationZoomDuration;

    [Saved]
    private ZarpShopGameScreenButton _backButton = null!;

    [Saved]
    private SceneObject _exitCharacterInteractionOverlay = null!;

    [Saved]
    private Character _quibLeftCharacter = null!;

    [Saved]
    private Character _quibRightCharacter = null!;

    [Saved]
    private AudioConfigAssetReference _dragScreenVO = null!;

    [Saved]
    private AudioConfigAssetReference _tapCharacterVO = null!;

    private Tween? _zoomTween;
    private Tween? _moveTween;
    private bool _isActive;
    /// <summary>
    /// The selection is already null when ZoomOut runs, so the last character is kept here for
    /// working out where the view should rest.
    /// </summary>
    private ZarpShopGameScreenCharacter? _presented;

    public void OnExitCharacterInteractionPressed()
    {
        _exitCharacterInteractionOverlay.SetActive(false);
        // Clearing the value is what starts the zoom out, through HandleSelection.
        _selectedCharacter.value = null;
    }

    public void OnLocationBackButtonPressed()
    {
        _backButton.SceneObject.SetActive(false);
        GoOnTo(ZarpShopGameScreenLogic.States.LocationTransition);
    }

    protected override void OnEnable()
    {
        _isActive = true;
        _selectedCharacter.OnValueChanged += HandleSelection;
        // A tween still running would overwrite the scale set next.
        CancelZoom();
        _locationScale.value = Vector3.One;
        AllowInteraction(true);
        _backButton.SceneObject.SetActive(true);
        PlayHints(_activeLocation.value!.canBeDragged ? _dragScreenVO : null, _tapCharacterVO);
    }

    protected override void OnDisable()
    {
        _isActive = false;
        // Unsubscribed before the selection is cleared below, or HandleSelection would answer with
        // a ZoomOut while the state is being left.
        _selectedCharacter.OnValueChanged -= HandleSelection;
        AllowInteraction(false);
        _selectedCharacter.value = null;
        // Which tells the transition state to slide out.
        _activeLocation.value = null;
        CancelZoom();
        StopVoices();
        if (_exitCharacterInteractionOverlay.Exists())
            _exitCharacterInteractionOverlay.SetActive(false);
    }

    private void HandleSelection(ZarpShopGameScreenCharacter? character)
    {
        CancelZoom();
        StopVoices();
        if (character.Exists())
            ZoomIn(character);
        else
            ZoomOut();
    }

    private void ZoomIn(ZarpShopGameScreenCharacter character)
    {
        _presented = character;
        // Character interaction is left on here, but a character ignores taps while any character
        // is selected.
        _isLocationInteractionEnabled.value = false;
        _exitCharacterInteractionOverlay.SetActive(true);
        // The presenter takes the side away from the character: at X = -200 the right one appears,
        // at 0 or 200 the left.
        var presenter = character.characterPosition.X < 0 ? _quibRightCharacter : _quibLeftCharacter;
        presenter.SceneObject.SetActive(true);
        if (presenter.animator is { } animator)
        {
            // Hidden at once, because the pop-in starts only 0.05 seconds after the presenter is
            // activated.
            animator.ForceHide();
            this.DelayedInvoke(animator.PlayPopIn, PopInDelay);
        }
        Zoom(character.characterZoomedPosition, CharacterZoom, () => Present(character, presenter));
    }

    private void ZoomOut()
    {
        // Off until the zoom has finished, so that no new character is chosen while
        // HideAndDisableQuibs still has its delayed switch-off to come.
        _isCharacterInteractionEnabled.value = false;
        HideAndDisableQuibs(_quibLeftCharacter, _quibRightCharacter);
        // Left where the zoom put it, the view could cut the next friend in half at the edge.
        var location = _activeLocation.value!;
        Zoom(location.RestingCentre(_presented.Exists() ? _presented : null), 1, () =>
        {
            AllowInteraction(true);
            _exitCharacterInteractionOverlay.SetActive(false);
        });
    }

    private void Present(ZarpShopGameScreenCharacter character, Character presenter)
    {
        if (presenter.speech is not { } speech)
        {
            Log.Warning("[ZarpShopGameScreenStateLocation] CharacterSpeech is missing.", SceneObject);
            return;
        }
        // A zoom that ends after the state was left starts no line.
        if (_isActive)
            Say(character.thisIsCharacterVO, FirstLineDelay, Greet);

        void Greet()
        {
            presenter.animator?.PlayWave();
            Say(character.hiCharacterVO, 0, Describe);
        }

        // Ends the chain of lines: clearing the selection leads through HandleSelection to
        // ZoomOut.
        void Describe() => Say(character.characterDescriptionVO, 0, () => _selectedCharacter.value = null);

        // A line whose lip sync is still loading misses a stop, so it checks for itself when it starts.
        void Say(AudioConfigAssetReference line, float delay, Action next) =>
            speech.PlayVO(line, delay, next, channel =>
            {
                if (_selectedCharacter.value != character)
                    channel.Claim(line).Stop();
            });
    }

    /// <summary>
    /// Keeps both tweens, so that CancelZoom can stop the move and the scaling together.
    /// </summary>
    private void Zoom(Vector2? centre, float scale, Action onComplete) =>
        (_moveTween, _zoomTween) = _activeLocation.value!.draggableRectTransform.MoveAndScale(
            _locationZoomDuration,
            centre,
            new Vector3(scale),
            onComplete
        );

    private void CancelZoom()
    {
        _zoomTween?.Cancel();
        _moveTween?.Cancel();
    }

    private void AllowInteraction(bool allowed)
    {
        _isLocationInteractionEnabled.value = allowed;
        _isCharacterInteractionEnabled.value = allowed;
    }
}
