using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace ContentBuilder.Sound;

/// <summary>The files in the features' Audio/Sources folders.</summary>
public static class SoundSource
{
    public static IEnumerable<string> Find(string pattern) =>
        ContentFolder.Find(pattern).Where(file => AudioFolderOf(file).EndsWith("/Audio"));

    /// <summary>The key of the folder that holds a source's Sources folder.</summary>
    public static string AudioFolderOf(string file) =>
        Path.GetRelativePath(ContentFolder.Root, Path.Combine(file, "..", "..")).Replace('\\', '/');

    public static T Read<T>(string file)
    {
        try
        {
            return new DeserializerBuilder()
                .WithNamingConvention(CamelCaseNamingConvention.Instance)
                .WithDuplicateKeyChecking()
                .Build()
                .Deserialize<T>(File.ReadAllText(file));
        }
        catch (YamlException mistake)
        {
            throw new InvalidDataException($"{file}:{mistake.Start.Line}: {mistake.Message}");
        }
    }

    /// <summary>Builds sounds side by side and reports each one whose source is wrong. Returns the exit code.</summary>
    public static int Build(IEnumerable<(string Key, Action Build)> sounds)
    {
        int exitCode = 0;
        Parallel.ForEach(sounds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, sound =>
        {
            try
            {
                sound.Build();
            }
            catch (InvalidDataException mistake)
            {
                Console.Error.WriteLine($"{sound.Key}: {mistake.Message}");
                exitCode = 1;
            }
        });
        return exitCode;
    }
}
