/*
 * Makes a build job of each effect that ships and that the filters choose. A job renders one clip
 * for each variant, then writes a single config that names them all and says whether they loop or
 * play at random.
 */
namespace ContentBuilder.Sound.Effects;

public static class EffectsCommand
{
    [Command("effects", "[FILTER...]  renders the effects of each Audio/Sources/effects.yaml, with their configs")]
    public static int Run(string[] filters)
    {
        var library = new EffectLibrary();
        return SoundSource.Build(
            from key in library.Effects.Keys
            where library[key].Ship && ContentFolder.IsChosen(key, filters)
            select (key, (Action)(() => Build(library, key)))
        );
    }

    private static void Build(EffectLibrary library, string key)
    {
        var effect = library[key];
        // Three variants of a key give key-1, key-2 and key-3, while a lone variant keeps the bare
        // key.
        string[] clips = effect.Variants.Length == 1 ? [key] : [.. effect.Variants.Select((_, i) => $"{key}-{i + 1}")];
        foreach (var (variant, clip) in clips.Index())
            SoundFiles.WriteClip(clip, library.Render(effect, variant));
        SoundFiles.WriteConfig(key, "SFX", effect.Loop > 0, random: clips.Length > 1 && !effect.InTurn, clips);
    }
}
