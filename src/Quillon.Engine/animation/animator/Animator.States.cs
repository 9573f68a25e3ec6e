using System.Diagnostics.CodeAnalysis;

namespace Quillon.Engine;

public sealed partial class Animator
{
    // Callers ask for a state in every frame, so each missing one is reported only once.
    private readonly HashSet<int> reportedStates = [];

    public int LayerCount => Runs.Length;

    public float GetLayerWeight(int layer) => RunOf(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => RunOf(layer)?.Weight = float.IsNaN(weight) ? 0 : Maths.Clamp01(weight);

    public bool IsInTransition(int layer) => RunOf(layer) is { IsInTransition: true };

    /// <summary>During a transition, the state that is being left.</summary>
    public AnimatorStatus GetCurrentState(int layer) => RunOf(layer)?.Current ?? default;

    /// <summary>The state that a transition leads to; all zero outside one.</summary>
    public AnimatorStatus GetNextState(int layer) => RunOf(layer)?.Next ?? default;

    /// <summary>Shows a state at once. Without a time, a state that is already playing goes on undisturbed.</summary>
    public void Play(string state, int layer = AnyLayer, float? normalizedTime = null) =>
        Play(HashOf(state), state, layer, normalizedTime);

    public void Play(int stateHash, int layer = AnyLayer, float? normalizedTime = null) =>
        Play(stateHash, null, layer, normalizedTime);

    /// <summary>Fades into the start of a state over a number of seconds.</summary>
    public void CrossFade(string state, float seconds, int layer = AnyLayer)
    {
        if (TryFind(HashOf(state), state, layer, out LayerRun? run, out AnimatorState? found))
        {
            run.CrossFade(found, seconds);
        }
    }

    private void Play(int hash, string? name, int layer, float? normalizedTime)
    {
        if (TryFind(hash, name, layer, out LayerRun? run, out AnimatorState? found))
        {
            run.Play(found, normalizedTime is { } time && !float.IsFinite(time) ? 0 : normalizedTime);
        }
    }

    private LayerRun? RunOf(int layer) => layer >= 0 && layer < Runs.Length ? Runs[layer] : null;

    private bool TryFind(
        int hash, string? name, int layer, [NotNullWhen(true)] out LayerRun? run, [NotNullWhen(true)] out AnimatorState? state)
    {
        for (int i = 0; i < Runs.Length; i++)
        {
            (run, state) = (Runs[i], Runs[i].Layer.Find(hash));
            if (state is not null && (layer == AnyLayer || layer == i))
            {
                return true;
            }
        }

        if (reportedStates.Add(hash))
        {
            string where = layer == AnyLayer ? "" : $" on layer {layer}";
            Log.Warning($"The animator of {Name} has no state \"{name ?? (object)hash}\"{where}.", this);
        }

        (run, state) = (null, null);
        return false;
    }
}
