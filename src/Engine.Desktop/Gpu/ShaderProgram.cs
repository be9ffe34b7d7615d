using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Engine.Desktop;

/// <summary>
/// A linked pair of shaders from Rendering/Shaders. Matrices arrive so that GLSL's <c>matrix * vector</c> is right.
/// Setting a uniform that the program lacks does nothing.
/// </summary>
public sealed unsafe partial class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="defines">Lines put before both shaders.</param>
    /// <param name="appendix">Code put after the fragment shader.</param>
    /// <exception cref="InvalidDataException">With the compiler's message.</exception>
    public ShaderProgram(
        GraphicsDevice device,
        string vertexFile,
        string fragmentFile,
        string defines = "",
        string appendix = ""
    )
    {
        _gl = device.Gl;
        _program = _gl.CreateProgram();
        string head = $"#version 330 core\n{defines}\n";
        Attach(ShaderType.VertexShader, head + Source(vertexFile));
        Attach(ShaderType.FragmentShader, $"{head}{Source(fragmentFile)}\n#line 1\n{appendix}");
        _gl.LinkProgram(_program);
        if (_gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            Fail(_gl.GetProgramInfoLog(_program));
    }

    public void Use() => _gl.UseProgram(_program);

    public bool Has(string name) => Locate(name) >= 0;

    public void Set(string name, int value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), 1, (float*)&value);

    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            _gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    public void Dispose() => _gl.DeleteProgram(_program);

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = _gl.GetUniformLocation(_program, name);
        return location;
    }

    private void Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_program, shader);
        // It lives on for as long as the program does.
        _gl.DeleteShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            Fail(_gl.GetShaderInfoLog(shader));
    }

    private void Fail(string message)
    {
        Dispose();
        throw new InvalidDataException(message.Trim());
    }

    private static string Source(string file)
    {
        var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(file);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException($"There is no shader {file}."));
        return Include().Replace(reader.ReadToEnd(), line => Source(line.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
