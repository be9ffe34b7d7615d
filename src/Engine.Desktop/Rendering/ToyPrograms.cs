namespace Engine.Desktop;

internal enum MeshPass
{
    Solid,

    /// <summary>Solid, into the layer of things that stand still.</summary>
    Still,
    Blended,
}

/// <summary>The variants of the toy shader, each compiled when it is first needed.</summary>
internal sealed class ToyPrograms(GraphicsDevice device)
{
    // By source, so that a surface shader that is unloaded and loaded again is not compiled twice.
    private readonly Dictionary<string, Variants> _bySource = [];
    private readonly Dictionary<SurfaceShader, Variants> _bySurface = [];
    private readonly Variants _plain = [];

    public ShaderProgram For(Material material, MeshPass pass)
    {
        var variants = material.Surface is null ? _plain : VariantsOf(material.Surface);
        bool hasPicture = material.Picture is not null;
        if (!variants.TryGetValue((pass, hasPicture), out var program))
            variants[(pass, hasPicture)] = program = Compile(material.Surface, pass, hasPicture);
        return program;
    }

    private Variants VariantsOf(SurfaceShader surface)
    {
        if (_bySurface.TryGetValue(surface, out var variants))
            return variants;
        // A surface shader is unloaded on the game's thread, which must not touch another thread's programs.
        if (device.WarmsOnly)
            return _bySource.TryGetValue(surface.Source, out variants) ? variants : _bySource[surface.Source] = [];
        return Meet(surface);
    }

    private Variants Meet(SurfaceShader surface)
    {
        surface.Unloaded += () => _bySurface.Remove(surface);
        _bySource.TryAdd(surface.Source, []);
        return _bySurface[surface] = _bySource[surface.Source];
    }

    private ShaderProgram Compile(SurfaceShader? surface, MeshPass pass, bool hasPicture)
    {
        string defines =
            $"#define {pass.ToString().ToUpperInvariant()}\n"
            + (hasPicture ? "#define PICTURE\n" : "")
            + (surface is not null ? "#define SURFACE\n" : "")
            + (hasPicture || surface is not null ? "#define MAPPED\n" : "");
        try
        {
            var program = new ShaderProgram(device, "Toy.vert", "Toy.frag", defines, surface?.Source ?? "");
            program.Use();
            return program;
        }
        catch (InvalidDataException mistake) when (surface is not null)
        {
            if (!device.WarmsOnly)
                Log.Error($"[Renderer] The surface shader \"{surface.Key}\" does not compile: {mistake.Message}");
            return Compile(null, pass, hasPicture);
        }
    }

    private sealed class Variants : Dictionary<(MeshPass, bool), ShaderProgram>;
}
