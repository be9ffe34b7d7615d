/*
 * Checks delayed actions, and the responses to collisions and clicks, in small worlds described by
 * inline scene text. Each test opens a scene, acts on it, moves time on with Run and then reads
 * what was recorded or switched on.
 */
using KX.Zarpshop.Core.Utils;

namespace Zarpshop.Tests;

public sealed class InteractionUtilityTests : TestWorld
{
    [Fact]
    public void ADelayedActionWaitsForALaterFrameAndEndsWithItsHandleOrItsOwner()
    {
        Open("[{name: Owner}]");
        var owner = Find("Owner").Transform;
        List<string> ran = [];
        owner.DelayedInvoke(() => ran.Add("at once"), 0);
        owner.CancelDelayedInvoke(owner.DelayedInvoke(() => ran.Add("cancelled"), 0.1f));
        // Due at 1 s, but the owner is switched off at 0.5 s. Switching it on again must not
        // revive the wait, so nothing has been added by 1.5 s.
        owner.DelayedInvoke(() => ran.Add("too late"), 1);
        Assert.Empty(ran);

        Run(0.5f);
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Run(1);
        Assert.Equal(["at once"], ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContactsAndPressesOnAColliderReachTheirResponsesWhenSwitchedOn(bool used)
    {
        Open(
            $$"""
            - { name: Camera, position: [0, 0, -5], components: [Camera] }
            - { name: Ball, position: [0, 2, 0], components: [RigidBody, SphereCollider] }
            - { name: Hit, active: false }
            - { name: Clicked, active: false }
            - name: Block
              components:
                - BoxCollider
                - CollisionRaiser: { _useOnCollisionEnter: {{used}}, CollisionEnterEvent: [/Hit:SceneObject.SetActive(true)] }
                - TouchInteractable: { _useOnPointerClick: {{used}}, PointerClickEvent: [/Clicked:SceneObject.SetActive(true)] }
            """
        );
        // The block lies at the centre of the view, so this click hits it, while the ball drops
        // onto it from a height of 2 during the second that follows.
        World.Pointer.Press(Screen.Size / 2);
        World.Pointer.Release(Screen.Size / 2);
        Run(1);

        Assert.Equal((used, used), (Find("Hit").IsActive, Find("Clicked").IsActive));
    }
}
