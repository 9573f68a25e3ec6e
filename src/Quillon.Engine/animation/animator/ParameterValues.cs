namespace Quillon.Engine;

/// <summary>The values of a graph's parameters in one animator. An unknown name reads as 0 and ignores writes.</summary>
internal sealed class ParameterValues(AnimatorGraph graph)
{
    // Doubles hold every float and every int exactly.
    private readonly double[] values = [.. graph.Parameters.Select(parameter => (double)parameter.Default)];

    public double this[string name]
    {
        get => graph.IndexOfParameter(name) is >= 0 and var index ? values[index] : 0;
        set
        {
            if (graph.IndexOfParameter(name) is >= 0 and var index)
            {
                values[index] = value;
            }
        }
    }

    public bool Satisfy(AnimatorTransition transition)
    {
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            if (!condition.Holds(this[condition.Parameter]))
            {
                return false;
            }
        }

        return true;
    }

    /// <returns>Whether the transition has a trigger among its conditions.</returns>
    public bool ConsumeTriggers(AnimatorTransition transition)
    {
        bool found = false;
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            int index = graph.IndexOfParameter(condition.Parameter);
            if (index >= 0 && graph.Parameters[index].Kind == AnimatorParameterType.Trigger)
            {
                values[index] = 0;
                found = true;
            }
        }

        return found;
    }
}
