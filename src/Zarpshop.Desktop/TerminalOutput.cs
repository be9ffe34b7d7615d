using System.Runtime.InteropServices;

namespace Zarpshop.Desktop;

/// <summary>
/// On Windows the game is a window program, so that a double click opens no console beside it. Such a program
/// starts without output, so when it was started from a console it writes its log into that console instead.
/// </summary>
internal static class TerminalOutput
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = unchecked((uint)-1);

    /// <summary>Call before anything is written: the console streams look for their handles only once.</summary>
    public static void FindConsole()
    {
        if (!OperatingSystem.IsWindows())
            return;
        // Output sent to a file or a pipe already has somewhere to go.
        if (IsSet(GetStdHandle(StandardOutput)) || IsSet(GetStdHandle(StandardError)))
            return;
        AttachConsole(ParentProcess);
    }

    private static bool IsSet(nint handle) => handle != 0 && handle != -1;

    [DllImport("kernel32.dll")]
    private static extern nint GetStdHandle(int which);

    [DllImport("kernel32.dll")]
    private static extern int AttachConsole(uint processId);
}
