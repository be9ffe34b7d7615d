/*
 * Compares what a speech recogniser hears in the recordings with the written lines. Run gathers
 * the chosen lines from every script, makes sure that all are recorded, transcribes them in
 * parallel, and then counts word errors one line at a time. Mishearings are a report and not a
 * failure: the exit code is 1 only when the check itself could not be done.
 */
namespace ContentBuilder.Voices;

/// <summary>
/// The listening check: a speech recogniser transcribes every recorded line, and the lines it mishears are listed with
/// what it heard, for rewording or recording again.
/// </summary>
public static class HearCommand
{
    private const int Listeners = 4;

    [Command(
        "hear",
        "[--models DIR] [FILTER...]  lists the lines a speech recogniser mishears, and each speaker's errors"
    )]
    public static int Run(string[] arguments)
    {
        try
        {
            // Must come before the filters are used: arguments is passed by reference, and what it
            // holds afterwards is read as filters.
            var folder = ModelFolder.Open(ModelFolder.Take(ref arguments));
            var scripts = ContentFolder.Find("lines.yaml").Select(Script.Read).ToList();
            var lines = scripts
                .SelectMany(script => script.Lines, (script, line) => (Script: script, Line: line))
                .Where(listed => ContentFolder.IsChosen(listed.Script.KeyOf(listed.Line), arguments))
                .ToList();
            if (lines.Count == 0)
                throw new InvalidDataException($"No line's key contains {string.Join(" or ", arguments)}.");
            // Looks for every recording before the model is loaded, so a missing one is reported
            // before any slow work.
            foreach (var (script, line) in lines)
                if (!File.Exists(script.RecordingOf(line)))
                    throw new InvalidDataException($"{script.RecordingOf(line)} is missing: run voices first.");

            using var listener = Listener.Load(folder);
            // Each task writes only the slot of its own line, so no lock is needed and results
            // keep the script's order whichever task ends first.
            var heard = new string[lines.Count];
            // Shares the processors among the listeners: 16 give four threads each, while 2 would
            // give none and are raised to one.
            int threads = Math.Max(1, Environment.ProcessorCount / Listeners);
            Parallel
                .ForEachAsync(
                    Enumerable.Range(0, lines.Count),
                    new ParallelOptions { MaxDegreeOfParallelism = Listeners },
                    async (i, _) =>
                    {
                        var (samples, rate) = Listener.Read(lines[i].Script.RecordingOf(lines[i].Line));
                        heard[i] = await listener.HearAsync(samples, rate, threads);
                    }
                )
                .Wait();

            Dictionary<string, (int Errors, int Words)> tally = [];
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i].Line;
                // Compared with Text and not Spoken, so a respelling meant for the synthesiser
                // doesn't count as an error.
                int errors = WordErrors.Count(line.Text, heard[i]);
                if (errors > 0)
                    Console.WriteLine($"{line.Key} ({line.Speaker}): \"{line.Text}\" was heard as \"{heard[i]}\"");
                // A speaker not met before starts from zero errors and zero words.
                var (before, words) = tally.GetValueOrDefault(line.Speaker);
                tally[line.Speaker] = (before + errors, words + WordErrors.Words(line.Text).Length);
            }
            // Goes through Voices for a fixed order and skips speakers with no chosen line. Errors
            // are summed before dividing, so long lines weigh more: 5 errors in 200 words give
            // 2.5%.
            Console.WriteLine(
                "word errors: "
                    + string.Join(
                        ", ",
                        Speaker
                            .Voices.Keys.Where(tally.ContainsKey)
                            .Select(speaker => $"{speaker} {100.0 * tally[speaker].Errors / tally[speaker].Words:0.0}%")
                    )
            );
            return 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or AggregateException)
        {
            // Unwraps the AggregateException to show the cause itself.
            Console.Error.WriteLine(failure.GetBaseException().Message);
            return 1;
        }
    }
}
