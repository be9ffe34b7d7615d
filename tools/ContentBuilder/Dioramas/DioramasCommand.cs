/*
 * Photographs the dioramas whose names pass the filters, one after another in one shared studio,
 * and reports the cut-outs and seconds of each. Without a preview folder LayoutWriter turns the
 * layered background into a layout; with one, the background is only a draft and becomes a single
 * PNG there.
 */
using System.Diagnostics;
using ContentBuilder.Shots;
using Engine.Desktop;

namespace ContentBuilder.Dioramas;

public static class DioramasCommand
{
    [Command(
        "dioramas",
        "[--preview FOLDER] [FILTER...]  photographs the explore map, its locations and their friends"
    )]
    public static int Run(string[] arguments)
    {
        // The switch counts only as the first argument with a folder after it; anywhere else, or
        // alone, it is taken for a filter.
        var (preview, filters) = arguments is ["--preview", var folder, .. var rest]
            ? (folder, rest)
            : (null, arguments);
        var chosen = Diorama.All.Where(diorama => ContentFolder.IsChosen(diorama.Name, filters)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No diorama has such a name.");
            return 1;
        }

        using var studio = new Studio(RenderQuality.Offline with { Vignette = false });
        foreach (var diorama in chosen)
        {
            var clock = Stopwatch.StartNew();
            var background = Layer.Of(diorama, draft: preview is not null);
            var photographer = new Photographer(studio, diorama);
            if (preview is null)
                new LayoutWriter(diorama, photographer).Write(background);
            else
                photographer.Preview(background).Save(Path.Combine(preview, diorama.Name + ".png"));
            Console.WriteLine(
                $"{diorama.Name}: {background.Children.Count} cut-outs, {clock.Elapsed.TotalSeconds:F1} s"
            );
        }
        return 0;
    }
}
