/*
 * Keeps the definitions behind the inventory and finds them by ID or label. The lookups return
 * null when nothing matches, so callers have to check, while GetLabel and ObjectiveIsPerPlayer
 * turn a miss into an empty string or false.
 */
namespace OV;

/// <summary>The definitions of items, their categories and properties, recipes, documents and objectives.</summary>
public class InventoryManager : Asset
{
    public List<InvItem> items = [];
    public List<InvBin> bins = [];
    public List<InvVar> invVars = [];
    public ActionListAsset? unhandledCombine;
    public ActionListAsset? unhandledHotspot;
    public bool passUnhandledHotspotAsParameter;
    public ActionListAsset? unhandledGive;
    public List<Recipe> recipes = [];
    public List<Document> documents = [];
    public List<Objective> objectives = [];

    public InvItem? GetItem(int id) => items.FindBy(static item => item.id, id);

    public InvItem? GetItem(string label) => items.FindBy(static item => item.label, label);

    public string GetLabel(int id) => GetItem(id)?.label ?? "";

    /// <summary>
    /// A negative ID means no property and gives null without a search.
    /// </summary>
    public InvVar? GetProperty(int ID) => ID >= 0 ? invVars.FindBy(static property => property.id, ID) : null;

    public Recipe? GetRecipe(int id) => recipes.FindBy(static recipe => recipe.id, id);

    public InvBin? GetCategory(int categoryID) => bins.FindBy(static bin => bin.id, categoryID);

    public Document? GetDocument(int ID) => documents.FindBy(static document => document.ID, ID);

    public Objective? GetObjective(int ID) => objectives.FindBy(static objective => objective.ID, ID);

    /// <summary>
    /// Builds a new array on each call, which is empty rather than null when the category has no
    /// items.
    /// </summary>
    public InvItem[] GetItemsInCategory(int categoryID) => [.. items.Where(item => item.binID == categoryID)];

    public bool ObjectiveIsPerPlayer(int objectiveID)
    {
        // Comes before the lookup, so without player switching the answer is false for any ID, and
        // an unknown one logs no warning.
        if (KickStarter.settingsManager.playerSwitching != PlayerSwitching.Allow)
        {
            return false;
        }

        if (GetObjective(objectiveID) is { } objective)
        {
            return objective.perPlayer;
        }

        OVDebug.LogWarning($"An Objective with ID={objectiveID} could not be found.");
        return false;
    }
}
