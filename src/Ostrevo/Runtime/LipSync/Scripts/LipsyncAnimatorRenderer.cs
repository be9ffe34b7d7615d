/*
 * Drives an animator with one trigger per mouth shape and a flag that is true for all shapes but
 * Rest.
 */
namespace Ostrevo.LipSync;

/// <summary>Shows a mouth shape by setting the animation trigger "Phonic-" followed by its name.</summary>
public class LipsyncAnimatorRenderer : LipSyncRendererBase
{
    private const string ANIMATOR_IS_SPEAKING = "IsSpeaking";

    /// <summary>
    /// Ordered by enum value, from AI at 0 to Rest at 9, so a shape cast to int is its index.
    /// </summary>
    private static readonly string[] s_triggers =
    [
        .. Enum.GetNames<LipSyncPhonetic>().Select(name => $"Phonic-{name}"),
    ];

    [Saved]
    private AnimationController? _animator;

    private LipSyncPhonetic _currentAnimationState;

    public override void SetFrame(LipSyncPhonetic phonetic)
    {
        if (!_animator.Exists())
            return;
        _animator.SetBool(ANIMATOR_IS_SPEAKING, phonetic != LipSyncPhonetic.Rest);
        // Clears the previous trigger in case the animator has not consumed it yet.
        _animator.ResetTrigger(s_triggers[(int)_currentAnimationState]);
        _animator.SetTrigger(s_triggers[(int)phonetic]);
        _currentAnimationState = phonetic;
    }
}
