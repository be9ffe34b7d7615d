/*
 * Shows one of four states by tinting a sprite with the colour saved for it, repainting when
 * SetState brings a state other than the current one.
 */
namespace KX.Zarpshop.Content.ZarpShop;

/// <summary>The light in one cell of the peg board.</summary>
public sealed class ZarpShopGameToolStationPegBoardGridSquare : Component
{
    [Saved]
    private States _state;

    [Saved]
    private SpriteRenderer _renderer = null!;

    [Saved]
    private Colour _inactiveColour;

    [Saved]
    private Colour _occupiedColour;

    [Saved]
    private Colour _validColour;

    [Saved]
    private Colour _invalidColour;

    public enum States
    {
        Inactive = 0,
        Occupied = 1,
        Valid = 2,
        Invalid = 3,
    }

    public States State => _state;

    public void SetState(States state)
    {
        if (state == _state)
            return;
        _state = state;
        // Inactive has no arm of its own: it shares the default with any value outside the enum,
        // so a newly added state looks inactive until it gets an arm.
        _renderer.Colour = state switch
        {
            States.Occupied => _occupiedColour,
            States.Valid => _validColour,
            States.Invalid => _invalidColour,
            _ => _inactiveColour,
        };
    }

    protected override void OnFirstFrame() => _state = States.Inactive;
}
