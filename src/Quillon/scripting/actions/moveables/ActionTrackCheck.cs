/*
 * Tests where a draggable object stands on its track, either against a number or against one of
 * the track's regions. AssignValues resolves the object, the optional track, the position and the
 * region ID into private fields, and CheckCondition works from those. The object must exist, and
 * be on the required track if there is one, before its position is looked at.
 */
namespace OV;

/// <summary>What a draggable's place on its track is compared with.</summary>
public enum TrackCheckMethod
{
    PositionValue,
    WithinTrackRegion,
}

/// <summary>Branches on how far along its track a draggable object is.</summary>
public class ActionTrackCheck : ActionCheck
{
    public Moveable_Drag? dragObject;
    public int dragConstantID;
    public int dragParameterID = -1;

    /// <summary>When set, the object must also be on this track.</summary>
    public DragTrack? dragTrack;
    public int dragTrackConstantID;
    public int dragTrackParameterID = -1;
    public TrackCheckMethod method;
    public IntCondition condition;
    public float checkPosition;
    public int checkPositionParameterID = -1;
    /// <summary>
    /// Tolerance for EqualTo and NotEqualTo. Other conditions compare the position directly, and
    /// the region check doesn't use it.
    /// </summary>
    public float errorMargin = 0.05f;
    public int snapID;
    public int snapParameterID = -1;

    private Moveable_Drag? draggable;
    private DragTrack? requiredTrack;
    private float wanted;
    private int regionID;

    public override ActionCategory Category => ActionCategory.Moveable;

    public override string Title => "Check track position";

    public override string Description => "Branches on how far along its track a draggable object is.";

    public static ActionTrackCheck CreateNew(Moveable_Drag draggable, float position, IntCondition condition) =>
        new() { dragObject = draggable, checkPosition = position, condition = condition };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        draggable = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        requiredTrack = AssignFile(parameters, dragTrackParameterID, dragTrackConstantID, dragTrack);
        // Limited to the range from 0 to 1, so a parameter value of 1.4 is compared as 1.
        wanted = Maths.Clamp01(AssignFloat(parameters, checkPositionParameterID, checkPosition));
        regionID = AssignInteger(parameters, snapParameterID, snapID);
    }

    public override bool CheckCondition()
    {
        // A null requiredTrack places no demand on which track the object is on.
        if (!draggable.Exists() || (requiredTrack is not null && draggable.track != requiredTrack))
        {
            return false;
        }

        float position = draggable.GetPositionAlong();
        if (method == TrackCheckMethod.WithinTrackRegion)
        {
            // Comparing with true turns the null that results from a missing track into false.
            return draggable.track.OrNull()?.IsWithinTrackRegion(position, regionID) == true;
        }

        // Floats rarely match exactly, so equality means lying within errorMargin. With wanted at
        // 0.5 and a margin of 0.05, a position of 0.53 counts as equal and 0.57 as not equal.
        return condition switch
        {
            IntCondition.EqualTo => MathF.Abs(position - wanted) < errorMargin,
            IntCondition.NotEqualTo => MathF.Abs(position - wanted) > errorMargin,
            _ => condition.Holds(position, wanted),
        };
    }
}
