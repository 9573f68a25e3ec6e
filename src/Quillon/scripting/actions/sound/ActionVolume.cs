/*
 * Starts a change of one sound's relative volume and, if asked, holds the action list until the
 * change is over. AssignValues settles the sound, the volume and the duration, which parameters
 * may override, and Run then works from those runtime copies, so it needs AssignValues first.
 */
namespace OV;

/// <summary>Changes a sound object's relative volume, at once or over time.</summary>
public class ActionVolume : Action
{
    public Sound? soundObject;
    public int constantID;
    public int parameterID = -1;
    public float newRelativeVolume = 1;
    public int newRelativeVolumeParameterID = -1;
    public float changeTime;
    public int changeTimeParameterID = -1;

    private Sound? runtimeSound;
    private float runtimeVolume;
    private float runtimeChangeTime;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Change volume";

    public override string Description => "Changes the relative volume of a sound object.";

    public static ActionVolume CreateNew(Sound sound, float newVolume, float changeTime = 0, bool waitUntilFinish = false) =>
        new() { soundObject = sound, newRelativeVolume = newVolume, changeTime = changeTime, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeSound = AssignFile(parameters, parameterID, constantID, soundObject);
        runtimeVolume = AssignFloat(parameters, newRelativeVolumeParameterID, newRelativeVolume);
        runtimeChangeTime = AssignFloat(parameters, changeTimeParameterID, changeTime);
    }

    public override float Run()
    {
        // A second call comes after the wait, with isRunning set, and only has to finish; starting
        // the change again here would repeat it. A missing sound ends the action too.
        if (isRunning || !runtimeSound.Exists())
        {
            return Finish();
        }

        runtimeSound.ChangeRelativeVolume(runtimeVolume, runtimeChangeTime);
        return runtimeChangeTime > 0 ? WaitIfAsked(runtimeChangeTime) : Finish();
    }
}
