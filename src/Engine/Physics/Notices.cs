namespace Engine;

/// <summary>
/// Hears the pointer on a collider of its own object, whatever interface lies in front. One press is one press notice,
/// any number of drag notices and one release notice.
/// </summary>
public interface IColliderPointerHandler
{
    void OnColliderPress();

    /// <summary>Only in frames in which the pointer moved, once it has left the place of the press for real.</summary>
    void OnColliderDrag();

    /// <param name="cancelled">The press was taken away, or the collider switched off: it is no tap.</param>
    void OnColliderRelease(bool cancelled);
}

/// <param name="Speed">How fast the two were closing on each other when they met.</param>
public readonly record struct Contact(Collider Other, float Speed);

/// <summary>Hears, after a physics step, of what its object's collider or rigid body touches.</summary>
public interface IContactListener
{
    void OnContactEnter(Contact contact) { }

    void OnContactStay(Contact contact) { }

    void OnContactExit(Contact contact) { }
}

/// <summary>Hears, after a physics step, of a rigid body in a trigger. Its object may be either of the two.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

internal static class Notices
{
    /// <summary>Tells each running listener on the object. One that fails does not keep the notice from the rest.</summary>
    public static void Tell<TListener, TNotice>(SceneObject target, TNotice notice, Action<TListener, TNotice> tell)
    {
        for (int i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } and TListener listener))
                continue;
            try
            {
                tell(listener, notice);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, target);
            }
        }
    }
}
