/*
 * Gives three scenes the numbers 0 to 2, in this order.
 */
namespace KX.Zarpshop.Core.Utils;

public enum SceneIDs
{
    Title,
    Grownups,
    ZarpShop,
}
