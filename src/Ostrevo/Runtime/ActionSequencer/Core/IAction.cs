using Ostrevo.Core.ActionSequencer.Enums;

namespace Ostrevo.Core.ActionSequencer;

/// <summary>One step of a scripted tree.</summary>
public interface IAction
{
    ActionState state { get; }

    void Play();
    void Pause();
    void Resume();

    /// <summary>Jumps to the end. Without <paramref name="all"/>, a sequence skips only its current node.</summary>
    void Skip(bool all);

    /// <summary>Stops without completing. It is also the only way to make a completed step playable again.</summary>
    void Cancel();

    event Action<IAction> ActionCompletedEvent;
}
