/*
 * Numbers the steps of the wash; ContinueTo also builds the state machine's names from these
 * names.
 */
namespace KX.Zarpshop.Content.ZarpShop;

public enum ZarpShopGameWashingState
{
    Intro = 0,
    Soap = 1,
    Rinse = 2,
    Dry = 3,
    Complete = 4,
    End = 5,
    Leave = 6,
}
