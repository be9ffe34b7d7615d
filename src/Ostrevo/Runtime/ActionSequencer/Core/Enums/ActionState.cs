/*
 * Numbers the states of an IAction explicitly, with Inactive as the default.
 */
namespace Ostrevo.Core.ActionSequencer.Enums;

public enum ActionState
{
    Inactive = 0,
    Paused = 1,
    Active = 2,
    Completed = 3,
}
