using Silk.NET.OpenGL;

namespace Engine.Desktop;

internal static class VertexLayout
{
    /// <summary>Declares the bound buffer as packed floats: how many each attribute has, from location 0 on.</summary>
    public static unsafe void Describe(GL gl, params int[] sizes)
    {
        uint stride = (uint)sizes.Sum() * sizeof(float);
        int offset = 0;
        for (uint location = 0; location < sizes.Length; location++)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location,
                sizes[location],
                VertexAttribPointerType.Float,
                false,
                stride,
                (void*)offset
            );
            offset += sizes[location] * sizeof(float);
        }
    }
}
