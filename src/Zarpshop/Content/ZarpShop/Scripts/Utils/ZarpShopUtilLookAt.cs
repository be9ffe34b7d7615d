namespace KX.Zarpshop.Content.ZarpShop.Util;

/// <summary>Keeps its object turned towards a target, by default the main camera. X is the pitch and Y the yaw.</summary>
public class ZarpShopUtilLookAt : Component
{
    [Saved]
    private bool _autoFindMainCamera = true;

    [Saved]
    private bool _manipulateX = true;

    [Saved]
    private bool _manipulateY = true;

    [Saved]
    private bool _flipX;

    [Saved]
    private bool _flipY;

    [Saved]
    private float _xOffset;

    [Saved]
    private float _yOffset;

    [Saved]
    private Transform? _targetTransform;

    public void Enable() => Enabled = true;

    public void Disable() => Enabled = false;

    protected override void OnEnable()
    {
        if (!_targetTransform.Exists() && _autoFindMainCamera)
            _targetTransform = Camera.Main?.Transform;
    }

    protected override void OnUpdate()
    {
        if (!_targetTransform.Exists())
            return;
        // One write, so that an object whose target is at rest counts as standing still.
        var angles = Angles.ToEuler(Angles.LookingAlong(_targetTransform.Position - Transform.Position));
        float x = (_manipulateX ? angles.X : 0) + _xOffset;
        float y = (_manipulateY ? angles.Y : 0) + _yOffset;
        Transform.EulerAngles = new Vector3(_flipX ? -x : x, _flipY ? -y : y, angles.Z);
    }
}
