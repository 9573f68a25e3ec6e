namespace OV;

/// <summary>Makes the calls that the author has wired up.</summary>
public class ActionEvent : Action
{
    public Signal? callEvent;

    /// <summary>The calls that a skip makes instead, when <see cref="ignoreWhenSkipping"/> is set.</summary>
    public Signal? skipEvent;
    public bool ignoreWhenSkipping;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Call event";

    public override string Description => "Calls operations of components in the scene.";

    public static ActionEvent CreateNew(Signal callEvent) => new() { callEvent = callEvent };

    public override float Run()
    {
        callEvent?.Invoke();
        return 0;
    }

    public override void Skip() => (ignoreWhenSkipping ? skipEvent : callEvent)?.Invoke();
}
