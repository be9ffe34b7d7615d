/*
 * A shared or field-owned byte, 0 to 255; the constructor used decides which of the two a
 * reference is.
 */
namespace Ostrevo.Core.ScriptableVariables;

[AssetMenu("Ostrevo/ScriptableVariables/byte", "ByteVariable")]
[AssociatedVariableReference(typeof(ByteReference))]
public class ByteVariable : ScriptableVariable<byte>;

public class ByteReference : VariableReference<byte, ByteVariable>
{
    public ByteReference(byte value)
        : base(value) { }

    public ByteReference(ByteVariable variable)
        : base(variable) { }
}
