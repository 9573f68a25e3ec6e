/*
 * Starts a transition of an audio mixer and, if asked, holds the list for as long as it takes. Run
 * starts it through StartTransition on the first call and finishes on the next. The count in
 * numSnapshots, not the contents of the list, decides between a single snapshot and a blend.
 */
namespace OV;

/// <summary>A mixer snapshot with its share in a blend.</summary>
public class SnapshotMix
{
    public AudioSnapshot? snapshot;
    /// <summary>
    /// Handed to the mixer as it is; the weights of a blend are not scaled here to add up to 1.
    /// </summary>
    public float weight = 1;
}

/// <summary>Moves an audio mixer to one snapshot or to a blend of several.</summary>
public class ActionMixerSnapshot : Action
{
    /// <summary>With 1, <see cref="snapshot"/> is used; otherwise the mixer and its <see cref="snapshotMixes"/>.</summary>
    public int numSnapshots = 1;

    public AudioSnapshot? snapshot;
    public AudioMixer? audioMixer;
    public List<SnapshotMix> snapshotMixes = [];
    public float changeTime = 0.1f;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Set Mixer snapshot";

    public override string Description => "Moves an audio mixer to one or more snapshots.";

    public static ActionMixerSnapshot CreateNew_Single(AudioSnapshot snapshot, float changeTime, bool waitUntilFinish = false) =>
        new() { snapshot = snapshot, changeTime = changeTime, willWait = waitUntilFinish };

    /// <summary>
    /// A list of one entry sets numSnapshots to 1 and so takes the single path, which is why the
    /// first snapshot is stored too. An empty list gives 0 and takes the blend path.
    /// </summary>
    public static ActionMixerSnapshot CreateNew_Mix(
        AudioMixer mixer, List<SnapshotMix> mixes, float changeTime, bool waitUntilFinish = false) => new()
        {
            numSnapshots = mixes.Count,
            snapshot = mixes.FirstOrDefault()?.snapshot,
            audioMixer = mixer,
            snapshotMixes = mixes,
            changeTime = changeTime,
            willWait = waitUntilFinish,
        };

    /// <summary>
    /// The order of the tests matters: isRunning keeps a second call from starting the transition
    /// again, and changeTime comes last so that a change with time 0 is still made before the
    /// action finishes.
    /// </summary>
    public override float Run() => !isRunning && StartTransition() && changeTime > 0 ? WaitIfAsked(changeTime) : Finish();

    private bool StartTransition()
    {
        if (numSnapshots != 1)
        {
            List<(AudioSnapshot, float)> blend = [];
            foreach (SnapshotMix mix in snapshotMixes)
            {
                // Entries without a snapshot are left out, and the weights of the others stay as
                // they are.
                if (mix.snapshot is not null)
                {
                    blend.Add((mix.snapshot, mix.weight));
                }
            }

            audioMixer?.TransitionTo(blend, changeTime);
            return audioMixer is not null;
        }

        if (snapshot is null)
        {
            LogWarning("No Audio Mixer Snapshot assigned.");
            return false;
        }

        snapshot.TransitionTo(changeTime);
        return true;
    }
}
