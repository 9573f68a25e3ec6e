/*
 * Turns the animator's state into texts on saving and plays them back on loading. Fill writes one
 * part for each parameter, each layer above the first and each layer's state, and the Apply
 * methods hand the parts back by position, so a record fits only while parameters and layers keep
 * their order. Apply first retrieves the graph, perhaps over several frames, and does the rest in
 * the callback. When no record was applied before creation, OnCreated can set default parameter
 * values instead.
 */
using System.Globalization;

namespace OV;

/// <summary>Saves its animator's parameters, layer weights and states and, if asked, its graph.</summary>
public class RememberAnimator : RememberRecord<AnimatorData>
{
    public bool saveController;
    public bool setDefaultParameterValues;

    /// <summary>In the order of the animator's parameters.</summary>
    public List<DefaultAnimParameter> defaultAnimParameters = [];

    protected override void OnCreated()
    {
        // A record that came first wins, as the defaults would overwrite what it restored.
        if (loadedData || !setDefaultParameterValues || !Enabled || Get<Animator>() is not { } animator)
        {
            return;
        }

        // Zip stops at the shorter list, so a parameter without a default keeps its value.
        foreach ((AnimatorParameter parameter, DefaultAnimParameter value) in animator.Parameters.Zip(defaultAnimParameters))
        {
            Set(animator, parameter, value.floatValue, value.intValue);
        }
    }

    protected override void Fill(AnimatorData data)
    {
        if (Get<Animator>() is not { } animator)
        {
            return;
        }

        IEnumerable<int> layers = Enumerable.Range(0, animator.LayerCount);
        data.controllerID = saveController ? AssetLoader.GetAssetInstanceID(animator.Graph) : "";
        data.parameterData = Terminated(animator.Parameters.Select(parameter => ValueOf(animator, parameter)));
        // The first layer is skipped, so the first part belongs to layer 1. ApplyLayerWeights adds
        // the 1 back.
        data.layerWeightData = Terminated(layers.Skip(1).Select(layer => ValueText.Of(animator.GetLayerWeight(layer))));
        data.stateData = Terminated(layers.Select(layer => StateOf(animator, layer)));
    }

    protected override void Apply(AnimatorData data)
    {
        if (Get<Animator>() is not { } animator)
        {
            return;
        }

        string graphName = saveController ? data.controllerID : "";
        Retrieve(graphName, AssetLoader.RetrieveRuntimeAnimatorControllerAssets, (AnimatorGraph? graph) =>
        {
            // The graph goes in before the values, which are meant for its parameters and layers.
            // If none was found, the current one stays and the values are applied to that.
            animator.Graph = graph ?? animator.Graph;
            ApplyParameters(animator, data.parameterData);
            ApplyLayerWeights(animator, data.layerWeightData);
            ApplyStates(animator, data.stateData);
        });
    }

    /// <summary>
    /// Each part is followed by a pipe, the last one too, so splitting "a|b|" gives a third, empty
    /// part. The readers drop it by stopping at the number of parameters or layers.
    /// </summary>
    private static string Terminated(IEnumerable<string> parts) => string.Concat(parts.Select(part => part + SaveSystem.pipe));

    private static float? ReadFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;

    /// <summary>
    /// A bool is written as 1 or 0. A kind other than float, int or bool is written as 0 just to
    /// hold its position, and Set ignores it.
    /// </summary>
    private static string ValueOf(Animator animator, AnimatorParameter parameter) => parameter.Kind switch
    {
        AnimatorParameterType.Float => ValueText.Of(animator.GetFloat(parameter.Name)),
        AnimatorParameterType.Int => ValueText.Of(animator.GetInt(parameter.Name)),
        AnimatorParameterType.Bool when animator.GetBool(parameter.Name) => "1",
        _ => "0",
    };

    private static string StateOf(Animator animator, int layer)
    {
        // During a transition the state being entered is saved, so a loaded animator starts in
        // that state and not in the blend.
        AnimatorStatus state = animator.IsInTransition(layer) ? animator.GetNextState(layer) : animator.GetCurrentState(layer);
        // The whole part of the time counts finished loops. At 2.25 a looping state is saved as
        // 0.25, and one that does not loop as 1, its end.
        float time = state.NormalizedTime <= 1 ? state.NormalizedTime : state.Loops ? state.NormalizedTime % 1 : 1;
        return $"{ValueText.Of(state.Hash)},{ValueText.Of(time)}";
    }

    /// <summary>
    /// A null value, from text that could not be read, leaves the parameter as it is.
    /// </summary>
    private static void Set(Animator animator, AnimatorParameter parameter, float? floatValue, int? intValue)
    {
        switch (parameter.Kind)
        {
            case AnimatorParameterType.Float when floatValue is { } number:
                animator.SetFloat(parameter.Name, number);
                break;
            case AnimatorParameterType.Int when intValue is { } number:
                animator.SetInt(parameter.Name, number);
                break;
            case AnimatorParameterType.Bool when intValue is { } number:
                animator.SetBool(parameter.Name, number == 1);
                break;
        }
    }

    private static void ApplyParameters(Animator animator, string text)
    {
        foreach ((AnimatorParameter parameter, string part) in animator.Parameters.Zip(text.Split(SaveSystem.pipe)))
        {
            // The part is read both ways because its kind is not in the text. Set then picks the
            // reading that suits the parameter.
            Set(animator, parameter, ReadFloat(part), ValueText.TryReadInt(part, out int whole) ? whole : null);
        }
    }

    private static void ApplyLayerWeights(Animator animator, string text)
    {
        // With three layers, "0.5|1|" sets layer 1 to 0.5 and layer 2 to 1, and Take drops the
        // empty end.
        foreach ((int index, string part) in text.Split(SaveSystem.pipe).Take(animator.LayerCount - 1).Index())
        {
            if (ReadFloat(part) is { } weight)
            {
                animator.SetLayerWeight(index + 1, weight);
            }
        }
    }

    private static void ApplyStates(Animator animator, string text)
    {
        foreach ((int layer, string part) in text.Split(SaveSystem.pipe).Take(animator.LayerCount).Index())
        {
            // A layer that was in no state has the hash 0.
            if (part.Split(',') is [var state, var time, ..] && ValueText.ToInt(state) is not 0 and int hash)
            {
                animator.Play(hash, layer, ValueText.ToFloat(time));
            }
        }
    }

    /// <summary>The value that a parameter starts with. A bool is true at 1.</summary>
    public class DefaultAnimParameter
    {
        public int intValue;
        public float floatValue;
    }
}
