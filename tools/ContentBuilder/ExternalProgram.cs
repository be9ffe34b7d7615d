using System.ComponentModel;
using System.Diagnostics;

namespace ContentBuilder;

public static class ExternalProgram
{
    /// <summary>
    /// Runs a command line without a shell and returns all that it printed. An interpolated value stays within one
    /// argument, whatever blanks it holds.
    /// </summary>
    public static string Run(FormattableString command)
    {
        string[] words =
        [
            .. command
                .Format.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
                .Select(word => string.Format(word, command.GetArguments())),
        ];
        using var process = Start(words[0], words[1..]);
        var errors = process.StandardError.ReadToEndAsync();
        string printed = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return process.ExitCode == 0 ? printed : throw new InvalidOperationException($"{words[0]} failed: {printed}");
    }

    private static Process Start(string program, string[] arguments)
    {
        try
        {
            return Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
            )!;
        }
        catch (Win32Exception)
        {
            throw new MissingProgramException(program);
        }
    }
}

/// <summary>A program that a builder runs is not on this machine. The README lists the packages that bring them.</summary>
public sealed class MissingProgramException(string program)
    : Exception($"{program} is not installed. The README lists the packages that the builders need.");
