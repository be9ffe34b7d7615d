/*
 * Tests a character's entrance, animation events, blinking and boredom on a Hero built from a
 * scene text. Its animation graph has an Idle loop of 3 s and a Yawn of 1 s whose behaviours write
 * parameters, so the tests can read the outcome from the animator. Simulated time starts with the
 * scene, and the tests rely on that when they check at which second something happens.
 */
using Ostrevo.Core.Characters;

namespace Ostrevo.Tests.Characters;

public sealed class BasicCharacterTests : IDisposable
{
    private readonly TestWorld _world = new(("Bus.asset.yaml", "AudioBus: {}"));

    /// <summary>
    /// Hero and Shadow have different scales, 2 and 3, so popping in must bring each back to its
    /// own.
    /// </summary>
    public BasicCharacterTests() =>
        _world.Open(
            """
            - name: Hero
              scale: 2
              components:
                - BasicCharacter: { _animator: ., _audioBus: Bus, _shadow: Shadow, _hideAtStart: false }
                - AnimationController:
                    Graphs:
                      - Parameters:
                          { Touch: Trigger, Yawn: Trigger, IsSpeaking: Bool, Yawned: Bool, Pick: Float, Direction: Float, TouchHeight: Float }
                        Layers:
                          Body:
                            Idle:
                              Clip: { Length: 3, Loop: true }
                              Behaviours: [{ CharacterAnimatorIdleController: { _boredTriggers: [Yawn] } }]
                            Yawn:
                              On: Yawn
                              Next: Idle
                              Clip: { Length: 1 }
                              Behaviours:
                                - CharacterAnimatorSetBoolParameter: { _propertyName: Yawned, _value: true }
                                - CharacterAnimatorRandomClip: { _animationTarget: Pick, _totalAnimations: 1000 }
              children: [{ name: Shadow, scale: 3 }, { name: eyes - closed }]
            """
        );

    private BasicCharacter Hero => _world.Get<BasicCharacter>("Hero");

    public void Dispose() => _world.Dispose();

    [Theory, InlineData(false), InlineData(true)]
    public void ItPopsInWithItsShadowAfterItsDelayUnlessDisabledFirst(bool disabled)
    {
        _world.Run(0.9f);
        Assert.Equal(Vector3.Zero, Hero.Transform.LocalScale);

        // Disabling comes between the two checks, just before the entrance is due, and must leave
        // both objects at zero.
        Hero.Enabled = !disabled;
        _world.Run(0.2f);

        Assert.Equal(disabled ? 0 : 2, Hero.Transform.LocalScale.X);
        Assert.Equal(disabled ? 0 : 3, Hero.shadow!.Transform.LocalScale.X);
    }

    [Fact]
    public void AnAnimationSetsItsParametersAndIsAnnouncedAndHidingClearsWhatIsPending()
    {
        List<object> heard = [];
        Hero.Event_AnimationChange += (_, animation) => heard.Add(animation);
        Hero.Event_DirectionChange += (_, direction) => heard.Add(direction);

        Hero.PlayTouch(CharacterMoveDirection.Right, CharacterTouchHeight.Low);

        // Both events have arrived without a frame being run, the animation ahead of the
        // direction.
        Assert.Equal([CharacterAnimation.Touch, CharacterMoveDirection.Right], heard);
        // A pending trigger reads as 1, Right is stored as 1 and Low as -1.
        Assert.Equal([1f, 1, -1], ((string[])["Touch", "Direction", "TouchHeight"]).Select(Hero.animator.GetFloat));
        Hero.Hide();
        // The trigger was still pending, as no frame had consumed it. Left set, it would play the
        // touch when the character is next shown.
        Assert.False(Hero.animator.GetBool("Touch"));
        Assert.False(Hero.shadow!.IsActive);
    }

    [Fact]
    public void ItsEyesStartOpenAndBlink()
    {
        var closed = Hero.GetClosedEyes()!;
        _world.Run(2.9f);
        Assert.False(closed.IsActive);

        // Together with the quiet 2.9 s before, this places the first blink between 2.9 and 8.1 s.
        _world.RunUntil(() => closed.IsActive, timeout: 5.2f);
        _world.RunUntil(() => !closed.IsActive, timeout: 0.6f);
    }

    [Fact]
    public void ItGetsBoredOnlyInSilenceAndAtTheEndOfAnIdleLoop()
    {
        var controller = Hero.animator;
        Hero.SetSpeaking(true);
        _world.Run(10);
        Hero.SetSpeaking(false);

        _world.RunUntil(() => controller.State().Name == "Yawn");

        // Idle loops end at 12 and 15 s. Silence began at 10 s, and the yawn comes with the loop
        // that ends at 15 s: the 2 s of silence at 12 s were not enough.
        Assert.InRange(Time.Now, 14.9, 15.1);
        // With 1000 animations the pick lies from 1 to 999, so 0 is left out. It is set on
        // entering Yawn, whereas Yawned turns true only once the clip is over.
        Assert.InRange(controller.GetFloat("Pick"), 1, 999);
        Assert.False(controller.GetBool("Yawned"));
        _world.Run(1.1f);
        Assert.True(controller.GetBool("Yawned"));
    }
}
