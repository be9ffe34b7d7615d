/*
 * Tells OpenGL how to find each attribute inside a vertex of type T. The attributes must be listed
 * in the order of T's fields and leave no gaps, since offsets are summed from their sizes.
 */
using Silk.NET.OpenGL;

namespace Engine.Desktop;

internal static class VertexLayout
{
    /// <summary>Declares the bound buffer's attributes, from location 0 on. Whole numbers are read as fractions.</summary>
    public static unsafe void Describe<T>(
        GL gl,
        params ReadOnlySpan<(int Count, VertexAttribPointerType Type)> attributes
    )
        where T : unmanaged
    {
        // Three floats and then two shorts start at bytes 0 and 12.
        int offset = 0;
        uint location = 0;
        foreach (var (count, type) in attributes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, count, type, normalized: true, (uint)sizeof(T), (void*)offset);
            offset += count * SizeOf(type);
        }
    }

    /// <summary>
    /// Types not named here count as one byte wide.
    /// </summary>
    private static int SizeOf(VertexAttribPointerType type) =>
        type switch
        {
            VertexAttribPointerType.Float => 4,
            VertexAttribPointerType.Short or VertexAttribPointerType.UnsignedShort => 2,
            _ => 1,
        };
}
