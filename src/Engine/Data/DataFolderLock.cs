namespace Engine;

/// <summary>Lets two copies of the game on one data folder take turns with its files, each for a few milliseconds.</summary>
internal static class DataFolderLock
{
    public const string FileName = "lock";

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(2);

    /// <summary>Makes the folder if it is missing. Dispose of what it returns to let the other copy go on.</summary>
    /// <exception cref="IOException">The folder cannot be made, or the other copy kept its turn for too long.</exception>
    public static IDisposable Take(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        long start = TimeProvider.System.GetTimestamp();
        var pause = new SpinWait();
        while (true)
        {
            try
            {
                // No other handle may share it, in this process or another: that is the lock.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException taken)
                when (taken.GetType() == typeof(IOException) && TimeProvider.System.GetElapsedTime(start) < s_patience)
            {
                pause.SpinOnce(sleep1Threshold: 1);
            }
        }
    }
}
