namespace Engine;

/// <summary>Reads every data asset, template and scene without running any, and logs each mistake as an error.</summary>
public static class ContentCheck
{
    public static void Run()
    {
        var assets = World.Current.Assets;
        var holder = new AssetHolder();
        var scratch = new Scene("Check");

        Each(assets.Data.FileKeys, LoadData);
        Each(assets.Data.BundleKeys, bundle => Each(assets.Data.KeysIn(bundle), LoadData));
        // A base is incomplete by itself, and is checked through the templates that build on it.
        Each(assets.Keys<Template>().Where(key => !key.EndsWith("Base", StringComparison.Ordinal)), BuildTemplate);
        Each(assets.Keys<SceneFile>(), BuildScene);
        scratch.Destroy();
        holder.Release();

        void LoadData(string key) => holder.Get<DataAsset>(key);

        void BuildTemplate(string key) =>
            new SceneBuilder(scratch, holder) { ChecksRequiredFields = false }.BuildInstance(
                holder.Get<Template>(key),
                null
            );

        void BuildScene(string key) => new SceneBuilder(new Scene(key), holder).BuildScene(holder.Get<SceneFile>(key));
    }

    private static void Each(IEnumerable<string> keys, Action<string> check)
    {
        foreach (string key in keys)
        {
            try
            {
                check(key);
            }
            catch (Exception mistake) when (mistake is AssetException or DataException)
            {
                Log.Error($"[Assets] {mistake.Message}");
            }
        }
    }
}
