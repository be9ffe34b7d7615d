/*
 * Receives six kinds of notice from the physics engine, enter, exit and stay for contacts and for
 * triggers, and passes them on to responses set up in the scene data. Every notice has its own
 * flag and response, and all go through Forward, which holds the one rule for passing them on.
 * Contact responses receive the contact itself, and trigger responses the other collider.
 */
namespace KX.Zarpshop.Core.Utils;

/// <summary>Hands its object's contact and trigger notices to methods bound in the scene data.</summary>
[Requires(typeof(Collider))]
public sealed class CollisionRaiser : Component, IContactListener, ITriggerListener
{
    /// <summary>
    /// The flag gates the response below it, so a response can stay bound while it is switched off.
    /// </summary>
    [Saved]
    private bool _useOnCollisionEnter;

    [Saved]
    public ResponseEvent<Contact>? CollisionEnterEvent;

    [Saved]
    private bool _useOnCollisionExit;

    [Saved]
    public ResponseEvent<Contact>? CollisionExitEvent;

    [Saved]
    private bool _useOnCollisionStay;

    [Saved]
    public ResponseEvent<Contact>? CollisionStayEvent;

    [Saved]
    private bool _useOnTriggerEnter;

    [Saved]
    public ResponseEvent<Collider>? TriggerEnterEvent;

    [Saved]
    private bool _useOnTriggerExit;

    [Saved]
    public ResponseEvent<Collider>? TriggerExitEvent;

    [Saved]
    private bool _useOnTriggerStay;

    [Saved]
    public ResponseEvent<Collider>? TriggerStayEvent;

    void IContactListener.OnContactEnter(Contact contact) =>
        Forward(_useOnCollisionEnter, CollisionEnterEvent, contact);

    void IContactListener.OnContactExit(Contact contact) => Forward(_useOnCollisionExit, CollisionExitEvent, contact);

    void IContactListener.OnContactStay(Contact contact) => Forward(_useOnCollisionStay, CollisionStayEvent, contact);

    void ITriggerListener.OnTriggerEnter(Collider other) => Forward(_useOnTriggerEnter, TriggerEnterEvent, other);

    void ITriggerListener.OnTriggerExit(Collider other) => Forward(_useOnTriggerExit, TriggerExitEvent, other);

    void ITriggerListener.OnTriggerStay(Collider other) => Forward(_useOnTriggerStay, TriggerStayEvent, other);

    /// <summary>
    /// Needs both the flag and a response: a flag without a response does nothing, and so does a
    /// response without its flag.
    /// </summary>
    private static void Forward<T>(bool used, ResponseEvent<T>? response, T notice)
    {
        if (used)
            response?.Invoke(notice);
    }
}
