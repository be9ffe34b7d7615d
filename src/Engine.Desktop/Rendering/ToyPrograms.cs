using System.Text;

namespace Engine.Desktop;

internal enum MeshPass
{
    Solid,

    /// <summary>Solid, into the layer of things that stand still.</summary>
    Still,

    /// <summary>Solid, where no live shadow can fall, so that the shadow map is not read.</summary>
    Unshadowed,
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

    /// <summary>
    /// Solid paint with a see-through layer laid over it in the same draw, as the layer's own material would be
    /// blended over it; none if the two surfaces cannot share a program, so that the layer is drawn on its own.
    /// </summary>
    public ShaderProgram? For(Material material, Material layer)
    {
        var variants = material.Surface is null ? _plain : VariantsOf(material.Surface);
        var key = (material.Picture is not null, layer.Surface?.Source ?? "");
        if (!variants.Layered.TryGetValue(key, out var program))
            variants.Layered[key] = program = CompileLayered(material.Surface, key.Item1, layer.Surface);
        return program;
    }

    private ShaderProgram? CompileLayered(SurfaceShader? surface, bool hasPicture, SurfaceShader? layer)
    {
        string defines =
            "#define SOLID\n#define LAYER\n#define MAPPED\n"
            + (hasPicture ? "#define PICTURE\n" : "")
            + (surface is not null ? "#define SURFACE\n" : "");
        // The layer's names are its own, so that it may share a program with the paint's surface.
        string[] names = ["surface", "colour", .. layer?.VectorNames ?? [], .. layer?.PictureNames ?? []];
        var appendix = new StringBuilder(surface?.Source ?? "").Append('\n');
        foreach (string name in names)
            appendix.Append($"#define {name} {LayerName(name)}\n");
        appendix.Append(layer?.Source ?? "void surface(inout Surface s) {}").Append('\n');
        foreach (string name in names)
            appendix.Append($"#undef {name}\n");
        try
        {
            var program = new ShaderProgram(device, "Toy.vert", "Toy.frag", defines, appendix.ToString());
            program.Use();
            return program;
        }
        catch (InvalidDataException mistake)
        {
            if (!device.WarmsOnly)
                Log.Info($"[Renderer] An overlay is drawn on its own over this surface: {mistake.Message}");
            return null;
        }
    }

    /// <summary>What a layer's uniform is called in a program that lays it over paint.</summary>
    public static string LayerName(string name) =>
        name switch
        {
            "surface" => "layerSurface",
            "colour" => "layerColour",
            _ => "layer_" + name,
        };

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

    private sealed class Variants : Dictionary<(MeshPass, bool), ShaderProgram>
    {
        /// <summary>With a layer, by whether the paint has a picture and by the layer's surface.</summary>
        public Dictionary<(bool, string), ShaderProgram?> Layered { get; } = [];
    }
}
