/*
 * Publishes itself through a shared variable on creation, then places or glides the hub's camera
 * on request. One rotation is split over two transforms, so a pose needs both the rig and its
 * child camera. The end of a move raises the camera-in-position event. SetPosition and SetRotation
 * write at once and cancel nothing, so call KillTweens first if a glide may be running.
 */
using KX.Zarpshop.Core.Variables;
using Ostrevo.Core.GameEvents;

namespace KX.Zarpshop;

/// <summary>The hub's camera rig. It carries the position and the yaw; its child camera the pitch and the zoom.</summary>
public class ZarpShopCameraController : Component
{
    private const int Pitch = 0;
    private const int Yaw = 1;

    [Saved]
    private Camera _camera = null!;

    [Saved]
    private float _defaultFOV = 35;

    [Saved]
    private CameraControllerVariable _cameraReference = null!;

    [Saved]
    private GameEvent_Void _eventCameraInPosition = null!;

    /// <summary>
    /// True until OnCreate and again after OnDestroy, so KillTweens does nothing outside the rig's
    /// lifetime.
    /// </summary>
    private bool isDestroyed = true;
    private Tween? _move;
    private Tween? _zoom;

    public Camera camera => _camera;

    /// <summary>Whether a move has yet to raise the camera-in-position channel.</summary>
    public bool IsMoving => _move is { IsRunning: true };

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetRotation(Vector3 rotation)
    {
        // A pose of (20, 90, 0) gives the rig a yaw of 90 and the camera a pitch of 20; the pose's
        // roll is ignored.
        Transform.EulerAngles = new Vector3(0, rotation.Y, 0);
        _camera.Transform.EulerAngles = _camera.Transform.EulerAngles with { X = rotation.X };
    }

    public void MoveTo(Vector3 position, float time, float delay) =>
        _move = Glide(Transform.MoveTo(position, time), delay).OnComplete(HandleCameraMoveComplete);

    public void RotateTo(Vector3 rotation, float time, float delay)
    {
        Glide(Transform.RotateAxisTo(Yaw, rotation.Y, time), delay);
        Glide(_camera.Transform.RotateAxisTo(Pitch, rotation.X, time), delay);
    }

    /// <summary>A zoom outlasts <see cref="KillTweens"/>: only the next one replaces it.</summary>
    public void FieldOfViewTo(float newFOV, float time, float delay)
    {
        // Cancelled before the comparison, or a running zoom would carry the view away from a
        // value it happens to match now.
        _zoom?.Cancel();
        if (_camera.FieldOfView == newFOV)
            return;
        var zoom = Tweens.Value(SceneObject, _camera.FieldOfView, newFOV, time, value => _camera.FieldOfView = value);
        _zoom = Glide(zoom, delay).Detached();
    }

    public void ResetFieldOfView(float time, float delay) => FieldOfViewTo(_defaultFOV, time, delay);

    public void KillTweens()
    {
        if (isDestroyed)
            return;
        // The move and yaw run on the rig's object and the pitch on the camera's, so both need
        // cancelling.
        Tweens.Cancel(SceneObject);
        if (_camera.Exists())
            Tweens.Cancel(_camera.SceneObject);
    }

    public void HandleCameraMoveComplete() => _eventCameraInPosition.Raise();

    protected override void OnCreate()
    {
        _cameraReference.value = this;
        isDestroyed = false;
    }

    protected override void OnDestroy() => isDestroyed = true;

    private static Tween Glide(Tween tween, float delay) => tween.WithEase(Ease.InOutSine).WithDelay(delay);
}
