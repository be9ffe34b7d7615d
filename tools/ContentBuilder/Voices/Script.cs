/*
 * Reads a lines.yaml and derives from its folder the keys and paths of what is made from it. The
 * folder is relative to the content root, and recordings, sources and asset references all build
 * on it, so moving the script moves them too.
 */
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace ContentBuilder.Voices;

/// <summary>The lines of one feature, and where everything that is made from them goes.</summary>
/// <param name="Folder">The key of the feature's Audio folder.</param>
public sealed record Script(string Folder, List<Line> Lines)
{
    private static readonly IDeserializer Yaml = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    public static Script Read(string file)
    {
        // Keys use forward slashes on every platform.
        string folder = Path.GetRelativePath(ContentFolder.Root, Path.GetDirectoryName(file)!).Replace('\\', '/');
        try
        {
            // An empty file deserialises to null and becomes a script with no lines.
            return new Script(folder, Yaml.Deserialize<List<Line>?>(File.ReadAllText(file)) ?? []);
        }
        catch (YamlException mistake)
        {
            // Turns a YAML mistake into the exception type that HearCommand reports as a plain
            // message, with the line it starts on.
            throw new InvalidDataException(
                $"{folder}/lines.yaml({mistake.Start.Line}): {mistake.GetBaseException().Message}"
            );
        }
    }

    public string KeyOf(Line line) => $"{Folder}/{line.Key}";

    public string RecordingOf(Line line) => ContentFolder.FileFor(KeyOf(line), ".ogg");

    public string SourceOf(Line line) => ContentFolder.FileFor($"{Folder}/Sources/{line.Key}", LipSyncSource.Extension);
}
