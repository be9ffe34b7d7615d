namespace Ostrevo.LipSync;

/// <summary>Makes a mouth shape visible on a character.</summary>
public abstract class LipSyncRendererBase : Component
{
    public abstract void SetFrame(LipSyncPhonetic phonetic);
}
