using System.Text;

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
    /// <summary>The most see-through layers that one draw lays over solid paint.</summary>
    public const int MostLayers = 2;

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
    /// Solid paint with see-through layers laid over it in the same draw, each as the layer's own material would be
    /// blended over it; none if the surfaces cannot share a program, so that the layers are drawn on their own.
    /// </summary>
    public ShaderProgram? For(Material material, ReadOnlySpan<Material> layers)
    {
        var variants = material.Surface is null ? _plain : VariantsOf(material.Surface);
        var key = new Layered(
            material.Picture is not null,
            LayerOf(layers, 0),
            layers.Length > 1 ? LayerOf(layers, 1) : null
        );
        if (!variants.Layered.TryGetValue(key, out var program))
            variants.Layered[key] = program = CompileLayered(material.Surface, key.HasPicture, layers);
        return program;
    }

    private string LayerOf(ReadOnlySpan<Material> layers, int i) => layers[i].Surface?.Source ?? "";

    private ShaderProgram? CompileLayered(SurfaceShader? surface, bool hasPicture, ReadOnlySpan<Material> layers)
    {
        string defines =
            $"#define SOLID\n#define LAYERS {layers.Length}\n#define MAPPED\n"
            + (hasPicture ? "#define PICTURE\n" : "")
            + (surface is not null ? "#define SURFACE\n" : "");
        var appendix = new StringBuilder(surface?.Source ?? "");
        for (int i = 0; i < layers.Length; i++)
        {
            // Each layer's names are its own, so that two surfaces may share a program.
            var layer = layers[i].Surface;
            string[] names = ["surface", "colour", .. layer?.VectorNames ?? [], .. layer?.PictureNames ?? []];
            appendix.Append('\n');
            foreach (string name in names)
                appendix.Append($"#define {name} {LayerName(name, i)}\n");
            appendix.Append(layer?.Source ?? "void surface(inout Surface s) {}").Append('\n');
            foreach (string name in names)
                appendix.Append($"#undef {name}\n");
        }
        try
        {
            var program = new ShaderProgram(device, "Toy.vert", "Toy.frag", defines, appendix.ToString());
            program.Use();
            return program;
        }
        catch (InvalidDataException mistake)
        {
            if (!device.WarmsOnly)
                Log.Info($"[Renderer] Layers are drawn on their own over this surface: {mistake.Message}");
            return null;
        }
    }

    /// <summary>What a layer's uniform is called in a program that lays it over paint.</summary>
    public static string LayerName(string name, int layer) =>
        name switch
        {
            "surface" => $"layerSurface{layer}",
            "colour" => $"layerColour{layer}",
            _ => $"{name}_{layer}",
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
        public Dictionary<Layered, ShaderProgram?> Layered { get; } = [];
    }

    /// <summary>A program with layers, by whether the paint has a picture and by the layers' surfaces.</summary>
    private readonly record struct Layered(bool HasPicture, string First, string? Second);
}
