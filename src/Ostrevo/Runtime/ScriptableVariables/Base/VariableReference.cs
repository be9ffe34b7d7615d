namespace Ostrevo.Core.ScriptableVariables;

public enum VariableReferenceValueSource
{
    Internal = 0,
    External = 1,
}

/// <summary>
/// A field that either has a value of its own or stands for a shared variable.
/// Scene data spells it <c>{value: 3}</c> or <c>{variable: Some/Key}</c>.
/// </summary>
public abstract class VariableReference<T, U>
    where U : ScriptableVariable<T>
{
    protected VariableReferenceValueSource _valueSource;
    protected T? _ownValue;
    protected U? _scriptableVariable;

    protected VariableReference(T value) => _ownValue = value;

    protected VariableReference(U variable)
    {
        _valueSource = VariableReferenceValueSource.External;
        _scriptableVariable = variable;
    }

    private event Action<T>? _onValueChanged;

    /// <summary>Hears sets of the own value, and every set of the bound variable by whoever makes it.</summary>
    public event Action<T> OnValueChanged
    {
        add
        {
            _onValueChanged += value;
            if (_scriptableVariable.Exists())
                _scriptableVariable.OnValueChanged += value;
        }
        remove
        {
            _onValueChanged -= value;
            if (_scriptableVariable.Exists())
                _scriptableVariable.OnValueChanged -= value;
        }
    }

    public bool usesInternal => _valueSource == VariableReferenceValueSource.Internal;

    public T value
    {
        get => usesInternal ? _ownValue! : Variable.value;
        set
        {
            if (!usesInternal)
            {
                Variable.value = value;
                return;
            }
            _ownValue = value;
            _onValueChanged?.Invoke(value);
        }
    }

    private U Variable =>
        _valueSource == VariableReferenceValueSource.External
            ? _scriptableVariable ?? throw new InvalidOperationException("The reference has no variable.")
            : throw new ArgumentOutOfRangeException();

    public static implicit operator T(VariableReference<T, U> reference) => reference.value;
}
