/*
 * Sorts scenes by kind, with None as the zero default.
 */
namespace KX.Zarpshop.Core.Data;

public enum ContentType
{
    None,
    Boot,
    Title,
    Grownups,
    ZarpShop,
}
