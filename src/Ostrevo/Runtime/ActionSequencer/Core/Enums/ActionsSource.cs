namespace Ostrevo.Core.ActionSequencer.Enums;

/// <summary>Where a composite step finds its nodes.</summary>
public enum ActionsSource
{
    FromChildren = 0,
    FromSpecified = 1,
}
