/*
 * Collects touching collider pairs during a physics step and, when announced, compares them with
 * the previous step's pairs to choose enter, stay or exit. Note fills _now; Announce reports it
 * and then makes it _before, so a step's notes must come first. The collider pair decides the
 * phase, while the stored Touch carries what listeners are told.
 */
namespace Engine;

/// <summary>Turns the pairs of colliders that touch in each step into enter, stay and exit notices.</summary>
internal sealed class Touches
{
    private Dictionary<(Collider, Collider), Touch> _now = [];
    private Dictionary<(Collider, Collider), Touch> _before = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public bool TouchedLastStep(Fixture first, Fixture second) =>
        _before.ContainsKey((first.Collider, second.Collider));

    /// <summary>
    /// Stores both orders so that each side gets its own notice. Noting a pair again in the same
    /// step overwrites its speed.
    /// </summary>
    public void Note(Fixture first, Fixture second, float speed)
    {
        _now[(first.Collider, second.Collider)] = new Touch(first, second, speed);
        _now[(second.Collider, first.Collider)] = new Touch(second, first, speed);
    }

    public void Announce()
    {
        // An exit carries the speed noted when the pair last touched.
        foreach (var (pair, touch) in _before)
            if (!_now.ContainsKey(pair))
                Announce(touch, Phase.Exit);
        foreach (var (pair, touch) in _now)
            Announce(touch, _before.ContainsKey(pair) ? Phase.Stay : Phase.Enter);
        (_before, _now) = (_now, _before);
        // After the swap this holds the older step's pairs, which would hide exits if they stayed.
        _now.Clear();
    }

    private static void Announce(Touch touch, Phase phase)
    {
        var own = touch.Own.Collider.SceneObject;
        Tell(own, touch, phase);
        // A collider may sit on another object than its body, and then both objects are told.
        if (touch.Own.Body?.SceneObject is { } carrier && carrier != own)
            Tell(carrier, touch, phase);
    }

    private static void Tell(SceneObject target, Touch touch, Phase phase)
    {
        var other = touch.Other.Collider;
        // One collider without a Solid is enough to make it a trigger touch for both sides.
        if (touch.Own.Solid is null || touch.Other.Solid is null)
        {
            Action<ITriggerListener, Collider> tell = phase switch
            {
                Phase.Enter => static (listener, other) => listener.OnTriggerEnter(other),
                Phase.Stay => static (listener, other) => listener.OnTriggerStay(other),
                _ => static (listener, other) => listener.OnTriggerExit(other),
            };
            Notices.Tell(target, other, tell);
        }
        else
        {
            Action<IContactListener, Contact> tell = phase switch
            {
                Phase.Enter => static (listener, contact) => listener.OnContactEnter(contact),
                Phase.Stay => static (listener, contact) => listener.OnContactStay(contact),
                _ => static (listener, contact) => listener.OnContactExit(contact),
            };
            Notices.Tell(target, new Contact(other, touch.Speed), tell);
        }
    }

    private readonly record struct Touch(Fixture Own, Fixture Other, float Speed);
}
