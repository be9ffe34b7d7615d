namespace ContentBuilder.Sound;

/// <summary>A temporary file for handing data to or from another program.</summary>
public sealed class ScratchFile : IDisposable
{
    public string Path { get; } = System.IO.Path.GetTempFileName();

    public void Dispose() => File.Delete(Path);
}
