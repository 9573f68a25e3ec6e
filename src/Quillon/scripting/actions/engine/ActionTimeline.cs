/*
 * Drives a TimelineDirector from an action list. AssignValues must come first, because it fills
 * the runtime director and bindings that Run and Skip work on. The first Run plays or halts the
 * timeline; while the action waits, later calls go to Watch, which asks to be called again until
 * playback ends or a loop comes round. Skip reaches the same outcome without the waiting.
 * Characters bound to tracks are told when they enter and leave the timeline, and the main camera
 * may be off meanwhile.
 */
namespace OV;

/// <summary>What a timeline action does to its director.</summary>
public enum ActionDirectorMethod
{
    Play,
    Stop,
}

/// <summary>The object to which one track of a timeline is bound.</summary>
[Shorthand(nameof(sceneObject))]
public class BindingData
{
    public SceneObject? sceneObject;
    public bool isPlayer;
    public int playerID = -1;
    public int constantID;
    public int parameterID = -1;
}

/// <summary>Plays, resumes, pauses or stops a timeline.</summary>
public class ActionTimeline : Action
{
    public TimelineDirector? director;
    public int directorConstantID;
    public int directorParameterID = -1;
    public ActionDirectorMethod method;
    public bool restart = true;
    public bool pause;
    public Timeline? newTimeline;
    public bool updateBindings;

    /// <summary>One for each track, in their order.</summary>
    public List<BindingData> newBindings = [];

    /// <summary>
    /// Takes effect on playing only when the action also waits, because Watch is what turns the
    /// camera on again at the end.
    /// </summary>
    public bool disableCamera;

    private TimelineDirector? runtimeDirector;
    private List<SceneObject?> runtimeBindings = [];
    /// <summary>
    /// The director's time at the previous call, against which Watch detects that a loop has
    /// started over.
    /// </summary>
    private double lastTime;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Control Timeline";

    public override string Description => "Plays, pauses or stops a timeline.";

    public static ActionTimeline CreateNew_Play(
        TimelineDirector director, Timeline? timeline = null, bool waitUntilFinish = true) =>
        new() { director = director, newTimeline = timeline, willWait = waitUntilFinish };

    public static ActionTimeline CreateNew_Resume(TimelineDirector director, bool waitUntilFinish = true) =>
        new() { director = director, restart = false, willWait = waitUntilFinish };

    public static ActionTimeline CreateNew_Stop(TimelineDirector director, bool pauseOnly = false) =>
        new() { director = director, method = ActionDirectorMethod.Stop, pause = pauseOnly };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDirector = AssignFile(parameters, directorParameterID, directorConstantID, director);
        runtimeBindings = newBindings.ConvertAll(binding => Resolve(binding, parameters));
    }

    public override float Run()
    {
        if (!runtimeDirector.Exists())
        {
            // The director can vanish during the wait, and the camera would then stay disabled,
            // since Watch is no longer reached.
            if (isRunning)
            {
                EnableCamera();
            }

            return Finish();
        }

        if (isRunning)
        {
            return Watch(runtimeDirector);
        }

        if (method == ActionDirectorMethod.Stop)
        {
            Halt(runtimeDirector);
            return Finish();
        }

        Play(runtimeDirector);
        if (willWait && disableCamera)
        {
            KickStarter.mainCamera?.Disable();
        }

        // Read after Play, so that a resumed timeline is compared with the time it resumed from
        // and not with a value from an earlier run.
        lastTime = runtimeDirector.Time;
        return WaitIfAsked();
    }

    public override void Skip()
    {
        EnableCamera();
        if (!runtimeDirector.Exists())
        {
            return;
        }

        if (method == ActionDirectorMethod.Stop)
        {
            Halt(runtimeDirector);
        }
        else if (runtimeDirector.Wrap == TimelineWrap.Loop)
        {
            // A looping timeline has no end to jump to, so skipping sets it going as Run would,
            // without the wait.
            Play(runtimeDirector);
        }
        else
        {
            SkipToEnd(runtimeDirector);
        }
    }

    /// <summary>
    /// Reads the bindings only while it is enumerated, so tracks must be rebound before the loop
    /// that uses it. Tracks without a Char are passed over, and a character on two tracks comes up
    /// twice, once with each track number.
    /// </summary>
    private static IEnumerable<(Char Character, int Track)> BoundCharacters(TimelineDirector target)
    {
        for (int track = 0; track < target.TrackCount; track++)
        {
            if (target.GetBinding(track).AsComponent<Char>() is { } character)
            {
                yield return (character, track);
            }
        }
    }

    private static void ReleaseCharacters(TimelineDirector target)
    {
        foreach ((Char character, int track) in BoundCharacters(target))
        {
            character.OnExitTimeline(target, track);
        }
    }

    private SceneObject? Resolve(BindingData binding, List<ActionParameter>? parameters)
    {
        if (!binding.isPlayer)
        {
            return AssignFile(parameters, binding.parameterID, binding.constantID, binding.sceneObject);
        }

        Player? player = AssignPlayer(binding.playerID, parameters, binding.parameterID);
        if (player is null)
        {
            LogWarning("Cannot bind timeline track to Player, because no Player was found!");
        }

        return player?.SceneObject;
    }

    private void Play(TimelineDirector target)
    {
        // Resuming keeps the time, timeline and bindings as they are, and characters are not told
        // to enter again.
        if (!restart)
        {
            target.Resume();
            return;
        }

        // Binding comes before the loop, so that the characters of the new timeline are the ones
        // told to enter.
        Bind(target);
        foreach ((Char character, int track) in BoundCharacters(target))
        {
            character.OnEnterTimeline(target, track);
        }

        target.Time = 0;
        target.Play();
    }

    private void Bind(TimelineDirector target)
    {
        target.Timeline = newTimeline ?? target.Timeline;
        // Stops at the shorter of the two lists: with three bindings and two tracks, only tracks 0
        // and 1 are set. A binding that resolved to null leaves the track's present object in
        // place.
        for (int track = 0; updateBindings && track < Math.Min(runtimeBindings.Count, target.TrackCount); track++)
        {
            target.SetBinding(track, runtimeBindings[track] ?? target.GetBinding(track));
        }
    }

    private float Watch(TimelineDirector target)
    {
        // A looping director keeps playing, so its end shows only as time running backwards: 9.8
        // at the last call and 0.1 now means that one round is over.
        bool hasWrapped = target.Wrap == TimelineWrap.Loop && target.Time < lastTime;
        lastTime = target.Time;
        if (target.IsPlaying && !hasWrapped)
        {
            return CallAgain();
        }

        EnableCamera();
        ReleaseCharacters(target);
        return Finish();
    }

    private void Halt(TimelineDirector target)
    {
        EnableCamera();
        // A paused timeline keeps its time and its characters, so that a later resume can carry on
        // from there.
        if (pause)
        {
            target.Pause();
            return;
        }

        ReleaseCharacters(target);
        target.Time = target.Duration;
        target.Stop();
    }

    private void SkipToEnd(TimelineDirector target)
    {
        // Without a restart, the skip finishes the timeline that is already on the director, with
        // its bindings unchanged.
        if (restart)
        {
            Bind(target);
        }

        // The last frame is shown once, so that all ends up where watching would have left it.
        target.Time = target.Duration;
        target.Evaluate();
        ReleaseCharacters(target);
        target.Stop();
    }

    private void EnableCamera()
    {
        if (disableCamera)
        {
            KickStarter.mainCamera?.Enable();
        }
    }
}
