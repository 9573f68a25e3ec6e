namespace Quillon.Engine;

/// <summary>The parameters, layers, states and transitions that an <see cref="Animator"/> runs.</summary>
public sealed class AnimatorGraph : Asset, IContentCheck
{
    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorLayer> Layers { get; set; } = [];

    public string? Check() => Layers.Select(CheckLayer).FirstOrDefault(mistake => mistake is not null);

    internal int IndexOfParameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    private string? CheckLayer(AnimatorLayer layer)
    {
        foreach (AnimatorTransition transition in layer.States.SelectMany(state => state.Transitions).Concat(layer.FromAnyState))
        {
            if (layer.Find(Animator.HashOf(transition.To)) is null)
            {
                return $"a transition leads to the unknown state \"{transition.To}\"";
            }

            if (transition.Conditions.FirstOrDefault(c => IndexOfParameter(c.Parameter) < 0) is { } condition)
            {
                return $"\"{condition.Parameter}\" is neither a parameter nor a comparison of one with a number";
            }
        }

        AnimatorState? blend = layer.States.Find(state => state.Blend.Count > 0 && IndexOfParameter(state.BlendBy) < 0);
        return blend is null ? null : $"the state \"{blend.Name}\" blends by the unknown parameter \"{blend.BlendBy}\"";
    }
}

/// <summary>The kinds of value that steer an animator.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>Stays set until a transition uses it.</summary>
    Trigger,
}

/// <summary>A named value that steers an animator.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Kind { get; set; }

    /// <summary>For a bool, 1 is true.</summary>
    public float Default { get; set; }
}

/// <summary>One state machine of a graph, laid over those before it. It starts in its first state.</summary>
public sealed class AnimatorLayer
{
    public string Name { get; set; } = "";

    public float Weight { get; set; } = 1;

    public ClipBlend Blending { get; set; }

    /// <summary>The bones that the layer moves, each with all that hangs from it. Empty for the whole object.</summary>
    public List<string> Mask { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    public List<AnimatorTransition> FromAnyState { get; set; } = [];

    internal AnimatorState? Find(int hash)
    {
        foreach (AnimatorState state in States)
        {
            if (state.Hash == hash)
            {
                return state;
            }
        }

        return null;
    }
}
