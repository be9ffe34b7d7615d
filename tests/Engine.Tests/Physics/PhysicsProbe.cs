/*
 * Keeps one list of short words for pointer, contact and trigger notices, in the order they
 * arrive, so that a test can compare the whole sequence with the one it expects.
 */
namespace Engine.Tests;

/// <summary>Writes down the collider notices that its object gets.</summary>
public sealed class PhysicsProbe : Component, IColliderPointerHandler, IContactListener, ITriggerListener
{
    public List<string> Heard { get; } = [];
    public float HardestHit { get; private set; }

    public void OnColliderPress() => Heard.Add("press");

    public void OnColliderDrag() => Heard.Add("drag");

    public void OnColliderRelease(bool cancelled) => Heard.Add(cancelled ? "cancel" : "release");

    public void OnContactEnter(Contact contact)
    {
        Heard.Add($"hit {contact.Other.Name}");
        // Keeps the highest speed so far, so a softer bounce later on does not hide the first
        // impact.
        HardestHit = MathF.Max(HardestHit, contact.Speed);
    }

    public void OnContactExit(Contact contact) => Heard.Add($"off {contact.Other.Name}");

    public void OnTriggerEnter(Collider other) => Heard.Add($"in {other.Name}");

    public void OnTriggerExit(Collider other) => Heard.Add($"out {other.Name}");
}
