/*
 * Names the stages a video controller reports, beginning at Waiting, the zero value.
 */
namespace Ostrevo.Video;

public enum VideoState
{
    Waiting,
    Loading,
    Prepared,
    Playing,
    Stopped,
    Skipping_backwards,
    Skipping_forwards,
    Complete,
    Error,
    FirstFrameReady,
}
