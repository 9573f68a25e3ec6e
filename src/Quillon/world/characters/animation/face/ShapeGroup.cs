/*
 * Drives a set of blend shapes so that activating one fades the others to zero. SetActive finds
 * the key and hands over to Activate, which stores targets, starting weights and timing;
 * UpdateKeys, called by Shapeable on late frames, then writes the weights to the mesh. A timeline
 * override writes weights directly and holds UpdateKeys off until it is released.
 */
namespace OV;

/// <summary>Blend shapes of which one shows at a time, with timed transitions between them.</summary>
public class ShapeGroup
{
    /// <summary>
    /// Given for no active key, and passed in to fade the whole group out.
    /// </summary>
    public const int NoKey = -1;

    public string label = "";
    public int ID;
    public List<ShapeKey> shapeKeys = [];

    private ShapeKey? activeKey;
    private SkinnedMeshRenderer? smr;
    private float startTime;
    private float changeTime;
    private Curve? timeCurve;
    private MoveMethod moveMethod;
    private bool isTimelineOverride;

    public ShapeGroup()
    {
    }

    public ShapeGroup(int[] usedIDs) => ID = FreeID.Among(usedIDs);

    public void SetSMR(SkinnedMeshRenderer renderer) => smr = renderer;

    public int GetActiveKeyID() => activeKey?.ID ?? NoKey;

    public float GetActiveKeyValue() => activeKey?.targetValue ?? 0;

    public void SetActive(
        int keyID, float intensity, float changeTime = 0, MoveMethod moveMethod = default, Curve? curve = null) =>
        Activate(shapeKeys.FindBy(static key => key.ID, keyID), intensity, changeTime, moveMethod, curve);

    public void SetActive(
        string label, float intensity, float changeTime = 0, MoveMethod moveMethod = default, Curve? curve = null) =>
        Activate(shapeKeys.FindBy(static key => key.label, label), intensity, changeTime, moveMethod, curve);

    public void UpdateKeys()
    {
        if (!smr.Exists() || isTimelineOverride)
        {
            return;
        }

        // Once the time is up, a changeTime of 0 makes the code below write the exact targets and
        // skip interpolation.
        if (Clock.Time > startTime + changeTime)
        {
            changeTime = 0;
        }

        float progress = changeTime > 0 ? AdvGame.Interpolate(startTime, changeTime, moveMethod, timeCurve) : 1;
        foreach (ShapeKey key in shapeKeys)
        {
            key.SetValue(changeTime > 0 ? Maths.Lerp(key.InitialValue, key.targetValue, progress) : key.targetValue, smr);
        }
    }

    public void SetTimelineOverride(int keyID, int intensity) => SetTimelineOverride(keyID, intensity, keyID, intensity);

    public void SetTimelineOverride(int keyID_A, int intensityA, int keyID_B, int intensityB)
    {
        isTimelineOverride = true;
        foreach (ShapeKey key in shapeKeys)
        {
            // The first ID is tested first, so when both IDs are equal, as in the overload above,
            // intensityA is used. Keys with neither ID go to 0.
            key.SetValue(key.ID == keyID_A ? intensityA : key.ID == keyID_B ? intensityB : 0, smr);
        }
    }

    /// <summary>
    /// Targets and timing were left alone by the override, so the next UpdateKeys returns to the
    /// key chosen by SetActive.
    /// </summary>
    public void ReleaseTimelineOverride() => isTimelineOverride = false;

    private void Activate(ShapeKey? wanted, float intensity, float seconds, MoveMethod method, Curve? curve)
    {
        // A negative duration is ignored and leaves the present transition running.
        if (seconds < 0)
        {
            return;
        }

        activeKey = wanted;
        foreach (ShapeKey key in shapeKeys)
        {
            // When no key was found, wanted is null, so each key gets the target 0.
            key.targetValue = key == wanted ? intensity : 0;
            // Starts from the weight shown now, so an interrupted fade does not jump: a key at 40
            // on its way to 100 that is sent back to 0 fades from 40.
            key.ResetInitialValue();
        }

        (startTime, changeTime, moveMethod, timeCurve) = (Clock.Time, seconds, method, curve);
    }
}
