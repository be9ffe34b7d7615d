namespace Ostrevo.Core.ScriptableVariables;

/// <summary>Tells authoring tools which reference class goes with a variable class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssociatedVariableReferenceAttribute(Type variableReference) : Attribute
{
    private readonly Type _variableReference = variableReference;

    public Type VariableReferenceType => _variableReference;
}
