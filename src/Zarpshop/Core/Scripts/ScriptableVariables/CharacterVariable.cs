using Ostrevo.Core.ScriptableVariables;

namespace KX.Zarpshop.Core.Variables;

/// <summary>Who plays a role at the moment: the last character of that role to have been enabled.</summary>
public class CharacterVariable : ScriptableVariable<Character>
{
    protected override void HandleDisable()
    {
        base.HandleDisable();
        _value = null;
    }
}

public class CharacterReference : VariableReference<Character, CharacterVariable>
{
    public CharacterReference(Character value)
        : base(value) { }

    public CharacterReference(CharacterVariable variable)
        : base(variable) { }
}
