/*
 * Holds the definition of an inventory item and turns the things a player can do with it into
 * calls on a stack. The methods that use, examine, combine or select the item, or show its
 * interactions, wrap it in a new InvInstance and leave the work to that. Upgrade converts values
 * kept in older forms into the current fields and resets each old field it converts, so running it
 * again does not convert twice. For translation the item is a numbered series of texts, its name
 * followed by its properties.
 */
using static OV.InputContext;

namespace OV;

/// <summary>How much of a stack a selection picks up.</summary>
public enum ItemStackingMode
{
    All,
    Single,

    /// <summary>The player adds units one at a time.</summary>
    Stack,
}

/// <summary>The definition of an inventory item; what is held are <see cref="InvInstance"/> stacks of it.</summary>
public class InvItem : ITranslatable
{
    private const int DefaultMaxCount = 999;

    public string label = "";
    public int id;
    public string altLabel = "";
    public bool carryOnStart;
    public bool carryOnStartNotDefault;
    public List<int> carryOnStartIDs = [];
    public List<InvVar> vars = [];
    public bool canCarryMultiple;
    public int count;
    public bool canBeLowerCase;
    public int maxCount = DefaultMaxCount;
    public ItemStackingMode itemStackingMode;
    public Texture? tex;
    public Texture? activeTex;
    public Texture? selectedTex;
    public SceneObject? linkedPrefab;
    public CursorIcon cursorIcon = new();
    public int lineID = -1;
    public int useIconID;
    public int binID = -1;
    public bool overrideUseSyntax;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public ActionListAsset? useActionList;
    public ActionListAsset? lookActionList;
    public List<InvInteraction> interactions = [];
    public List<InvCombineInteraction> combineInteractions = [];
    public ActionListAsset? unhandledActionList;
    public ActionListAsset? unhandledCombineActionList;

    // Older forms, which Upgrade converts.
    public List<ActionListAsset?> combineActionList = [];
    public List<int> combineID = [];
    public int carryOnStartID = -1;
    public bool useSeparateSlots;
    public bool selectSingle;

    public InvItem()
    {
    }

    public InvItem(int[] existingIDs)
    {
        id = FreeID.Among(existingIDs);
        // The label shows one more than the ID, so ID 4 is named "Inventory item 5".
        label = "Inventory item " + ValueText.Of(id + 1);
    }

    private string BaseName => altLabel.Length > 0 ? altLabel : label;

    /// <summary>
    /// A translation is looked up with label and lineID, even when altLabel is set; altLabel takes
    /// part for language 0. Tokens are converted last, so they work in translations too.
    /// </summary>
    public string GetLabel(int language) =>
        AdvGame.ConvertTokens(language > 0 ? Translate(label, lineID, language, OV_TextType.InventoryItem) : BaseName);

    public void Upgrade()
    {
        maxCount = maxCount > 0 ? maxCount : DefaultMaxCount;
        // The old single ID is moved only into an empty list, so IDs already listed win. ID 0 is
        // valid, which is why -1 marks "none".
        if (carryOnStartID >= 0 && carryOnStartIDs.Count == 0)
        {
            carryOnStartIDs.Add(carryOnStartID);
            carryOnStartID = -1;
        }

        // Separate slots are expressed as stacks of at most one unit. Clearing the flag keeps a
        // later run from overwriting a maxCount set since.
        if (canCarryMultiple && useSeparateSlots)
        {
            (maxCount, useSeparateSlots) = (1, false);
        }

        if (selectSingle)
        {
            (itemStackingMode, selectSingle) = (ItemStackingMode.Single, false);
        }

        UpgradeInteractions();
    }

    /// <summary>
    /// Looks only in this item's own list, so swapping the two items can change the answer.
    /// </summary>
    public bool DoesHaveInventoryInteraction(InvItem? other) =>
        other is not null && combineInteractions.FindBy(static interaction => interaction.combineID, other.id) is not null;

    public InvVar? GetProperty(int ID) => vars.FindBy(static property => property.id, ID);

    public bool HasCursorIcon() => tex is not null || cursorIcon.texture is not null;

    /// <summary>Without an icon this runs the single use interaction, or selects the item.</summary>
    public void RunUseInteraction(int iconID = -1)
    {
        // Icon ID 0 is a real icon; only a negative ID means that none was given.
        if (iconID < 0)
        {
            new InvInstance(this).Use(true);
        }
        else
        {
            new InvInstance(this).Use(iconID);
        }
    }

    public void RunExamineInteraction() => new InvInstance(this).Examine();

    public void CombineWithSelf()
    {
        // The same stack stands on both sides, whereas CombineWithItem would build two separate
        // stacks of the item.
        var stack = new InvInstance(this);
        stack.Combine(stack, true);
    }

    public void CombineWithItem(InvItem? other) => new InvInstance(this).Combine(new InvInstance(other));

    public void Select() => new InvInstance(this).Select();

    public void ShowInteractionMenu(Menu menu, bool includeInventoryItems)
    {
        menu.MatchInteractions(new InvInstance(this), includeInventoryItems);
        menu.TurnOn();
    }

    public void ShowInteractionMenus() => KickStarter.playerMenus?.EnableInteractionMenus(new InvInstance(this));

    /// <summary>Index 0 is the name; the texts of the properties follow.</summary>
    public string GetTranslatableString(int index) => index == 0 ? BaseName : vars[index - 1].textVal;

    /// <summary>
    /// Index 1 is vars[0], so an index above vars.Count throws. The numbering must stay the same as
    /// in GetTranslatableString.
    /// </summary>
    public int GetTranslationID(int index) => index == 0 ? lineID : vars[index - 1].textValLineID;

    public OV_TextType GetTranslationType(int index) =>
        index == 0 ? OV_TextType.InventoryItem : OV_TextType.InventoryItemProperty;

    private void UpgradeInteractions()
    {
        if (combineID.Count > 0)
        {
            // The old lists win: whatever the new list held is dropped before it is rebuilt from
            // them.
            combineInteractions.Clear();
            foreach ((int index, int otherID) in combineID.Index())
            {
                // The old lists are matched by position, and an ID without a partner gets a null
                // action list. Adding each interaction at once matters, because the next one looks
                // through combineInteractions for an ID that is still free.
                combineInteractions.Add(new InvCombineInteraction(this, otherID, combineActionList.ElementAtOrDefault(index)));
            }

            combineID.Clear();
            combineActionList.Clear();
        }

        // Gives an ID to interactions that have none and leaves the others alone. Going one by one
        // lets each see the IDs handed out before it.
        interactions.ForEach(interaction => interaction.Upgrade(this));
        combineInteractions.ForEach(interaction => interaction.Upgrade(this));
    }
}
