namespace Ostrevo.Video;

/// <summary>Each value is the picture's height.</summary>
public enum StreamingResolution
{
    x2160p_4K = 2160,
    x1440p_QHD = 1440,
    x1080p_FHD = 1080,
    x720p_HD = 720,
    x540p = 540,
    x360p = 360,
    x240p = 240,
    Adaptive = 0,
}
