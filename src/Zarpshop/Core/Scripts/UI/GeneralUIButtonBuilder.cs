namespace KX.Zarpshop.Core.UI.Editor;

/// <summary>Marks a button that a tool assembles from an <see cref="AbstractUIButtonConfig"/>.</summary>
public class GeneralUIButtonBuilder : Component;
