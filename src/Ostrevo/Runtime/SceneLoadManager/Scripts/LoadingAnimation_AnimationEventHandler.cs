namespace Ostrevo.Core.Loading;

/// <summary>Sits on the animated object and relays the ends of its clips to <see cref="LoadingAnimation"/>.</summary>
public class LoadingAnimation_AnimationEventHandler : Component
{
    public event Action? eventShowCompleted;
    public event Action? eventHideCompleted;

    public void AnimationEventOnShowCompleted() => eventShowCompleted?.Invoke();

    public void AnimationEventOnHideCompleted() => eventHideCompleted?.Invoke();
}
