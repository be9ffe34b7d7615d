namespace KX.Zarpshop.Core.Utils;

/// <summary>Who speaks a line.</summary>
public enum CharacterID
{
    Quib,
    Wibbit,
    None,
}
