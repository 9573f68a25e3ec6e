/*
 * Applies facial blend shapes to a skinned mesh in two independent ways. The SetActiveKey and
 * DisableAllKeys overloads look up a ShapeGroup and start a transition in it, while Change moves a
 * single blend shape by its mesh index. Both only record what is wanted and when it began;
 * OnLateFrame advances the groups first and the single change after them. OnCreated must have
 * given the groups their renderer before they can show anything.
 */
namespace OV;

/// <summary>Controls the blend shapes of a skinned mesh, by groups of keys or one at a time.</summary>
public class Shapeable : Component
{
    public List<ShapeGroup> shapeGroups = [];

    private SkinnedMeshRenderer? skinnedMeshRenderer;

    /// <summary>
    /// State of the one transition that Change can run; a new call replaces the one in progress.
    /// </summary>
    private bool isChanging;
    private int shapeKey;
    private float originalShape;
    private float targetShape;
    private float startTime;
    private float deltaTime;

    /// <summary>
    /// Searches again when the cached renderer is gone, first on this object and then among its
    /// children.
    /// </summary>
    public SkinnedMeshRenderer? SkinnedMeshRenderer =>
        skinnedMeshRenderer =
            skinnedMeshRenderer.OrNull() ?? Get<SkinnedMeshRenderer>() ?? GetInChildren<SkinnedMeshRenderer>(true);

    /// <summary>
    /// An unknown group gives null, and the SetActiveKey overloads then do nothing.
    /// </summary>
    public ShapeGroup? GetGroup(int ID) => shapeGroups.FindBy(static group => group.ID, ID);

    public ShapeGroup? GetGroup(string label) => shapeGroups.FindBy(static group => group.label, label);

    public void SetActiveKey(int groupID, int keyID, float value, float changeTime, MoveMethod method, Curve? curve = null) =>
        GetGroup(groupID)?.SetActive(keyID, value, changeTime, method, curve);

    public void SetActiveKey(
        int groupID, string keyLabel, float value, float changeTime, MoveMethod method, Curve? curve = null) =>
        GetGroup(groupID)?.SetActive(keyLabel, value, changeTime, method, curve);

    public void SetActiveKey(
        string groupLabel, int keyID, float value, float changeTime, MoveMethod method, Curve? curve = null) =>
        GetGroup(groupLabel)?.SetActive(keyID, value, changeTime, method, curve);

    public void SetActiveKey(
        string groupLabel, string keyLabel, float value, float changeTime, MoveMethod method, Curve? curve = null) =>
        GetGroup(groupLabel)?.SetActive(keyLabel, value, changeTime, method, curve);

    /// <summary>
    /// NoKey is meant to match no key, so the group gives each of its keys the target 0.
    /// </summary>
    public void DisableAllKeys(int groupID, float changeTime, MoveMethod method, Curve? curve = null) =>
        SetActiveKey(groupID, ShapeGroup.NoKey, 0, changeTime, method, curve);

    public void DisableAllKeys(string groupLabel, float changeTime, MoveMethod method, Curve? curve = null) =>
        SetActiveKey(groupLabel, ShapeGroup.NoKey, 0, changeTime, method, curve);

    /// <summary>Moves one blend shape, given by its index in the mesh, to a weight at a steady rate.</summary>
    public void Change(int shapeKey, float targetShape, float deltaTime)
    {
        (this.shapeKey, this.targetShape, this.deltaTime) = (shapeKey, Maths.Clamp(targetShape, 0, 100), deltaTime);
        // Reads the weight from the mesh itself, so the move starts from whatever was last written
        // there, by a group or by an earlier change.
        originalShape = SkinnedMeshRenderer?.GetBlendShapeWeight(shapeKey) ?? 0;
        startTime = Clock.Time;
        isChanging = true;
        // Applies the first step now, so a change with no duration is complete before this method
        // returns.
        UpdateChange();
    }

    protected override void OnCreated()
    {
        if (SkinnedMeshRenderer is not { } renderer)
        {
            OVDebug.LogWarning($"No skinned mesh renderer was found on {Name}.", this);
            return;
        }

        foreach (ShapeGroup group in shapeGroups)
        {
            group.SetSMR(renderer);
            // Also zeroes the value stored in the key, from which its first transition will start.
            group.shapeKeys.ForEach(key => key.SetValue(0, renderer));
        }
    }

    protected override void OnLateFrame()
    {
        // Groups write before the single change, so while Change is running its weight wins on a
        // blend shape that a group also holds. Afterwards the group's weight shows again.
        foreach (ShapeGroup group in shapeGroups)
        {
            group.UpdateKeys();
        }

        if (isChanging)
        {
            UpdateChange();
        }
    }

    private void UpdateChange()
    {
        float elapsed = Clock.Time - startTime;
        // A deltaTime of zero or less is never greater than elapsed, so the target is written at
        // once and the division below is not reached.
        isChanging = elapsed < deltaTime;
        // From 20 to 80 over 2 seconds, 0.5 seconds in: a quarter of the way, so 35.
        float actualShape = isChanging ? Maths.Lerp(originalShape, targetShape, elapsed / deltaTime) : targetShape;
        SkinnedMeshRenderer?.SetBlendShapeWeight(shapeKey, actualShape);
    }
}
