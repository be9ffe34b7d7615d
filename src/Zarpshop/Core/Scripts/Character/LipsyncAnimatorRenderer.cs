namespace KX.Zarpshop;

/// <summary>The game's own name for the framework's renderer. Scene data spells out the namespace of either.</summary>
public sealed class LipsyncAnimatorRenderer : Ostrevo.LipSync.LipsyncAnimatorRenderer;
