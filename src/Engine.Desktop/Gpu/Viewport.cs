/*
 * Directs drawing to a rectangle of a framebuffer, or copies its pixels out into a Picture. Both
 * Bind and Read leave the framebuffer bound for drawing and reading alike.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>Somewhere to draw: a rectangle of pixels in a framebuffer, where framebuffer 0 is the window.</summary>
internal readonly record struct Viewport(uint Framebuffer, int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(X, Y, (uint)Width, (uint)Height);
    }

    public Picture Read(GL gl)
    {
        var picture = new Picture(Width, Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        // Four bytes a pixel keep rows a multiple of four long, so OpenGL's default packing adds
        // no padding.
        gl.ReadPixels<byte>(X, Y, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);

        // OpenGL's rows run upwards, a picture's downwards.
        int stride = Width * 4;
        byte[] spare = new byte[stride];
        // Swaps rows from the outside in: of 5 rows, 0 trades with 4 and 1 with 3, and the middle
        // one stays.
        for (int row = 0; row < Height / 2; row++)
        {
            Span<byte> upper = picture.Pixels.AsSpan(row * stride, stride);
            Span<byte> lower = picture.Pixels.AsSpan((Height - 1 - row) * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
        return picture;
    }
}
