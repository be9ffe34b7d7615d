namespace ContentBuilder.Voices;

/// <summary>
/// The folder of neural models that recording and listening load: <c>voices/</c> and <c>whisper/</c>. It is named by
/// <c>--models DIR</c>, or else by the environment variable <see cref="Variable"/>.
/// </summary>
public sealed class ModelFolder(string path)
{
    public const string Variable = "ZARPSHOP_MODELS";
    public const string Option = "--models";
    private const string WhereToGetThem = "The README says where to get them.";

    public string Path { get; } = path;

    /// <summary>Takes the folder out of the arguments, if they name one.</summary>
    public static string? Take(ref string[] arguments)
    {
        int at = Array.IndexOf(arguments, Option);
        if (at < 0)
            return Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } set ? set : null;
        if (at + 1 >= arguments.Length)
            throw new InvalidDataException($"{Option} needs a folder.");
        string folder = arguments[at + 1];
        arguments = [.. arguments[..at], .. arguments[(at + 2)..]];
        return folder;
    }

    /// <summary>The folder, once it is known to exist.</summary>
    public static ModelFolder Open(string? path)
    {
        if (path is null)
            throw new InvalidDataException(
                $"This needs the folder of voice and speech models: give {Option} DIR or set {Variable}. {WhereToGetThem}"
            );
        if (!Directory.Exists(path))
            throw new InvalidDataException($"The model folder {path} does not exist. {WhereToGetThem}");
        return new ModelFolder(path);
    }

    /// <summary>A file in the folder, once it is known to exist.</summary>
    /// <param name="source">Where the file comes from.</param>
    public string File(string name, string source)
    {
        string file = System.IO.Path.Combine(Path, name);
        return System.IO.File.Exists(file)
            ? file
            : throw new InvalidDataException($"{file} is missing: it comes from {source}. {WhereToGetThem}");
    }
}
