/*
 * Decides which entries an inventory box has and how many slots they take. Refill has two paths:
 * papers are counted, paged and copied into labels and textures, while items come from
 * GetItemList, which picks a source by box type, pads the last page and applies the category
 * limit. On both paths the counts are set before LimitOffset runs. Paper contents are read only
 * after that, since they are copied for the current offset, whereas items stay in invInstances in
 * full and are looked up with the offset when shown.
 */
using static OV.InputContext;

namespace OV;

public partial class MenuInventoryBox
{
    /// <summary>
    /// Counts the whole list at the last refill, not just the visible page.
    /// </summary>
    private int numDocuments;
    /// <summary>
    /// Holds one picture for each visible slot, so it is indexed without the offset.
    /// </summary>
    private Texture?[] textures = [];

    /// <summary>A list without the items of other categories, and how far that moved the entry asked about.</summary>
    public sealed record LimitedItemList(List<InvInstance?> LimitedInvInstances, int Offset);

    /// <summary>
    /// For items this builds and filters the list afresh at each read, so it follows the source
    /// even between refills. NumEntries uses the stored list instead.
    /// </summary>
    public override int MaxSlotsForOffset => ListsPapers ? numDocuments : GetItemList(true).Count;

    protected override int NumEntries => ListsPapers ? numDocuments : invInstances.Count;

    /// <summary>Documents and objectives, which have a title and a picture but are no items.</summary>
    private bool ListsPapers => inventoryBoxType is OV_InventoryBoxType.CollectedDocuments or OV_InventoryBoxType.Objectives;

    private bool ShowsSelection =>
        inventoryBoxType is OV_InventoryBoxType.DisplaySelected or OV_InventoryBoxType.DisplayLastSelected;

    private bool HasCategoryLimit => limitToCategory && categoryIDs.Count > 0;

    public override void Shift(OV_ShiftInventory direction, int amount)
    {
        // With fewer slots than maxSlots, the entries already fit on one page and there is nothing
        // to scroll to.
        if (numSlots >= maxSlots)
        {
            Shift(direction, maxSlots, NumEntries, amount);
        }
    }

    public bool CanBeLimitedByCategory() => inventoryBoxType switch
    {
        OV_InventoryBoxType.Container or OV_InventoryBoxType.Objectives => false,
        OV_InventoryBoxType.HotspotBased => !ForceLimitByReference(),
        _ => true,
    };

    /// <summary>
    /// Reads the collection anew and uses the same order and offset as RefillPapers, so the slot
    /// leads to the document whose title it shows.
    /// </summary>
    public Document? GetDocument(int slot) =>
        inventoryBoxType == OV_InventoryBoxType.CollectedDocuments ? At(CollectedDocuments(), offset + slot) : null;

    public ObjectiveInstance? GetObjective(int slot) =>
        inventoryBoxType == OV_InventoryBoxType.Objectives ? At(ListedObjectives(), offset + slot) : null;

    protected override void Refill()
    {
        if (ListsPapers)
        {
            RefillPapers();
            return;
        }

        invInstances = GetItemList(true);
        bool fitsEntries = inventoryBoxType == OV_InventoryBoxType.HotspotBased || uiHideStyle == UIHideStyle.DisableObject;
        // With 3 entries and maxSlots 10, a box that fits its entries gets 3 slots, and another
        // gets 10, of which 7 are empty.
        numSlots = fitsEntries ? Math.Min(invInstances.Count, maxSlots) : maxSlots;
        LimitOffset();
        // Names and counts are put in later by PreDisplay, as they depend on the language and on
        // what is selected.
        FillLabels(_ => "");
    }

    /// <summary>Cycling counts on a slot for each defined interaction and no others.</summary>
    private static bool ForceLimitByReference() =>
        KickStarter.settingsManager is { cycleInventoryCursors: true } && ChoosesHotspotFirst && (CyclesMenu || CyclesCursor);

    private static List<InvInstance?> ListOf(InvInstance? stack) => InvInstance.IsValid(stack) ? [stack] : [];

    private void RefillPapers()
    {
        int language = Options.GetLanguage();
        (string Title, Texture? Picture)[] papers = inventoryBoxType == OV_InventoryBoxType.Objectives
            ? [.. ListedObjectives().Select(entry => entry.Objective)
                .Select(objective => (objective?.GetTitle(language) ?? "", (Texture?)objective?.texture))]
            : [.. CollectedDocuments().Select(document => (document.GetTitleText(language), (Texture?)document.texture))];
        numDocuments = papers.Length;
        // With maxSlots 10, 25 papers give 10 slots and 4 papers give 4. No papers give 0.
        numSlots = Math.Clamp(maxSlots, 0, numDocuments);
        // Has to come before the two lines below: they index papers from the offset, and one left
        // over from a longer list would reach past the end.
        LimitOffset();
        FillLabels(slot => papers[offset + slot].Title);
        textures = [.. papers.Skip(offset).Take(numSlots).Select(paper => paper.Picture)];
    }

    /// <summary>
    /// RefillPapers and GetObjective both index this array with offset + slot. An entry without an
    /// objective therefore keeps its place, with an empty title, instead of being filtered out.
    /// </summary>
    private ObjectiveInstance[] ListedObjectives() => KickStarter.runtimeObjectives?.GetObjectives(objectiveDisplayType) ?? [];

    // A save can name documents that the game no longer has.
    private Document[] CollectedDocuments() =>
    [
        .. (KickStarter.runtimeDocuments?.GetCollectedDocumentIDs(limitToCategory ? categoryIDs : null) ?? [])
            .Select(id => KickStarter.inventoryManager?.GetDocument(id)).OfType<Document>(),
    ];

    private List<InvInstance?> GetItemList(bool doLimit)
    {
        // Without a runtime inventory, the items defined in the inventory manager are listed
        // instead, each wrapped in a new instance.
        List<InvInstance?> stacks = AddExtraNulls(KickStarter.runtimeInventory is { } inventory
            ? SourceList(inventory)
            : [.. (KickStarter.inventoryManager?.items ?? []).Select(item => new InvInstance(item))]);
        return doLimit && CanBeLimitedByCategory() ? LimitByCategory(stacks, 0).LimitedInvInstances : stacks;
    }

    private List<InvInstance?> SourceList(RuntimeInventory inventory)
    {
        InvCollection carried = inventory.PlayerInvCollection;
        // A container box falls back to the container that was open when its menu began to close.
        // The last selected item is listed only while the player still carries it.
        return inventoryBoxType switch
        {
            OV_InventoryBoxType.CustomScript => (OverrideContainer?.InvCollection ?? carried).InvInstances,
            OV_InventoryBoxType.Container => (OpenContainer ?? pendingCloseContainer.OrNull())?.InvCollection.InvInstances ?? [],
            OV_InventoryBoxType.DisplaySelected => ListOf(inventory.SelectedInstance),
            OV_InventoryBoxType.DisplayLastSelected =>
                carried.Contains(inventory.LastSelectedInstance) ? ListOf(inventory.LastSelectedInstance) : [],
            OV_InventoryBoxType.HotspotBased => ItemsForMenuTarget(carried),
            _ => carried.InvInstances,
        };
    }

    private List<InvInstance?> ItemsForMenuTarget(InvCollection carried)
    {
        InvInstance? target = ItemsHaveVerbs ? ValidOrNull(parentMenu?.forInvInstance) : null;
        // When limited, the entries are the stacks that match the item or hotspot of the menu. The
        // matches are copied into a new list, so padding it later leaves the match data unchanged.
        if (limitToDefinedInteractions || ForceLimitByReference())
        {
            MatchingInvInteractionData? matches = target is not null
                ? target.GetMatchingInvInteractionData(true)
                : parentMenu?.forHotspot.OrNull()?.GetMatchingInvInteractionData(true);
            return [.. matches?.InvInstances ?? []];
        }

        // The menu's own item is left out of the list, unless it has an interaction with itself.
        return carried.InvInstances.FindAll(stack =>
            ValidOrNull(stack)?.InvItem is { } item && (stack != target || item.DoesHaveInventoryInteraction(item)));
    }

    /// <summary>Fills the last page up with empty entries, in place.</summary>
    private List<InvInstance?> AddExtraNulls(List<InvInstance?> stacks)
    {
        // With maxSlots 10, 23 entries get 7 nulls and 20 get none. The check on maxSlots comes
        // before the remainder, which would otherwise divide by zero.
        while (!ShowsSelection && !limitMaxScroll && maxSlots > 0 && stacks.Count % maxSlots != 0)
        {
            stacks.Add(null);
        }

        return stacks;
    }

    private LimitedItemList LimitByCategory(List<InvInstance?> stacks, int index)
    {
        if (!HasCategoryLimit)
        {
            return new LimitedItemList([.. stacks], 0);
        }

        List<InvInstance?> kept = [];
        int shift = 0;
        foreach (InvInstance? stack in stacks)
        {
            // Empty entries belong to no category and pass this test. RemoveEmptySlots deals with
            // them after the loop.
            if (ValidOrNull(stack)?.InvItem is not { } item || categoryIDs.Contains(item.binID))
            {
                kept.Add(stack);
            }
            else if (kept.Count <= index)
            {
                // Counts entries dropped before the kept entry at index. For drop, keep, drop,
                // keep and index 1 the shift is 2, and 1 + 2 = 3 is where that entry stood in the
                // full list.
                shift++;
            }
        }

        // Dropping entries changes the count, so the padding that GetItemList added no longer fits
        // and is worked out again.
        return new LimitedItemList(AddExtraNulls(RuntimeInventory.RemoveEmptySlots(kept)), shift);
    }
}
