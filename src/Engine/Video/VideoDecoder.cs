using SkiaSharp;

namespace Engine;

/// <summary>Works through a clip's frames on one canvas. Between <see cref="Begin"/> and <see cref="IsBusy"/> turning false, leave it alone.</summary>
internal sealed class VideoDecoder(VideoClip clip, bool inBackground) : IDisposable
{
    private readonly SKCodec _codec = clip.OpenCodec();
    private Task _work = Task.CompletedTask;

    public byte[] Canvas { get; } = new byte[clip.Width * clip.Height * 4];

    /// <summary>The frame on the canvas; -1 before the first.</summary>
    public int Frame { get; private set; } = -1;

    public bool HasFailed { get; private set; }
    public bool IsBusy => !_work.IsCompleted;

    /// <summary>Starts bringing the canvas to a frame, on another thread where the platform has them.</summary>
    public void Begin(int frame)
    {
        if (inBackground)
            _work = Task.Run(() => DecodeUpTo(frame));
        else
            DecodeUpTo(frame);
    }

    public void Dispose() => _work.ContinueWith(_ => _codec.Dispose(), TaskContinuationOptions.ExecuteSynchronously);

    private unsafe void DecodeUpTo(int target)
    {
        // Back to whatever the target builds on: the frame that is on the canvas, or a whole one if that is nearer.
        int first = target;
        while (first != Frame + 1 && !clip.IsWhole(first))
            first--;

        var format = new SKImageInfo(clip.Width, clip.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* pixels = Canvas)
        {
            for (int frame = first; frame <= target && !HasFailed; frame++)
            {
                var options = new SKCodecOptions(frame, clip.IsWhole(frame) ? -1 : frame - 1);
                HasFailed = _codec.GetPixels(format, (nint)pixels, options) != SKCodecResult.Success;
            }
        }
        Frame = target;
    }
}
