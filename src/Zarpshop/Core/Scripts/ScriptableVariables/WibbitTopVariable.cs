/*
 * Does for WibbitTopData what a typed variable and its reference do together: the reference wraps
 * either a value or the variable.
 */
using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Core.Variables;

[AssociatedVariableReference(typeof(WibbitTopReference))]
public class WibbitTopVariable : ScriptableVariable<WibbitTopData>;

public class WibbitTopReference : VariableReference<WibbitTopData, WibbitTopVariable>
{
    public WibbitTopReference(WibbitTopData value)
        : base(value) { }

    public WibbitTopReference(WibbitTopVariable variable)
        : base(variable) { }
}
