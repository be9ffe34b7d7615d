using System.Text.RegularExpressions;

namespace Engine;

/// <summary>GLSL that defines <c>void surface(inout Surface s)</c>; docs/rendering.md describes it.</summary>
public sealed partial class SurfaceShader(string source) : Asset, IAssetFile<SurfaceShader>
{
    public static string[] Extensions => [".glsl"];

    public string Source => source;
    public string[] VectorNames { get; } = Uniforms(source, "vec4");
    public string[] PictureNames { get; } = Uniforms(source, "sampler2D");

    /// <summary>Whether it reads the time or a uniform, and so may look different in the next frame.</summary>
    public bool MayChange { get; } = ChangingInput().IsMatch(Comment().Replace(source, ""));

    /// <summary>A line <c>#include "Other.glsl"</c> brings in a file by its path from this folder or one above.</summary>
    public static SurfaceShader Read(string path) =>
        new(Include().Replace(File.ReadAllText(path), line => File.ReadAllText(FindAbove(path, line.Groups[1].Value))));

    private static string FindAbove(string start, string file)
    {
        for (string? folder = Path.GetDirectoryName(start); folder is not null; folder = Path.GetDirectoryName(folder))
            if (Path.Join(folder, file) is var candidate && File.Exists(candidate))
                return candidate;
        throw new FileNotFoundException($"There is no \"{file}\" to include.");
    }

    private static string[] Uniforms(string source, string type) =>
        [
            .. Uniform()
                .Matches(Comment().Replace(source, ""))
                .Where(declaration => declaration.Groups[1].Value == type)
                .SelectMany(declaration => declaration.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries)),
        ];

    [GeneratedRegex(@"\buniform\s+(\w+)\s+([^;]+);")]
    private static partial Regex Uniform();

    [GeneratedRegex(@"\b(time|uniform)\b")]
    private static partial Regex ChangingInput();

    [GeneratedRegex("//.*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"^#include ""([\w/-]+\.glsl)""", RegexOptions.Multiline)]
    private static partial Regex Include();
}
