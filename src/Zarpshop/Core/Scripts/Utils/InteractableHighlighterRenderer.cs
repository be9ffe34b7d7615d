namespace KX.Zarpshop;

/// <summary>Marks a renderer as belonging to a tappable object's outline. It does nothing by itself.</summary>
public sealed class InteractableHighlighterRenderer : Component;
