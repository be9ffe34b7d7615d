using KX.Zarpshop.Core.UI;
using Ostrevo.Audio;
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The navigation button that a state shows.</summary>
public enum ZarpShopUITarget
{
    None,
    Home,
    Back,
}

/// <summary>A state of the hub: a pose for the camera to fly to, a navigation button and music.</summary>
public class ZarpShopStateBase : Component
{
    /// <summary>The scene loader drops requests while it is busy, so a state asks again after this long.</summary>
    protected const float LOAD_RETRY_DELAY = 0.1f;

    private const float BUTTON_REVEAL_DELAY = 0.5f;

    [Saved]
    protected ZarpShopLogic _logic = null!;

    [Saved]
    protected WibbitData _wibbitData = null!;

    [Saved]
    protected AudioBus _audioBus = null!;

    [Saved]
    protected AudioConfigAssetReference _musicAssetReference = null!;

    /// <summary>Takes the camera's pitch from the active top instead of from the pose.</summary>
    [Saved]
    private bool _overrideCameraRotation;

    [Saved]
    protected float _cameraAnimationDelay;

    [Saved]
    private float _cameraAnimationTime = 2;

    [Saved]
    private ZarpShopUITarget _uiTarget;

    [Saved]
    protected ZarpShopCameraController _cameraController = null!;

    /// <summary>A camera on the pose's object gives the field of view.</summary>
    [Saved]
    private Transform _cameraTargetTransform = null!;

    /// <summary>Up while a state's camera is close on an activity, whose picture has no room for the hub's dressing.</summary>
    [Saved]
    private BoolVariable _closeUp = null!;

    [Saved]
    private bool _isCloseUp;

    [Saved]
    private GeneralUIButton? _backButton;

    [Saved]
    private GeneralUIButton? _homeButton;

    protected bool _isAlive;

    protected virtual float? FieldOfView => _cameraTargetTransform.Get<Camera>()?.FieldOfView;

    protected override void OnEnable()
    {
        _isAlive = true;
        _closeUp.value = _isCloseUp;
        MoveCameraToTarget();
        var button = _uiTarget switch
        {
            ZarpShopUITarget.Back => _backButton,
            ZarpShopUITarget.Home => _homeButton,
            _ => null,
        };
        button?.Show(BUTTON_REVEAL_DELAY);
        _audioBus.DispatchPlay(_musicAssetReference);
    }

    protected override void OnDisable()
    {
        _isAlive = false;
        _homeButton?.Withdraw();
        _backButton?.Withdraw();
        CancelCalls(nameof(HandleCameraMoveComplete));
        _cameraController.KillTweens();
    }

    protected virtual void MoveCameraToTarget()
    {
        if (!_cameraController.Exists())
            return;
        var (time, delay) = (_cameraAnimationTime, _cameraAnimationDelay);
        if (FieldOfView is { } degrees)
            _cameraController.FieldOfViewTo(degrees, time, delay);
        else
            _cameraController.ResetFieldOfView(time, delay);

        var angles = _cameraTargetTransform.EulerAngles;
        _cameraController.MoveTo(_cameraTargetTransform.Position, time, delay);
        _cameraController.RotateTo(_overrideCameraRotation ? PitchedForActiveTop(angles) : angles, time, delay);
        CallLater(nameof(HandleCameraMoveComplete), time + delay);
    }

    protected virtual void HandleCameraMoveComplete() { }

    protected Vector3 PitchedForActiveTop(Vector3 angles) =>
        angles with
        {
            X = _wibbitData.activeTopData.value.cameraXRotation,
        };
}
