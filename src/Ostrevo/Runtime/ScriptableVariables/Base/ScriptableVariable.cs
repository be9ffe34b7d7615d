namespace Ostrevo.Core.ScriptableVariables;

public class ScriptableVariableBase : DataAsset;

/// <summary>One current value that scenes share without knowing each other. It lives in memory only.</summary>
public abstract class ScriptableVariable<T> : ScriptableVariableBase
{
    [Saved]
    protected T? _value;

    [Saved]
    protected bool _resetOnEnable;

    [Saved]
    protected T? _defaultValue;

    /// <summary>Raised on every set, even of the value that it already holds.</summary>
    public event Action<T>? OnValueChanged;

    public T value
    {
        get => _value!;
        set
        {
            _value = value;
            OnValueChanged?.Invoke(value);
        }
    }

    protected virtual void HandleEnable()
    {
        if (_resetOnEnable)
            _value = _defaultValue;
    }

    protected virtual void HandleDisable() { }

    protected sealed override void OnEnable() => HandleEnable();

    protected sealed override void OnDisable() => HandleDisable();
}
