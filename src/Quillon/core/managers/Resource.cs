/*
 * Loads the references asset, two templates and a sprite when they are first asked for, and keeps
 * them in static fields. Each getter returns its field while the object still exists, and
 * otherwise loads it and stores the result. GetReferences fills the same field as the References
 * getter, but spread over frames, so a later read finds the asset already there. Reset empties the
 * fields when the runtime stops.
 */
namespace OV;

/// <summary>Finds the references asset and the framework's built-in resources.</summary>
public static class Resource
{
    public const string ReferencesKey = "References";
    public const string PersistentEngineName = "PersistentEngine";
    public const string BackgroundImageUIName = "BackgroundImageUI";
    public const string DragColliderName = "DragCollider";
    public const string EmptySlotName = "EmptySlot";

    private static Collider? dragColliderPrefab;
    private static Sprite? emptySlotAsset;
    private static SceneObject? backgroundImageUIPrefab;
    private static References? referencesAsset;

    /// <summary>
    /// Runs before the first use of a static member, so Reset is subscribed before any field can be
    /// filled.
    /// </summary>
    static Resource() => Runtime.Stopped += Reset;

    /// <summary>Null when the game has no references asset.</summary>
    public static References? References
    {
        get => referencesAsset = referencesAsset.OrNull() ?? TryLoadReferences();
        set => referencesAsset = value;
    }

    public static Collider? DragCollider =>
        dragColliderPrefab = dragColliderPrefab.OrNull() ?? Content.Resource<Template>(DragColliderName)?.Root.Get<Collider>();

    public static Sprite? EmptySlot => emptySlotAsset = emptySlotAsset.OrNull() ?? Content.Resource<Sprite>(EmptySlotName);

    public static SceneObject? BackgroundImageUI =>
        backgroundImageUIPrefab = backgroundImageUIPrefab.OrNull() ?? Content.Resource<Template>(BackgroundImageUIName)?.Root;

    /// <summary>Loads the references asset in the background.</summary>
    public static IEnumerator<Wait> GetReferences()
    {
        if (!referencesAsset.Exists())
        {
            AssetLoad<References> load = Content.LoadAsync<References>(ReferencesKey);
            yield return Wait.For(load);
            // A load without a result keeps whatever the getter or setter stored during the wait.
            referencesAsset = load.Result ?? referencesAsset;
        }

        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Has is asked first, so a missing asset gives null without a call to Load.
    /// </summary>
    private static References? TryLoadReferences() => Content.Has(ReferencesKey) ? Content.Load<References>(ReferencesKey) : null;

    private static void Reset()
    {
        dragColliderPrefab = null;
        emptySlotAsset = null;
        backgroundImageUIPrefab = null;
        referencesAsset = null;
    }
}
