/*
 * Shows and hides the loading canvas by firing animator triggers, and reports the end of each
 * through an event asset. A request sets the flags and the trigger; the clip's end comes back
 * through the animation event handler to HandleShowCompleted or HandleHideCompleted, which raises
 * the report. A request for the state already held skips the clip and reports at once.
 */
using Ostrevo.Core.GameEvents;

namespace Ostrevo.Core.Loading;

public static class LoadingAnimatorNames
{
    public static readonly int Show = AnimationParameter.IdOf("Show");
    public static readonly int Hide = AnimationParameter.IdOf("Hide");
}

/// <summary>The screen that covers a scene change. It reports when it is fully up and when it is fully gone.</summary>
public class LoadingAnimation : Component
{
    [Saved]
    private bool _debug;

    [Saved]
    private Canvas _canvas = null!;

    [Saved]
    private LoadingAnimation_AnimationEventHandler _animationEventHandler = null!;

    [Saved]
    private GameEvent_Void _eventLoadingAnimationReady = null!;

    [Saved]
    private GameEvent_Void _eventLoadingAnimationComplete = null!;

    /// <summary>
    /// Null when no controller is found under the canvas; triggers are then not sent.
    /// </summary>
    private AnimationController? _animator;
    /// <summary>
    /// Stays true throughout the hide clip and turns false only when that clip has ended.
    /// </summary>
    private bool _isShowing;
    private bool _isAnimating;

    private string Flags => $"IsShowing: {_isShowing} | IsAnimating: {_isAnimating}";

    public void E_ShowLoading()
    {
        Log($"Show Animation -> {Flags}");
        // No clip will run here, so no clip end would arrive. Reporting directly keeps a waiting
        // loader from hanging.
        if (_isShowing)
        {
            Log("Animation is already showing!");
            HandleShowCompleted();
            return;
        }
        _isShowing = _isAnimating = true;
        // Activated before the trigger is set, because the animator sits on or below this object.
        _canvas.SceneObject.SetActive(true);
        _animator?.SetTrigger(LoadingAnimatorNames.Show);
    }

    public void E_HideLoading()
    {
        Log($"Hide Animation -> {Flags}");
        // Answers at once for the same reason as in E_ShowLoading.
        if (!_isShowing)
        {
            Log("Animation is already hidden!");
            HandleHideCompleted();
            return;
        }
        _isAnimating = true;
        _animator?.SetTrigger(LoadingAnimatorNames.Hide);
    }

    protected override void OnCreate()
    {
        _canvas.SceneObject.SetActive(false);
        _animator = _canvas.SceneObject.GetInChildren<AnimationController>();
        if (_animator is null)
            Engine.Log.Error("[LoadingAnimation] Awake. Could not find Animator.");
    }

    protected override void OnEnable()
    {
        _animationEventHandler.eventShowCompleted += HandleShowCompleted;
        _animationEventHandler.eventHideCompleted += HandleHideCompleted;
    }

    protected override void OnDisable()
    {
        _animationEventHandler.eventShowCompleted -= HandleShowCompleted;
        _animationEventHandler.eventHideCompleted -= HandleHideCompleted;
    }

    private void HandleShowCompleted()
    {
        Log($"Animation SHOW has completed -> {Flags}");
        _isAnimating = false;
        RaiseShowComplete();
    }

    private void HandleHideCompleted()
    {
        _isAnimating = false;
        Log($"Animation HIDE has completed -> {Flags}");
        Log($"Disabling loading Animation -> {Flags}");
        _isShowing = false;
        // The canvas is off before the report goes out, so listeners run with the cover already
        // gone.
        _canvas.SceneObject.SetActive(false);
        RaiseHideComplete();
    }

    private void RaiseShowComplete() => _eventLoadingAnimationReady.Raise();

    private void RaiseHideComplete() => _eventLoadingAnimationComplete.Raise();

    private IEnumerable<Wait> DisableAfter(float seconds)
    {
        Log("Disabling loading Animation");
        yield return Wait.Seconds(seconds);
        _canvas.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Inside this class the name Log means this method, so the engine's logger has to be written
    /// Engine.Log.
    /// </summary>
    private void Log(string message)
    {
        if (_debug)
            Engine.Log.Info($"[LoadingAnimation] {message}");
    }
}
