using Silk.NET.OpenGL;
using SkiaSharp;

namespace Engine.Desktop;

/// <summary>
/// What the device holds of one picture. One that was <see cref="Picture.LoadsHalved">loaded halved</see> gets a
/// second, sharp texture for as long as it is shown too large for the first.
/// </summary>
internal sealed class PictureTextures(GL gl, Picture picture) : IDisposable
{
    // A bounce may stretch a picture this much before anyone could tell.
    private const float MostStretch = 1.15f;
    private const float MiddleScale = 0.75f;
    private const int FramesToKeepSharp = 20;

    // One at a time: a picture with alpha takes four bytes for each pixel of the whole file while it is decoded, even
    // at a smaller size, and a zoom may ask for several.
    private static readonly TaskFactory s_decoder = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 1).ConcurrentScheduler
    );

    private Texture _usual = Upload(gl, picture);
    private int _version = picture.Version;
    private Task<SKBitmap>? _decoding;
    private Texture? _sharp;
    private long _lastShownLarge;

    public void NoteShownWidth(float pixels)
    {
        if (Suffices(_usual, pixels))
            return;
        _lastShownLarge = Time.Frame;
        if (_decoding is null && (_sharp is null || !Suffices(_sharp, pixels)))
            DecodeAgain(pixels <= picture.Width * MiddleScale ? MiddleScale : 1);
    }

    public void Bind()
    {
        if (_version != picture.Version)
            Refresh();
        (_sharp is not null && _lastShownLarge == Time.Frame ? _sharp : _usual).Bind();
    }

    public void BeginFrame()
    {
        if (Time.Frame - _lastShownLarge > FramesToKeepSharp)
            DropSharp();
        // Should the file have gone since it was loaded, the picture merely stays soft.
        if (_decoding is not { IsCompletedSuccessfully: true })
            return;
        _sharp?.Dispose();
        using var bitmap = _decoding.Result;
        (_sharp, _decoding) = (new Texture(gl, bitmap, shrinks: false), null);
    }

    public void Dispose()
    {
        DropSharp();
        _usual.Dispose();
    }

    private static Texture Upload(GL gl, Picture picture)
    {
        using var bitmap = picture.TakeDecoded() ?? picture.ToBitmap();
        // What has changed once (a film, wet paint) keeps changing, so smaller copies of it are not worth making.
        return new Texture(gl, bitmap, shrinks: picture.Version == 0);
    }

    private bool Suffices(Texture texture, float pixels) =>
        texture.Width == picture.Width || pixels <= texture.Width * MostStretch;

    private void DecodeAgain(float scale) => _decoding = s_decoder.StartNew(() => picture.DecodeAgain(scale));

    private void Refresh()
    {
        if (_version > 0)
            _usual.Replace(picture.Pixels);
        else
        {
            Dispose();
            _usual = Upload(gl, picture);
        }
        _version = picture.Version;
    }

    private void DropSharp()
    {
        _decoding?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _sharp?.Dispose();
        (_sharp, _decoding) = (null, null);
    }
}
