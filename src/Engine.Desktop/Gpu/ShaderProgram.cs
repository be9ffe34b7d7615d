/*
 * Builds an OpenGL program from two shader texts embedded in the assembly and sets its uniforms by
 * name. Use links on the first call through Link, which has Source read each text with its
 * includes and Compile hand it to the driver. Each Set writes to whichever program is current, at
 * a location looked up in this one, so Use has to come first.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// A pair of shaders from Rendering/Shaders, compiled when it is first used. Matrices arrive so that GLSL's
/// <c>matrix * vector</c> is right. Setting a uniform that the program lacks does nothing.
/// </summary>
/// <param name="defines">Lines put before both shaders.</param>
/// <param name="appendix">Code put after the fragment shader.</param>
internal sealed unsafe partial class ShaderProgram(
    GraphicsDevice device,
    string vertexFile,
    string fragmentFile,
    string defines = "",
    string appendix = ""
)
{
    private readonly GL _gl = device.Gl;
    /// <summary>
    /// Keeps -1 for a name that the program lacks too, so that it is looked up only once; OpenGL
    /// ignores writes there.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];
    /// <summary>
    /// Stays null when Link throws, so the next Use compiles again.
    /// </summary>
    private uint? _program;

    /// <exception cref="InvalidDataException">It does not compile; with the compiler's message.</exception>
    public void Use() => _gl.UseProgram(_program ??= Link());

    public void Set(string name, int value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), 1, (float*)&value);

    /// <summary>
    /// System.Numerics stores a matrix row by row and OpenGL reads columns, so leaving it
    /// untransposed turns row-vector order into column-vector order.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            _gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = _gl.GetUniformLocation(_program!.Value, name);
        return location;
    }

    private uint Link()
    {
        string head = $"#version 330 core\n{defines}\n";
        // The #line directive makes the compiler's messages count the appendix from its own first
        // line.
        uint[] shaders =
        [
            Compile(ShaderType.VertexShader, head + Source(vertexFile)),
            Compile(ShaderType.FragmentShader, $"{head}{Source(fragmentFile)}\n#line 1\n{appendix}"),
        ];
        uint program = _gl.CreateProgram();
        foreach (uint shader in shaders)
            _gl.AttachShader(program, shader);
        _gl.LinkProgram(program);

        string complaints = "";
        // Logs must be read before deletion, and detaching lets a shader go at once instead of
        // with the program. They are reported only if linking fails, which a failed compile also
        // causes.
        foreach (uint shader in shaders)
        {
            complaints += _gl.GetShaderInfoLog(shader);
            _gl.DetachShader(program, shader);
            _gl.DeleteShader(shader);
        }
        if (_gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return program;
        complaints += _gl.GetProgramInfoLog(program);
        _gl.DeleteProgram(program);
        throw new InvalidDataException(complaints.Trim());
    }

    private uint Compile(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        return shader;
    }

    /// <summary>
    /// Pastes each included resource in place of its line, with its own includes already pasted, so
    /// includes must not form a circle.
    /// </summary>
    private static string Source(string file)
    {
        var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"There is no shader {file}."));
        return Include().Replace(reader.ReadToEnd(), line => Source(line.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
