namespace Engine;

/// <summary>
/// Starts tweens. One that goes "to" a value reads where it starts from when its delay is over.
/// Axes are numbered 0, 1 and 2 for X, Y and Z.
/// </summary>
public static class Tweens
{
    /// <summary>The general form: <paramref name="begin"/> hands back what to do with the eased progress.</summary>
    public static Tween Start(SceneObject owner, float seconds, Func<Action<float>> begin)
    {
        var tween = new Tween(owner, seconds, begin);
        World.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween of the object where it is.</summary>
    public static void Cancel(SceneObject owner) => World.Current.Tweens.Cancel(owner);

    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> update) =>
        To(owner, () => from, update, to, seconds, float.Lerp);

    public static Tween Value(SceneObject owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> update) =>
        To(owner, () => from, update, to, seconds, Vector2.Lerp);

    public static Tween Value(SceneObject owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> update) =>
        To(owner, () => from, update, to, seconds, Vector3.Lerp);

    public static Tween Value(SceneObject owner, Colour from, Colour to, float seconds, Action<Colour> update) =>
        To(owner, () => from, update, to, seconds, Colour.Lerp);

    /// <summary>Takes any property from its present value to another.</summary>
    public static Tween To<T>(
        SceneObject owner,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> blend
    ) => Start(owner, seconds, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : blend(from, to, t));
        });

    public static Tween MoveTo(this Transform moved, Vector3 to, float seconds) =>
        To(moved.SceneObject, () => moved.Position, at => moved.Position = at, to, seconds, Vector3.Lerp);

    public static Tween MoveLocalTo(this Transform moved, Vector3 to, float seconds) =>
        To(moved.SceneObject, () => moved.LocalPosition, at => moved.LocalPosition = at, to, seconds, Vector3.Lerp);

    public static Tween ScaleTo(this Transform scaled, Vector3 to, float seconds) =>
        To(scaled.SceneObject, () => scaled.LocalScale, size => scaled.LocalScale = size, to, seconds, Vector3.Lerp);

    public static Tween MoveAxisTo(this Transform moved, int axis, float to, float seconds) =>
        OneAxis(moved, () => moved.Position, at => moved.Position = at, axis, to, seconds, float.Lerp);

    public static Tween MoveLocalAxisTo(this Transform moved, int axis, float to, float seconds) =>
        OneAxis(moved, () => moved.LocalPosition, at => moved.LocalPosition = at, axis, to, seconds, float.Lerp);

    /// <summary>Takes one world Euler angle to a value the short way round.</summary>
    public static Tween RotateAxisTo(this Transform turned, int axis, float degrees, float seconds) =>
        OneAxis(
            turned,
            () => turned.EulerAngles,
            angles => turned.EulerAngles = angles,
            axis,
            degrees,
            seconds,
            (from, to, t) => from + Angles.Between(from, to) * t
        );

    /// <summary>Turns by an amount about an axis of the world.</summary>
    public static Tween RotateAround(this Transform turned, Vector3 axis, float degrees, float seconds) =>
        Start(turned.SceneObject, seconds, () =>
        {
            var from = turned.Rotation;
            return t => turned.Rotation = Angles.About(axis, degrees * t) * from;
        });

    /// <summary>Turns by an amount about an axis of the object's own.</summary>
    public static Tween RotateAroundLocal(this Transform turned, Vector3 axis, float degrees, float seconds) =>
        Start(turned.SceneObject, seconds, () =>
        {
            var from = turned.LocalRotation;
            return t => turned.LocalRotation = from * Angles.About(axis, degrees * t);
        });

    private static Tween OneAxis(
        Transform owner,
        Func<Vector3> get,
        Action<Vector3> set,
        int axis,
        float to,
        float seconds,
        Func<float, float, float, float> blend
    ) => To(owner.SceneObject, () => get()[axis], value => set(get().WithElement(axis, value)), to, seconds, blend);
}
