/*
 * Plays the chapters that hold a wanted stop, in order, through one Guide and window, then saves
 * the report and lists the stops not reached.
 */
using Engine.Desktop;
using KX.Zarpshop;
using Tour;

if (Options.Parse(args) is not { } options)
{
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

Directory.CreateDirectory(options.Folder);
// A chapter plays whole if any stop matches: --only tops selects both TopsChapter and SkipChapter.
var chapters = Chapter.All.Where(chapter => chapter.Stops.Any(options.Wants)).ToList();
using var window = new GameWindow(Game.Title, options.Width, options.Height);
using var guide = new Guide(window, options);
int lostChapters = 0;
foreach (var chapter in chapters)
{
    try
    {
        chapter.Play(guide);
    }
    catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
    {
        Console.Error.WriteLine($"{chapter.GetType().Name}: {lost.Message}");
        lostChapters++;
        // Drops the stuck run, so the next chapter boots afresh. Other exceptions, such as the
        // cancellation when the window is closed, end the tour.
        guide.Quit();
    }
}
guide.Quit();

var report = guide.Report;
report.Save(Path.Combine(options.Folder, "report.json"));
var missed = chapters
    .SelectMany(chapter => chapter.Stops)
    .Where(options.Wants)
    .Except(report.Stops.Select(stop => stop.Name))
    .ToList();
foreach (string stop in missed)
    Console.Error.WriteLine($"Did not reach {stop}.");
Console.WriteLine(
    $"{report.Stops.Count} stops, {report.Warnings} warnings, {report.Errors} errors"
        + (options.Live ? $", {report.Stalls.Count} stalls, {report.PeakMegabytes} MB at most" : "")
);
// Success needs at least one stop and no lost chapter, missed stop, warning or error; stalls don't
// count.
return report.Stops.Count > 0 && lostChapters + missed.Count + report.Warnings + report.Errors == 0 ? 0 : 1;
