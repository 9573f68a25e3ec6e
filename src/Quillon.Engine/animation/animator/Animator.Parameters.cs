/*
 * Reads and writes the graph's parameters by name. Each value is kept as a double, whatever its
 * kind, and converted on the way in or out. Without a graph, reads give 0 and writes are dropped.
 */
namespace Quillon.Engine;

public sealed partial class Animator
{
    /// <summary>In the graph's order. A name that is not among them reads as 0 or false, and setting it does nothing.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => Graph?.Parameters ?? (IReadOnlyList<AnimatorParameter>)[];

    public float GetFloat(string name) => (float)Read(name);

    public int GetInt(string name) => (int)Read(name);

    public bool GetBool(string name) => Read(name) != 0;

    public void SetFloat(string name, float value)
    {
        if (float.IsFinite(value))
        {
            Write(name, value);
        }
        else
        {
            Log.Warning($"The animator parameter \"{name}\" of {Name} cannot be set to {value}.", this);
        }
    }

    public void SetInt(string name, int value) => Write(name, value);

    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0);

    /// <summary>
    /// The 1 stays until a transition that tests it is taken and ConsumeTriggers sets it back to 0.
    /// </summary>
    public void SetTrigger(string name) => Write(name, 1);

    private double Read(string name)
    {
        FollowGraph();
        return values?[name] ?? 0;
    }

    private void Write(string name, double value)
    {
        // A value set right after Graph must land in the new graph's values, not in those about to
        // be replaced.
        FollowGraph();
        values?[name] = value;
    }
}
