using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop;

/// <summary>
/// Shrinks its children away while the flag is up, and pops them back once it is down again. What stands by the
/// platform would otherwise be caught inside an activity's set.
/// </summary>
public class StepAside : Component
{
    private const float LeaveSeconds = 0.35f;
    private const float ReturnSeconds = 0.5f;

    [Saved]
    private BoolVariable _while = null!;

    /// <summary>Time for an activity's set to clear away before they come back.</summary>
    [Saved]
    private float _returnDelay = 0.9f;

    private readonly Dictionary<SceneObject, Vector3> _sizes = [];
    private bool _away;

    protected override void OnCreate()
    {
        foreach (var child in SceneObject.Children)
            _sizes[child] = child.Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        _while.OnValueChanged += Follow;
        // The scene may arrive while an activity is already open.
        _away = _while.value;
        foreach (var (child, size) in _sizes)
        {
            child.Transform.LocalScale = size;
            child.SetActive(!_away);
        }
    }

    protected override void OnDisable() => _while.OnValueChanged -= Follow;

    private void Follow(bool away)
    {
        if (away == _away)
            return;
        _away = away;
        foreach (var (child, size) in _sizes)
        {
            Tweens.Cancel(child);
            if (away)
            {
                child
                    .Transform.ScaleTo(Vector3.Zero, LeaveSeconds)
                    .WithEase(Ease.InBack)
                    .OnComplete(() => child.SetActive(false));
                continue;
            }
            if (!child.IsActiveInHierarchy)
                child.Transform.LocalScale = Vector3.Zero;
            child.SetActive(true);
            child.Transform.ScaleTo(size, ReturnSeconds).WithDelay(_returnDelay).WithEase(Ease.OutBack);
        }
    }
}
