namespace Engine;

/// <summary>
/// The place and size of an interface element within the nearest rectangle above it. With no settings it fills that
/// rectangle; with only a size it is centred. Its pivot is its object's position, so the transform still moves it.
/// </summary>
public sealed class Rectangle : Component
{
    private Rect? _anchors;
    private Vector2? _size;
    private Vector2 _pivot = new(0.5f);
    private Vector4 _margin;

    // Where the pivot lies in the parent's space while Position is zero.
    private Vector2 _origin;

    /// <summary>The part of the parent that it hangs from, in fractions. Where that has a length, it stretches.</summary>
    [Saved]
    public Rect Anchors
    {
        get => _anchors ?? (_size is null ? Anchor.Fill : Anchor.Centre).Span();
        set => Change(out _anchors, value);
    }

    [Saved]
    public Anchor Anchor
    {
        set => Anchors = value.Span();
    }

    /// <summary>The point that it is placed by and turns about, in fractions of itself.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(out _pivot, value);
    }

    /// <summary>From the anchor to the pivot.</summary>
    [Saved]
    public Vector2 Position
    {
        get => Transform.LocalPosition.AsVector2() - _origin;
        set => Transform.LocalPosition = new Vector3(_origin + value, Transform.LocalPosition.Z);
    }

    /// <summary>Setting it changes nothing along an axis that stretches.</summary>
    [Saved]
    public Vector2 Size
    {
        get => Rect.Size;
        set => Change(out _size, value);
    }

    /// <summary>What is left free at the left, bottom, right and top, along axes that stretch.</summary>
    [Saved]
    public Vector4 Margin
    {
        get => _margin;
        set => Change(out _margin, value);
    }

    /// <summary>In its own space, with the pivot at zero.</summary>
    public Rect Rect { get; private set; }

    public Bounds WorldBounds =>
        new Bounds(new(Rect.Centre, 0), new(Rect.Size / 2, 0)).Transformed(Transform.LocalToWorld);

    /// <summary>Where a screen point meets the rectangle's plane, in its own space. Only a world canvas needs a camera.</summary>
    /// <returns>False when the point's ray misses the plane, or the rectangle is scaled to nothing.</returns>
    public bool TryScreenPointToLocal(Vector2 point, Camera? camera, out Vector2 local)
    {
        var toLocal = Transform.WorldToLocal;
        local = Vector2.Zero;
        if (SceneObject.GetInParents<Canvas>() is not { InWorld: true })
        {
            local = Vector2.Transform(point, toLocal);
            return toLocal != default;
        }
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(point);
        var (from, along) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        float distance = -from.Z / along.Z;
        if (!float.IsFinite(distance) || distance < 0)
            return false;
        local = (from + along * distance).AsVector2();
        return true;
    }

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = Transform.PointToWorld(new(min, 0));
        corners[1] = Transform.PointToWorld(new(min.X, max.Y, 0));
        corners[2] = Transform.PointToWorld(new(max, 0));
        corners[3] = Transform.PointToWorld(new(max.X, min.Y, 0));
    }

    public Tween MoveTo(Vector2 position, float seconds) =>
        Tweens.To(SceneObject, () => Position, at => Position = at, position, seconds, Vector2.Lerp);

    public Tween MoveAxisTo(int axis, float to, float seconds) =>
        Tweens.To(
            SceneObject,
            () => Position[axis],
            at => Position = Position.WithElement(axis, at),
            to,
            seconds,
            float.Lerp
        );

    public Tween ResizeTo(Vector2 size, float seconds) =>
        Tweens.To(SceneObject, () => Size, now => Size = now, size, seconds, Vector2.Lerp);

    internal bool Contains(Vector2 screenPoint, Camera? camera, float padding = 0) =>
        TryScreenPointToLocal(screenPoint, camera, out var local) && Rect.Grown(padding).Contains(local);

    protected override void OnCreate() => Place();

    protected override void OnChildrenChanged() => PlaceBelow(SceneObject);

    private static void PlaceBelow(SceneObject parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Get<Rectangle>() is { } child)
                child.Place();
            else
                PlaceBelow(parent.Children[i]);
        }
    }

    private void Change<T>(out T stored, T value)
    {
        stored = value;
        Place();
    }

    private void Place()
    {
        var parent = SceneObject.Parent?.GetInParents<Rectangle>()?.Rect ?? default;
        var (low, high) = (parent.Min + parent.Size * Anchors.Min, parent.Min + parent.Size * Anchors.Max);
        var size = _size ?? Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (Anchors.Size[axis] == 0)
                continue;
            low[axis] += _margin[axis];
            high[axis] -= _margin[axis + 2];
            size[axis] = high[axis] - low[axis];
        }

        var position = Position;
        _origin = low + (high - low) * _pivot;
        Position = position;
        var rect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;
        Rect = rect;
        PlaceBelow(SceneObject);
    }
}
