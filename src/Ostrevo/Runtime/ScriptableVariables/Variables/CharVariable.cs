/*
 * A shared or field-owned char; setting a bound reference writes to the variable, and so reaches
 * all its users.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/char", "CharVariable")]
[AssociatedVariableReference(typeof(CharReference))]
public class CharVariable : ScriptableVariable<char>;

public class CharReference : VariableReference<char, CharVariable>
{
    public CharReference(char value)
        : base(value) { }

    public CharReference(CharVariable variable)
        : base(variable) { }
}
