/*
 * Moves a draggable object to a point along a track, passing on a new track if one is given. Run
 * starts the move on its first call and afterwards just checks whether it is still going, while
 * Skip makes the same move with a speed of 0. Both depend on the values that AssignValues has
 * resolved.
 */
namespace OV;

/// <summary>Moves a draggable object to a place along its track.</summary>
public class ActionTrackSet : Action
{
    public Moveable_Drag? dragObject;
    public int dragConstantID;
    public int dragParameterID = -1;
    public DragTrack? newTrack;
    public int newTrackConstantID;
    public float positionAlong;
    public int positionParameterID = -1;
    public float speed = 200;
    public bool isInstant;
    public bool removePlayerControl;
    public bool stopOnCollide;
    public LayerMask layerMask;

    private Moveable_Drag? draggable;
    private DragTrack? runtimeNewTrack;
    private float destination;

    public override ActionCategory Category => ActionCategory.Moveable;

    public override string Title => "Set track position";

    public override string Description => "Moves a draggable object to a place along its track.";

    /// <summary>
    /// The default speed here is 0, the same value that Run uses for an instant move, whereas the
    /// field itself starts at 200.
    /// </summary>
    public static ActionTrackSet CreateNew(
        Moveable_Drag draggable, float position, float speed = 0, bool waitUntilFinish = false) =>
        new() { dragObject = draggable, positionAlong = position, speed = speed, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        draggable = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        runtimeNewTrack = AssignFile(newTrackConstantID, newTrack);
        destination = Maths.Clamp01(AssignFloat(parameters, positionParameterID, positionAlong));
    }

    public override float Run()
    {
        // Run is called repeatedly during a wait, and this keeps it from starting the move again
        // each time.
        if (!isRunning)
        {
            Move(isInstant ? 0 : speed);
        }

        // An object that ceases to exist during the move ends the wait.
        return WaitWhile(willWait && draggable.Exists() && draggable.IsAutoMoving());
    }

    public override void Skip() => Move(0);

    private void Move(float moveSpeed)
    {
        // The track is handed over before the move starts, because AutoMoveAlongTrack is given no
        // track of its own. The collision layers are passed on only if stopOnCollide is set.
        draggable?.SnapToTrack(runtimeNewTrack, destination);
        draggable?.AutoMoveAlongTrack(destination, moveSpeed, removePlayerControl, stopOnCollide ? layerMask : LayerMask.None);
    }
}
