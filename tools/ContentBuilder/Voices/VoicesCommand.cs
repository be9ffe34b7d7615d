/*
 * Brings the recordings of every lines.yaml up to date. Run reads and checks all scripts before
 * any work starts, then Build handles them one at a time, recording stale lines in parallel
 * through one shared Studio. Bad data or a failed recording ends the command with its message and
 * exit code 1.
 */
using System.Text.RegularExpressions;

namespace ContentBuilder.Voices;

public static class VoicesCommand
{
    private const string Again = "--again";

    [Command(
        "voices",
        "[--models DIR] [FILTER...] [--again]  records the changed lines of each lines.yaml (--again: unchanged ones too)"
    )]
    public static int Run(string[] arguments)
    {
        try
        {
            string? models = ModelFolder.Take(ref arguments);
            string[] filters = [.. arguments.Where(argument => argument != Again)];
            var scripts = ContentFolder.Find("lines.yaml").Select(Script.Read).ToList();
            if (FindMistakes(scripts).ToList() is [_, ..] mistakes)
                throw new InvalidDataException(string.Join('\n', mistakes));
            // Created when the first stale line asks for it, so a run with nothing to record opens
            // no models. Lazy also lets the parallel recordings share a single Studio.
            var studio = new Lazy<Studio>(() => new Studio(ModelFolder.Open(models)));
            try
            {
                foreach (var script in scripts)
                    Build(script, filters, arguments.Contains(Again), studio);
            }
            finally
            {
                if (studio.IsValueCreated)
                    studio.Value.Dispose();
            }
            return 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or AggregateException)
        {
            // A lone failure is unwrapped from the AggregateException of the parallel loop;
            // several keep the aggregate's message, which includes each of theirs.
            Console.Error.WriteLine(failure.GetBaseException().Message);
            return 1;
        }
    }

    private static void Build(Script script, string[] filters, bool again, Lazy<Studio> studio)
    {
        var chosen = script.Lines.FindAll(line => ContentFolder.IsChosen(script.KeyOf(line), filters));
        if (chosen.Count == 0)
            return;
        // Filters pick the scripts, and with --again the unchanged lines to redo. If the filter
        // matches only line a but line b has changed, b is recorded anyway, and a only with
        // --again.
        var stale = script.Lines.FindAll(line =>
            (again && chosen.Contains(line)) || !Recorder.IsUpToDate(script, line)
        );
        if (stale.Count > 0)
            Parallel.ForEach(stale, line => Recorder.Record(script, line, studio.Value));
        // Reached even when no line was stale, so a script that only lost a line is still
        // processed.
        Recorder.DeleteUnlisted(script);
        Importer.Import(script);
        Console.WriteLine($"{script.Folder}: recorded {stale.Count} of {script.Lines.Count} lines");
    }

    private static IEnumerable<string> FindMistakes(List<Script> scripts)
    {
        // Without regard to case, as keys name files.
        Dictionary<string, Script> owners = new(StringComparer.OrdinalIgnoreCase);
        foreach (var script in scripts)
        foreach (var line in script.Lines)
        {
            string where = $"{script.Folder}/lines.yaml: '{line.Key}'";
            if (!Regex.IsMatch(line.Key, @"^[A-Za-z][\w-]*$"))
                yield return $"{where} is no key. Use letters, digits and dashes.";
            // The first script to use a key stays its owner, so the message names that one. Hello
            // and hello collide.
            if (!owners.TryAdd(line.Key, script))
                yield return $"{where} is already a line of {owners[line.Key].Folder}. Keys are unique across the game.";
            if (!Speaker.Voices.ContainsKey(line.Speaker))
                yield return $"{where} needs one of the speakers {string.Join(", ", Speaker.Voices.Keys)}.";
            if (!line.Spoken.Any(char.IsLetter) || line.Spoken.Contains('\n'))
                yield return $"{where} needs a text, on one line.";
        }
    }
}
