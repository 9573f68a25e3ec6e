/*
 * Turns assets into names for saved games and turns those names back into assets.
 * GetAssetInstanceID writes the name; RetrieveAsset picks a typed look-up from the kind of its
 * fallback, and most of these go through Retrieve, which loads the resources of a type once and
 * keeps them. FindByName accepts both forms of name that can be written, so a save still loads
 * after the naming setting changes. The cache is shared and lasts until UnloadAssets, which also
 * runs when the runtime stops.
 */
using System.Diagnostics.CodeAnalysis;

namespace OV;

/// <summary>Names assets in saved games, and finds them again among the resources.</summary>
public static class AssetLoader
{
    private const string SaveableFolder = "SaveableData/";

    /// <summary>
    /// Keyed by asset type alone, so two look-ups for the same type share one list whatever folder
    /// they name.
    /// </summary>
    private static readonly Dictionary<Type, Asset[]> caches = [];

    static AssetLoader() => Runtime.Stopped += UnloadAssets;

    public static Texture? RetrieveTextures(string? name) => Retrieve<Texture>("Textures", name);

    public static AudioClip? RetrieveAudioClip(string? name) => Retrieve<AudioClip>("Audio", name);

    public static AnimationClip? RetrieveAnimClips(string? name) => Retrieve<AnimationClip>("Animations", name);

    public static Material? RetrieveMaterials(string? name) => Retrieve<Material>("Materials", name);

    public static ActionListAsset? RetrieveActionListAssets(string? name) => Retrieve<ActionListAsset>("ActionLists", name);

    public static AnimatorGraph? RetrieveRuntimeAnimatorControllerAssets(string? name) =>
        Retrieve<AnimatorGraph>("Animators", name);

    public static Timeline? RetrieveTimelines(string? name) => Retrieve<Timeline>("Timelines", name);

    public static VideoClip? RetrieveVideoClips(string? name) => Retrieve<VideoClip>("VideoClips", name);

    /// <summary>The text under which a saved game names an asset.</summary>
    public static string GetAssetInstanceID(EngineObject? asset)
    {
        if (!asset.Exists())
        {
            return "";
        }

        // With content keys the bare name is saved, such as "Door"; otherwise the full type name
        // stands directly before it, which keeps assets of different types but equal names apart.
        bool byKey = KickStarter.settingsManager.saveAssetReferencesWithContentKeys;
        return WithoutInstanceMark(byKey ? asset.Name : TypedName(asset));
    }

    /// <summary>The asset of the fallback's kind that was saved under a name, or the fallback when there is none.</summary>
    [return: NotNullIfNotNull(nameof(fallbackAsset))]
    public static T? RetrieveAsset<T>(T? fallbackAsset, string? savedName)
        where T : Asset
    {
        // Without a fallback there is no run-time type to choose a look-up by, so the result is
        // null even for a valid name.
        if (string.IsNullOrEmpty(savedName) || fallbackAsset == null)
        {
            return fallbackAsset;
        }

        Asset? found = fallbackAsset switch
        {
            Texture => RetrieveTextures(savedName),
            AudioClip => RetrieveAudioClip(savedName),
            AnimationClip => RetrieveAnimClips(savedName),
            Material => RetrieveMaterials(savedName),
            ActionListAsset => RetrieveActionListAssets(savedName),
            Timeline => RetrieveTimelines(savedName),
            VideoClip => RetrieveVideoClips(savedName),
            AnimatorGraph => RetrieveRuntimeAnimatorControllerAssets(savedName),
            _ => FindByName(Content.Resources<T>(""), savedName),
        };
        // The cast also gives null when the asset found is not of the narrower type T, and the
        // fallback is then returned.
        return found as T ?? fallbackAsset;
    }

    /// <summary>Forgets what was found, so that the next look-up sees resources that have arrived since.</summary>
    public static void UnloadAssets() => caches.Clear();

    private static T? Retrieve<T>(string folder, string? name)
        where T : Asset
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!caches.TryGetValue(typeof(T), out Asset[]? assets))
        {
            assets = Content.Resources<T>(SaveableFolder + folder);
        }

        // The whole of the resources is searched only when the folder yields nothing at all, not
        // when just the name is missing from it. An empty list from the cache passes here too, so
        // the search is repeated until some asset of the type turns up.
        if (assets.Length == 0)
        {
            assets = Content.Resources<T>("");
        }

        caches[typeof(T)] = assets;
        return FindByName(assets, name) as T;
    }

    private static Asset? FindByName(IEnumerable<Asset> assets, string savedName)
    {
        string name = WithoutInstanceMark(savedName);
        // The first match wins when names are duplicated, and assets that no longer exist are
        // passed over before their names are read.
        return assets.FirstOrDefault(asset => asset.Exists() && (asset.Name == name || TypedName(asset) == name));
    }

    private static string TypedName(EngineObject asset) => asset.GetType().FullName + asset.Name;

    /// <summary>
    /// An instance made at run time, such as "Brick (Instance)", is thereby saved and sought as
    /// "Brick", the name of the resource.
    /// </summary>
    private static string WithoutInstanceMark(string name) => name.Replace(" (Instance)", "");
}
