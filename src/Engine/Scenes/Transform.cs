namespace Engine;

/// <summary>Where a scene object is. Space is left-handed with Y up and +Z forward; angles are in degrees.</summary>
public sealed class Transform : Component
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;

    // Angles are handed back as they were given, so that a spin can count past 180.
    private Vector3? _angles = Vector3.Zero;
    private Matrix4x4 _toWorld;
    private bool _stale = true;
    private int _version;

    public Transform? Parent => SceneObject.Parent?.Transform;
    public int ChildCount => SceneObject.Children.Count;

    /// <summary>Differs from the last reading whenever this or an ancestor has moved since.</summary>
    public int Version
    {
        get
        {
            Recalculate();
            return _version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _position;
        set => Change(ref _position, value);
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set => Change(ref _scale, value);
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            Change(ref _rotation, Quaternion.Normalize(value));
            _angles = null;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _angles ??= Angles.ToEuler(_rotation);
        set
        {
            Change(ref _rotation, Angles.FromEuler(value));
            _angles = value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _rotation : _rotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Recalculate();
            return ref _toWorld;
        }
    }

    /// <summary>All zeros while the object is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>The object's switch as a property, for animation tracks.</summary>
    internal bool IsObjectActive
    {
        get => SceneObject.IsActive;
        set => SceneObject.SetActive(value);
    }

    public Transform GetChild(int index) => SceneObject.Children[index].Transform;

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns about an axis given in the object's own space.</summary>
    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Angles.About(axis, degrees);

    public void LookAt(Vector3 target) => Rotation = Angles.LookingAlong(target - Position);

    internal void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).Invalidate();
    }

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    private void Recalculate()
    {
        if (!_stale)
            return;
        _stale = false;
        _toWorld = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation);
        _toWorld.Translation = _position;
        if (Parent is { } parent)
            _toWorld *= parent.LocalToWorld;
        _version++;
    }
}
