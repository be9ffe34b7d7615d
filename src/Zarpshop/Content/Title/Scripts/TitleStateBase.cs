/*
 * Gives derived title states the shared logic and a Continue that does nothing until overridden.
 */
namespace KX.Zarpshop.Content.Title;

public class TitleStateBase : Component
{
    [Saved]
    protected TitleLogic _logic = null!;

    public virtual void Continue() { }
}
