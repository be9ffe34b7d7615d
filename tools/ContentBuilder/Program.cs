/*
 * Runs the command named by the first argument and hands it the rest. Commands are found by
 * reflection, so a public static method with the attribute needs no other registration. The
 * command's result becomes the exit code; a missing program gives 1, and an unknown or absent name
 * prints the usage and gives 2.
 */
using System.Globalization;
using System.Reflection;
using ContentBuilder;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var commands = typeof(CommandAttribute)
    .Assembly.GetTypes()
    .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
    .Select(method => (About: method.GetCustomAttribute<CommandAttribute>()!, Method: method))
    .Where(command => command.About is not null)
    .OrderBy(command => command.About.Name)
    .ToList();

// Find yields an empty tuple when nothing matches, so Method is null and control falls through to
// the usage.
if (commands.Find(command => command.About.Name == args.FirstOrDefault()).Method is { } chosen)
{
    try
    {
        // The method must take a string array and return an int, or the delegate can't be made.
        return chosen.CreateDelegate<Func<string[], int>>()(args[1..]);
    }
    catch (Exception failure) when (Missing(failure) is { } missing)
    {
        Console.Error.WriteLine(missing.Message);
        return 1;
    }
}

Console.Error.WriteLine("usage: ContentBuilder COMMAND [ARGUMENTS]");
foreach (var (about, _) in commands)
    Console.Error.WriteLine($"  {about.Name, -10}{about.Usage}");
return 2;

// Work done in parallel wraps what went wrong, once for each piece of it.
static MissingProgramException? Missing(Exception failure) =>
    failure switch
    {
        MissingProgramException missing => missing,
        AggregateException many => many.Flatten()
            .InnerExceptions.Select(Missing)
            .FirstOrDefault(found => found is not null),
        _ => failure.InnerException is { } inner ? Missing(inner) : null,
    };
