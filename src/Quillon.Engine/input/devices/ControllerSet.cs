/*
 * Merges the connected controllers into one by keeping, for each control, the strongest value that
 * any of them reports. SetControl, Disconnect and ReleaseAll change the per-controller values and
 * then merge them again, which also passes on/off changes to the button bank. Analogue values can
 * be read as soon as they are merged, but a button changes only when Advance plays the bank's next
 * change, one a frame.
 */
namespace Quillon.Engine;

/// <summary>The connected controllers, read as one: any of them can play.</summary>
internal sealed class ControllerSet
{
    /// <summary>
    /// Controls numbered below LeftTrigger are buttons; LeftTrigger and those after it are analogue
    /// and bypass the bank.
    /// </summary>
    private const int ButtonCount = (int)ControllerControl.LeftTrigger;
    private static readonly int ControlCount = Enum.GetValues<ControllerControl>().Length;

    private readonly Dictionary<int, float[]> valuesById = [];
    private readonly float[] strongest = new float[ControlCount];
    private readonly ButtonBank buttons = new(ButtonCount);

    public List<Controller> Connected { get; } = [];

    public bool AnyHeld => buttons.AnyHeld;

    public bool AnyDown => buttons.AnyDown;

    public float ValueOf(ControllerControl control)
    {
        int index = (int)control;
        return index >= ButtonCount ? strongest[index] : buttons[index].IsHeld ? 1 : 0;
    }

    public void Connect(Controller controller)
    {
        if (valuesById.TryAdd(controller.Id, new float[ControlCount]))
        {
            Connected.Add(controller);
            InputMapping.Announce(controller, isConnected: true);
        }
    }

    public void Disconnect(int id)
    {
        if (Connected.Find(candidate => candidate.Id == id) is { } controller)
        {
            Connected.Remove(controller);
            valuesById.Remove(id);
            // Releases what only the removed controller was holding; its values must be gone
            // before this runs.
            MergeAll();
            InputMapping.Announce(controller, isConnected: false);
        }
    }

    public void SetControl(int id, ControllerControl control, float value)
    {
        if (valuesById.TryGetValue(id, out float[]? values))
        {
            values[(int)control] = Math.Clamp(value, 0, 1);
            Merge((int)control);
        }
    }

    public void ReleaseAll()
    {
        foreach (float[] values in valuesById.Values)
        {
            Array.Clear(values);
        }

        MergeAll();
    }

    public void Advance() => buttons.Advance();

    private void MergeAll()
    {
        for (int i = 0; i < ControlCount; i++)
        {
            Merge(i);
        }
    }

    private void Merge(int index)
    {
        strongest[index] = 0;
        foreach (float[] values in valuesById.Values)
        {
            strongest[index] = Math.Max(strongest[index], values[index]);
        }

        // A button stays held until the last controller lets go. The bank ignores analogue
        // indices, which lie outside its range.
        buttons.Set(index, strongest[index] > 0);
    }
}
