namespace Ostrevo.LipSync;

/// <summary>Holds the place of a renderer on a character whose mouth is made of morphs. It shows nothing.</summary>
public sealed class LipSyncMorphRenderer : LipSyncRendererBase
{
    public override void SetFrame(LipSyncPhonetic phonetic) { }
}
