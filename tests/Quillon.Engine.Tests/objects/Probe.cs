/*
 * Gives engine tests a component whose callbacks can be observed and interrupted. Creation,
 * enabling, start, disabling and destruction go through Say, which logs a word and then calls the
 * hook with it. The fixed, frame, late and GUI callbacks call the hook alone, so passing frames
 * leave the log quiet.
 */
namespace Quillon.Engine.Tests;

/// <summary>A component that writes its callbacks into the log and can run a test's code from them.</summary>
public class Probe : Component
{
    public int number;
    public Probe? other;
    public SceneObject? thing;
    public List<ProbeStep> steps = [];
    public Signal pressed = new();
    public Action<string>? hook;

    public void Note(int value) => Say($"note {value}");

    protected override void OnCreated() => Say("created");

    protected override void OnEnabled() => Say("enabled");

    protected override void OnStarted() => Say("started");

    protected override void OnFixedStep() => hook?.Invoke("fixed");

    protected override void OnFrame() => hook?.Invoke("frame");

    protected override void OnLateFrame() => hook?.Invoke("late");

    protected override void OnGui() => hook?.Invoke("gui");

    protected override void OnDisabled() => Say("disabled");

    protected override void OnDestroyed() => Say("destroyed");

    private void Say(string what)
    {
        // Logged before the hook runs, so the line is there even when the hook throws.
        Log.Info($"{Name} {what}");
        hook?.Invoke(what);
    }
}

/// <summary>
/// Abstract, so the steps list of a probe holds instances of subclasses such as ProbeVisit.
/// </summary>
[ContentType]
public abstract class ProbeStep;

public sealed class ProbeVisit : ProbeStep
{
    public Probe? target;
    public LogKind kind;
}

public sealed class ProbeAsset : Asset
{
    public ProbeAsset? next;
    public List<int> numbers = [];
}
