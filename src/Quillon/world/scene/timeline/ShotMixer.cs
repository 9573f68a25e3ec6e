namespace OV;

/// <summary>The data of one shot during a run, as an input of its track's mixer.</summary>
public abstract class ShotBehaviour : ClipBehaviour
{
    /// <summary>A shot that lacks what it points at counts as absent.</summary>
    public abstract bool IsValid { get; }
}

/// <summary>A mixer that blends at most two shots.</summary>
public abstract class ShotMixer<T> : TrackMixer
    where T : ShotBehaviour
{
    private const float LeastWeight = 0.0001f;

    /// <summary>The first two shots that play, in the track's order. When only one does, it is the current one.</summary>
    protected (T? Previous, T? Current) PlayingShots()
    {
        T? previous = null;
        T? current = null;
        for (int i = 0; IsPlaying && previous is null && i < Inputs.Length; i++)
        {
            if (Inputs[i] is T { IsValid: true, Weight: > LeastWeight } shot)
            {
                (previous, current) = (current, shot);
            }
        }

        return (previous, current);
    }
}
