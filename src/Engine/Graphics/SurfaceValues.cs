namespace Engine;

/// <summary>The vectors and pictures that a surface shader reads, by the names of its uniforms.</summary>
public sealed class SurfaceValues : IReadable<SurfaceValues>
{
    private Dictionary<string, Vector4>? _vectors;
    private Dictionary<string, Picture?>? _pictures;

    public void Set(string name, Vector4 value) => (_vectors ??= [])[name] = value;

    public void Set(string name, Picture? picture) => (_pictures ??= [])[name] = picture;

    public Vector4? VectorOrNone(string name) =>
        _vectors is not null && _vectors.TryGetValue(name, out var value) ? value : null;

    public Picture? PictureOrNone(string name) => _pictures?.GetValueOrDefault(name);

    /// <summary>Each entry is four numbers, one number for all four, or the key of a picture.</summary>
    public static SurfaceValues Read(DataNode node, DataReader reader)
    {
        var values = new SurfaceValues();
        foreach (var field in node.Fields)
        {
            if (field.Value.IsText && field.Value.Text.Contains('/'))
                values.Set(field.Name, reader.Read<Picture>(field.Value));
            else
                values.Set(field.Name, reader.Read<Vector4>(field.Value));
        }
        return values;
    }

    internal SurfaceValues Copy() =>
        new() { _vectors = _vectors?.ToDictionary(), _pictures = _pictures?.ToDictionary() };
}
