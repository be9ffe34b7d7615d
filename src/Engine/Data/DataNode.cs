using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>A mistake in scene data. The message begins with the file and the line.</summary>
public sealed class DataException(string file, long line, string problem) : Exception($"{file}:{line}: {problem}");

public readonly record struct DataField(DataNode Key, DataNode Value)
{
    public string Name => Key.Text;
}

/// <summary>A text, a list or a map from a YAML file. It remembers where it stood, so mistakes can say so.</summary>
public sealed class DataNode
{
    private const string MergeKey = "<<";

    private readonly string _file;
    private readonly long _line;

    // A string, a DataNode[], a DataField[], or null where nothing was written.
    private readonly object? _content;

    private DataNode(string file, long line, object? content) => (_file, _line, _content) = (file, line, content);

    public bool IsNull => _content is null;
    public bool IsText => _content is string;
    public bool IsList => _content is DataNode[];
    public bool IsMap => _content is DataField[];

    public string Text => _content as string ?? throw Mistake("Expected a single value.");

    /// <summary>A lone value counts as a list of one.</summary>
    public IReadOnlyList<DataNode> Items => _content as DataNode[] ?? (IsNull ? [] : [this]);

    public IReadOnlyList<DataField> Fields =>
        _content as DataField[] ?? (IsNull ? [] : throw Mistake("Expected names with values."));

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : throw Mistake($"Expected a number, not \"{Text}\".");

    /// <summary>Reads "Type: {fields}", or a bare "Type".</summary>
    public DataField Typed =>
        IsText ? new DataField(this, new DataNode(_file, _line, null))
        : Fields.Count == 1 ? Fields[0]
        : throw Mistake("Expected one type name with its fields below it.");

    /// <summary>Every single value in and below this node.</summary>
    public IEnumerable<string> AllTexts =>
        IsText ? [Text] : (IsMap ? Fields.Select(entry => entry.Value) : Items).SelectMany(node => node.AllTexts);

    public DataNode? this[string name] => Fields.FirstOrDefault(field => field.Name == name).Value;

    /// <exception cref="DataException">The file cannot be opened or is not YAML.</exception>
    public static DataNode ReadFile(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), Shown(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DataException(Shown(path), 1, failure.Message);
        }
    }

    /// <summary>A file's path from the running game's content folder, which is where its source is found too.</summary>
    private static string Shown(string path) =>
        World.CurrentOrNone?.Platform.ContentFolder is { } content
        && Path.GetRelativePath(content, path) is var inside
        && !inside.StartsWith("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(inside)
            ? inside.Replace('\\', '/')
            : Path.GetFileName(path);

    public static DataNode Parse(string yaml, string file)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(yaml));
        try
        {
            stream.Load(parser);
        }
        catch (Exception failure) when (failure is YamlException or InvalidOperationException or ArgumentException)
        {
            long line = (failure as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new DataException(file, line, failure.Message);
        }
        return stream.Documents.Count > 0
            ? Convert(stream.Documents[0].RootNode, file)
            : throw new DataException(file, 1, "The file is empty.");
    }

    public DataException Mistake(string problem) => new(_file, _line, problem);

    /// <summary>A piece of this node's text as a node in the same place.</summary>
    public DataNode WithText(string text) => new(_file, _line, text);

    public DataNode Without(string name) => new(_file, _line, Fields.Where(field => field.Name != name).ToArray());

    private static DataNode Convert(YamlNode node, string file) =>
        new(
            file,
            node.Start.Line,
            node switch
            {
                YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "null" or "~" } => null,
                YamlScalarNode scalar => scalar.Value,
                YamlSequenceNode list => list.Select(item => Convert(item, file)).ToArray(),
                _ => Merge(
                    ((YamlMappingNode)node).Select(pair => new DataField(
                        Convert(pair.Key, file),
                        Convert(pair.Value, file)
                    ))
                ),
            }
        );

    // "<<: *anchor" brings in another map's fields, and later fields replace earlier ones.
    private static DataField[] Merge(IEnumerable<DataField> fields) =>
        [
            .. fields
                .SelectMany(field => field.Name == MergeKey ? field.Value.Items.SelectMany(map => map.Fields) : [field])
                .GroupBy(field => field.Name)
                .Select(sameName => sameName.Last()),
        ];
}
