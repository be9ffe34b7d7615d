/*
 * Finds the methods marked as model recipes by reflection and turns each chosen one into a .glb
 * file. Run picks them by key, and Make takes them one at a time through building, baking, a
 * second build for the shadow, and writing. No exception is caught here, so a failing recipe ends
 * the run and leaves the files already written.
 */
using System.Diagnostics;
using System.Reflection;

namespace ContentBuilder.Modelling;

public static class ModelsCommand
{
    [Command("models", "[--draft] [FILTER...]  builds and bakes the models whose keys contain a filter")]
    public static int Run(string[] arguments)
    {
        string[] filters = [.. arguments.Where(argument => argument != "--draft")];
        var chosen = Recipes().Where(recipe => ContentFolder.IsChosen(recipe.Key, filters)).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("No model recipe has such a key.");
            return 1;
        }
        // The filters lack only the draft switch, so a shorter list means that it was given.
        foreach (var recipe in chosen)
            Make(recipe, draft: filters.Length < arguments.Length);
        return 0;
    }

    private static void Make(Recipe recipe, bool draft)
    {
        var clock = Stopwatch.StartNew();
        var shape = recipe.Build(standIn: false);
        var light = Baker.Bake(shape, recipe.Settings, draft);

        var standIn = recipe.Build(standIn: true);
        // What casts no shadow goes first; otherwise it could bury, and so remove, triangles that
        // do cast one.
        standIn.Triangles.RemoveAll(triangle => !standIn.PartOf(triangle).CastsShadow);
        Remesher.DropBuried(standIn, _ => true);

        byte[] file = GlbWriter.Write(shape, light, standIn);
        File.WriteAllBytes(ContentFolder.FileFor(recipe.Key, ".glb"), file);
        Console.WriteLine(
            $"{recipe.Key}: {shape.Triangles.Count} triangles, {standIn.Triangles.Count} for the shadow, "
                + $"{shape.Parts.Count - 1} parts, {file.Length / 1024} KB, {clock.Elapsed.TotalSeconds:F1} s"
        );
    }

    private static IEnumerable<Recipe> Recipes() =>
        from type in typeof(ModelsCommand).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        let settings = method.GetCustomAttribute<ModelRecipeAttribute>()
        where settings is not null
        from variant in Variants(method)
        select new Recipe(method, settings, variant);

    /// <summary>
    /// Exactly two parameters give one variant for each member of the second's enumeration; any
    /// other number gives a single null, and so one model.
    /// </summary>
    private static IEnumerable<object?> Variants(MethodInfo method) =>
        method.GetParameters() is [_, var variant] ? Enum.GetValues(variant.ParameterType).Cast<object?>() : [null];

    private sealed record Recipe(MethodInfo Method, ModelRecipeAttribute Settings, object? Variant)
    {
        /// <summary>
        /// The key "tree-{0}" with the variant Tall gives "tree-Tall".
        /// </summary>
        public string Key => string.Format(Settings.Key, Variant);

        public Shape Build(bool standIn)
        {
            float detail = standIn ? Settings.ShadowDetail : Settings.Detail;
            var shape = new Shape(detail, castsShadow: Settings.Kind == ModelKind.Prop, standIn);
            // An exception in a recipe comes through as it is, not inside a
            // TargetInvocationException.
            Method.Invoke(
                null,
                BindingFlags.DoNotWrapExceptions,
                null,
                Variant is null ? [shape] : [shape, Variant],
                null
            );
            return shape;
        }
    }
}
