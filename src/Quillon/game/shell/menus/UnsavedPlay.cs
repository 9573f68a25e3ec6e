using OV;

namespace Quillon;

/// <summary>Knows whether the player has done anything since the game was last saved or loaded, so that leaving warns only then.</summary>
/// <remarks>
/// It counts what a save keeps and play changes: interactions, the bag, objectives, variables (which keypads, switches and
/// lists set), lists run by triggers, moveables let go, the character played and the papers kept, and walks to a clicked
/// point. A walk by dragging is not counted: alone it changes only where the player stands, and whatever it leads to, a
/// trigger, a thing, another scene, is counted itself.
/// </remarks>
public class UnsavedPlay : Component
{
    // Counts what the player did; a save covers what had been done when it began.
    private int deeds;
    private int deedsAtSave;
    private int deedsSaved;
    private bool isLoading;
    private int papersKept;

    /// <summary>Whether leaving now would lose anything the player did.</summary>
    public bool HasUnsavedPlay => deeds != deedsSaved;

    /// <summary>The one in the running game, or none before the engine's persistent part has started.</summary>
    public static UnsavedPlay? Current { get; private set; }

    protected override void OnEnabled()
    {
        Current = this;
        EventManager.OnHotspotInteract += OnHotspotInteract;
        EventManager.OnInventoryInteract += OnInventoryChange;
        EventManager.OnInventoryAdd += OnInventoryChange;
        EventManager.OnInventoryRemove += OnInventoryChange;
        EventManager.OnInventoryCombine += OnInventoryCombine;
        EventManager.OnObjectiveUpdate += OnObjectiveUpdate;
        EventManager.OnPointAndClick += OnPointAndClick;
        EventManager.OnVariableChange += OnVariableChange;
        EventManager.OnRunTrigger += OnRunTrigger;
        EventManager.OnDropMoveable += OnDropMoveable;
        EventManager.OnSetPlayer += OnSetPlayer;
        EventManager.OnBeforeSaving += OnBeforeSaving;
        EventManager.OnFinishSaving += OnFinishSaving;
        EventManager.OnBeforeLoading += OnBeforeLoading;
        EventManager.OnFinishLoading += OnFinishLoading;
        EventManager.OnFailLoading += OnFailLoading;
    }

    protected override void OnDisabled()
    {
        EventManager.OnHotspotInteract -= OnHotspotInteract;
        EventManager.OnInventoryInteract -= OnInventoryChange;
        EventManager.OnInventoryAdd -= OnInventoryChange;
        EventManager.OnInventoryRemove -= OnInventoryChange;
        EventManager.OnInventoryCombine -= OnInventoryCombine;
        EventManager.OnObjectiveUpdate -= OnObjectiveUpdate;
        EventManager.OnPointAndClick -= OnPointAndClick;
        EventManager.OnVariableChange -= OnVariableChange;
        EventManager.OnRunTrigger -= OnRunTrigger;
        EventManager.OnDropMoveable -= OnDropMoveable;
        EventManager.OnSetPlayer -= OnSetPlayer;
        EventManager.OnBeforeSaving -= OnBeforeSaving;
        EventManager.OnFinishSaving -= OnFinishSaving;
        EventManager.OnBeforeLoading -= OnBeforeLoading;
        EventManager.OnFinishLoading -= OnFinishLoading;
        EventManager.OnFailLoading -= OnFailLoading;
        if (Current == this)
        {
            Current = null;
        }
    }

    // Papers are kept by lists with no event of their own, so their number is watched.
    protected override void OnFrame()
    {
        int papers = KickStarter.runtimeDocuments?.CollectedCount ?? 0;
        if (papers != papersKept)
        {
            papersKept = papers;
            Count();
        }
    }

    private void Count()
    {
        // A load puts back its own inventory and objectives, which the player did not do now.
        if (!isLoading)
        {
            deeds++;
        }
    }

    private void OnHotspotInteract(Hotspot hotspot, Button? button) => Count();

    private void OnInventoryChange(InvItem invItem, int amount) => Count();

    private void OnInventoryCombine(InvItem invItem, InvItem invItem2) => Count();

    private void OnObjectiveUpdate(Objective objective, ObjectiveState? state) => Count();

    private void OnPointAndClick(Vector3[] pointArray, bool run) => Count();

    // Options are kept apart from saves, and the time played runs on by itself.
    private void OnVariableChange(GVar variable)
    {
        if (variable.link != VarLink.OptionsData && !TimePlayed.KeepsByItself(variable.id))
        {
            Count();
        }
    }

    private void OnRunTrigger(OV_Trigger trigger, SceneObject? collidingObject) => Count();

    private void OnDropMoveable(DragBase dragBase) => Count();

    private void OnSetPlayer(Player player) => Count();

    private void OnBeforeSaving(int saveID) => deedsAtSave = deeds;

    private void OnFinishSaving(SaveFile saveFile) => deedsSaved = deedsAtSave;

    private void OnBeforeLoading(SaveFile saveFile) => isLoading = true;

    private void OnFinishLoading()
    {
        isLoading = false;
        papersKept = KickStarter.runtimeDocuments?.CollectedCount ?? 0;
        deedsSaved = deeds;
    }

    private void OnFailLoading(int saveID) => isLoading = false;
}
