using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>A friend who lives in a location. A tap selects it, and its glow shows the selection.</summary>
public class ZarpShopGameScreenCharacter : ZarpShopGameScreenTappable
{
    [Saved]
    private ZarpShopGameScreenCharacterReference _selectedCharacter = null!;

    [Saved]
    private BoolReference _isCharacterInteractionEnabled = null!;

    [Saved]
    private Image _characterGlow = null!;

    [Saved]
    private float _glowBaseOpacity;

    [Saved]
    private float _glowChangeDuration;

    /// <summary>How far to one side it stands when zoomed, which leaves the other side to its presenter.</summary>
    [Saved]
    private float _zoomXOffset;

    [Saved]
    private AudioConfigAssetReference _thisIsCharacterVO = null!;

    [Saved]
    private AudioConfigAssetReference _hiCharacterVO = null!;

    [Saved]
    private AudioConfigAssetReference _characterDescriptionVO = null!;

    /// <summary>How it shows that it is pleased to be chosen.</summary>
    [Saved]
    private ResponseEvent? _onSelected;

    private Tween? _highlightTween;

    public AudioConfigAssetReference thisIsCharacterVO => _thisIsCharacterVO;
    public AudioConfigAssetReference hiCharacterVO => _hiCharacterVO;
    public AudioConfigAssetReference characterDescriptionVO => _characterDescriptionVO;
    public Vector2 characterPosition => _rectTransform.Position;

    /// <summary>From the left edge of its pictures to their right, glow aside, in the space of its location.</summary>
    public (float Left, float Right) SpanIn(Transform location)
    {
        var toLocation = location.WorldToLocal;
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var image in SceneObject.GetAllInChildren<Image>())
        {
            if (image == _characterGlow || image.SceneObject == SceneObject)
                continue;
            var bounds = image.Rectangle.WorldBounds.Transformed(toLocation);
            (left, right) = (Math.Min(left, bounds.Min.X), Math.Max(right, bounds.Max.X));
        }
        // With no pictures, what can be tapped stands in for them.
        return left <= right
            ? (left, right)
            : (characterPosition.X + _rectTransform.Rect.X, characterPosition.X + _rectTransform.Rect.Max.X);
    }

    public Vector2 characterZoomedPosition =>
        characterPosition + new Vector2(characterPosition.X < 0 ? _zoomXOffset : -_zoomXOffset, 0);

    protected override void OnEnable()
    {
        _selectedCharacter.OnValueChanged += HandleSelection;
        _characterGlow.Alpha = _glowBaseOpacity;
    }

    protected override void OnDisable()
    {
        _selectedCharacter.OnValueChanged -= HandleSelection;
        _highlightTween?.Cancel();
    }

    protected override void OnTap()
    {
        if (!_isCharacterInteractionEnabled || _selectedCharacter.value.Exists())
            return;
        _selectedCharacter.value = this;
        _onSelected?.Invoke();
    }

    private void HandleSelection(ZarpShopGameScreenCharacter? _)
    {
        _highlightTween?.Cancel();
        bool selected = _selectedCharacter.value == this;
        float opacity = selected ? 1 : _glowBaseOpacity;
        if (selected ? _characterGlow.Alpha < opacity : _characterGlow.Alpha > opacity)
            _highlightTween = _characterGlow.FadeTo(opacity, _glowChangeDuration);
        else
            _characterGlow.Alpha = opacity;
    }
}
