/*
 * Checks objects dragged along straight, curved and hinged tracks. The constants are pieces of
 * JSON that a test joins to describe the track, and StartOn sets them into a scene with the track,
 * a knob on it and an action list that logs a message when a snap occurs. Pull and PullTo then
 * move the finger, LetGo releases it and lets time pass, and the tests read the knob's place as
 * trackValue, which runs from 0 to 1.
 */
using OV;

namespace Quillon.Tests;

public class DragTrackTests : DraggingTest
{
    /// <summary>
    /// The track pieces hold bare fields, which StartOn puts inside the component's braces; pieces
    /// added to them start with a comma.
    /// </summary>
    private const string Straight = """ "type": "DragTrack_Straight", "maxDistance": 2 """;
    private const string Curved = """ "type": "DragTrack_Curved", "maxAngle": 90, "radius": 2 """;
    private const string Hinge = """ "type": "DragTrack_Hinge", "maxAngle": 270, "radius": 0.4 """;
    private const string ByCursor = """, "dragMovementCalculation": "CursorPosition" """;
    /// <summary>
    /// A whole component rather than fields: it follows the knob's own in the list.
    /// </summary>
    private const string WithBody = """, { "type": "Body", "useGravity": false, "drag": 2, "angularDrag": 2 }""";

    /// <summary>
    /// The list named here logs HasSnapped, which the tests count in Messages to see how often a
    /// snap has run.
    /// </summary>
    private const string Snapping = """
        , "doSnapping": true, "snapSpeed": 700,
        "allTrackSnapData": [{ "id": 4, "positionAlong": 1, "width": 0.3, "cutsceneOnSnap": "/Snapped" }]
        """;

    // Regions then pull only at a release, so what the release sees decides.
    private const string ReleaseOnly = """
        , "onlySnapOnPlayerRelease": true
        """;

    private static Moveable_Drag Knob => Find<Moveable_Drag>("Knob");

    [Theory]
    [InlineData(Straight)]
    [InlineData(Curved)]
    [InlineData(Hinge)]
    public void Without_a_body_it_stays_under_the_finger(string track)
    {
        StartOn(track + ByCursor);
        PullTo(0.6f);
        Assert.Equal(0.6f, Knob.trackValue, 0.04f);
        LetGo(1);
        Assert.False(Knob.IsHeld);
        Assert.Equal(0.6f, Knob.trackValue, 0.04f);
    }

    /// <summary>
    /// Without ByCursor the finger's movement pushes the knob and it need not keep up, so the test
    /// asks for some progress and not for 0.6.
    /// </summary>
    [Theory]
    [InlineData(Straight, "")]
    [InlineData(Curved, "")]
    [InlineData(Hinge, "")]
    [InlineData(Straight, WithBody)]
    [InlineData(Curved, WithBody)]
    [InlineData(Hinge, WithBody)]
    public void The_movement_of_the_finger_pushes_it_along_and_never_off_the_track(string track, string body)
    {
        StartOn(track, body);
        PullTo(0.6f);
        LetGo(1);
        Assert.InRange(Knob.trackValue, 0.02f, 1);
        // On a hinge the knob turns in place at the centre, while GetGizmoPosition gives a point
        // on the rim, so the hinge needs its own expected place.
        Vector3 expected = track == Hinge ? Vector3.Zero : Find<DragTrack>("Track").GetGizmoPosition(Knob.trackValue);
        Assert.Equal(0, Vector3.Distance(expected, Knob.Transform.Position), 0.02f);
    }

    [Theory]
    [InlineData("Roll")]
    [InlineData("Screw")]
    public void A_rolling_or_screwing_object_turns_with_the_distance_it_goes(string rotation)
    {
        StartOn($$"""{{Straight}}{{ByCursor}}, "rotationType": "{{rotation}}", "screwThread": 2""");
        PullTo(0.6f);

        // Rolling turns it about the track's forward axis, the radius of its collider a full radian for each metre;
        // a screw turns about the track itself, as many times faster as its thread.
        (Vector3 axis, Vector3 side, float faster) =
            rotation == "Roll" ? (Vector3.Forward, Vector3.Right, 1f) : (Vector3.Up, Vector3.Forward, 2);
        // The track is two metres long, so trackValue * 2 is the distance. At a value of 0.5 and a
        // radius of 0.5 that is 1 / 0.5 / 2 = 1 radian, about 57 degrees, and twice that for the
        // screw.
        float expected = Knob.trackValue * 2 / Knob.colliderRadius / 2 * faster * Maths.RadToDeg;
        float turned = Vector3.SignedAngle(side, Knob.Transform.Rotation * side, axis);
        Assert.InRange(Knob.trackValue, 0.3f, 0.7f);
        // Brings the expected angle into the range from -180 to 180 that SignedAngle returns; 200
        // would become -160.
        Assert.Equal(Maths.Repeat(expected + 180, 360) - 180, turned, 1);
    }

    /// <summary>
    /// The hinge covers 270 degrees, so a turn of 135 gives 0.5 wherever on the rim it was held. A
    /// turn of 350 runs past the end into the gap of 90, where the knob must stay at 1 and not jump
    /// to the start.
    /// </summary>
    [Theory]
    [InlineData(90, 250, 250 / 270f)]
    [InlineData(-90, 135, 0.5f)]
    [InlineData(0, 350, 1)]
    public void A_hinge_follows_a_finger_across_its_gap(float heldAt, float turn, float expected)
    {
        StartOn(Hinge + ByCursor);
        Pull(share => Quaternion.FromEuler(0, 0, heldAt + (turn * share)) * new Vector3(0.4f, 0, 0));
        Assert.Equal(expected, Knob.trackValue, 0.02f);
    }

    [Theory]
    [InlineData(Straight, 0.85f, true)]
    [InlineData(Curved, 0.85f, true)]
    [InlineData(Hinge, 0.85f, true)]
    [InlineData(Straight, 0.5f, false)]
    public void Only_a_release_inside_a_region_snaps_and_its_list_runs_once(string track, float reach, bool snaps)
    {
        StartOn(track + ByCursor + Snapping);
        PullTo(reach);
        // Still held, the knob stays with the finger even inside the region; the snap to 1 comes
        // after the release.
        Assert.Equal(reach, Knob.trackValue, 0.05f);
        LetGo(2);
        Assert.Equal(snaps ? 1 : reach, Knob.trackValue, snaps ? 0.002f : 0.05f);
        Assert.Equal(snaps ? 1 : 0, Messages.Count(line => line.Contains("HasSnapped")));
    }

    /// <summary>
    /// The hinge is pulled less far than the others: 1.15 * 270 is about 310 degrees, inside the
    /// gap, whereas 1.5 would be 405 and come round onto the track again.
    /// </summary>
    [Theory]
    [InlineData(Straight + ByCursor, 1.5f)]
    [InlineData(Curved + ByCursor, 1.5f)]
    [InlineData(Hinge + ByCursor, 1.15f)]
    [InlineData(Straight, 1.5f)]
    [InlineData(Curved, 1.5f)]
    [InlineData(Hinge, 1.15f)]
    public void A_drag_past_the_end_rests_at_the_end_and_its_release_snaps_there(string track, float reach)
    {
        StartOn(track + Snapping + ReleaseOnly);
        PullTo(reach);
        Assert.Equal(1, Knob.trackValue, 0.02f);
        LetGo(2);
        Assert.Equal(1, Knob.trackValue, 0.002f);
        Assert.Equal(1, Messages.Count(line => line.Contains("HasSnapped")));
    }

    [Theory]
    [InlineData(Straight, "")]
    [InlineData(Curved, "")]
    [InlineData(Hinge, "")]
    [InlineData(Straight, WithBody)]
    [InlineData(Curved, WithBody)]
    [InlineData(Hinge, WithBody)]
    public void An_object_put_past_the_end_is_read_where_the_track_shows_it(string track, string body)
    {
        StartOn(track, body);
        // Asks for a place beyond the end on purpose; a frame later both the value and the
        // position must be those of the end itself.
        Find<DragTrack>("Track").SetPositionAlong(1.1f, Knob);
        Step();
        Assert.Equal(1, Knob.trackValue, 0.001f);
        Vector3 expected = track == Hinge ? Vector3.Zero : Find<DragTrack>("Track").GetGizmoPosition(1);
        AssertNear(expected, Knob.Transform.Position);
    }

    [Theory]
    [InlineData(Straight)]
    [InlineData(Curved)]
    [InlineData(Hinge)]
    public void An_automatic_move_takes_a_body_to_its_target(string track)
    {
        StartOn(track, WithBody);
        Knob.AutoMoveAlongTrack(0.7f, 60, removePlayerControl: true);
        Run(3);
        Assert.False(Knob.IsAutoMoving());
        Assert.Equal(0.7f, Knob.trackValue, 0.002f);
    }

    [Fact]
    public void A_released_object_coasts_for_as_many_seconds_as_one_over_its_mass_and_then_rests()
    {
        StartOn(Straight + ByCursor);
        // Replaces the slight mass that StartOn gives, with which the knob hardly moves on after a
        // release.
        Knob.simulatedMass = 1;
        PullTo(0.9f);
        float released = Knob.trackValue;
        LetGo(0.5f);
        float coasted = Knob.trackValue;
        // By now 1.05 seconds have passed since the release, just over the one second that a mass
        // of 1 allows, so the value after two more must be exactly the same.
        Run(0.55f);
        float rested = Knob.trackValue;
        Run(2);
        Assert.InRange(coasted, released + 0.01f, 0.9f);
        Assert.True(rested > coasted);
        Assert.Equal(rested, Knob.trackValue);
    }

    /// <summary>
    /// Six frames take a tenth of a second, so the pitch can change by 0.3: down from 1 to 0.7 at
    /// rest, up from 0.2 to 0.5 while moving.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.7f)]
    [InlineData(0.2f, 0.5f, 0.5f)]
    public void The_slide_changes_pitch_by_three_a_second_towards_its_speed(float from, float move, float after)
    {
        Borrow("sounds/effects/slide.ogg");
        StartOn(Straight, knob: """, "moveSoundClip": "sounds/effects/slide.ogg" """);
        // The scene does not list this source; it is found under a name made from the knob's own.
        AudioSource slide = Find<AudioSource>("Knob (Move sound)");
        slide.Pitch = from;
        for (int frame = 1; frame <= 6; frame++)
        {
            Find<DragTrack>("Track").SetPositionAlong(move * frame / 6, Knob);
            Step();
        }

        Assert.Equal(after, slide.Pitch, 0.005f);
    }

    [Fact]
    public void A_limited_loop_counts_its_turns_and_stops_after_the_last()
    {
        StartOn(Hinge + """, "doLoop": true, "limitRevolutions": true, "maxRevolutions": 2""");
        // Steps of 0.05 need about forty rounds for two turns; the bound of fifty makes a knob
        // that never gets there fail instead of looping for ever. GetPositionAlong includes the
        // full turns, while trackValue starts again with each.
        for (int step = 0; step < 50; step++)
        {
            Find<DragTrack>("Track").SetPositionAlong(Knob.trackValue + 0.05f, Knob);
            Step();
            if (Knob.GetPositionAlong() >= 2)
            {
                break;
            }
        }

        Assert.Equal(2, Knob.GetPositionAlong(), 0.001f);
    }

    [Fact]
    public void A_connection_hands_it_to_the_track_that_the_finger_follows()
    {
        StartOn(
            Straight + ByCursor + """, "allTrackSnapData": [{ "positionAlong": 0, "connections": ["/Branch"] }]""",
            more: $$"""
                , { "name": "Branch", "rotation": [0, 0, -90],
                  "components": [{ {{Straight + ByCursor}}, "allTrackSnapData": [{}] }] }
                """);
        // Both tracks start at the origin, but the branch is rotated to run along x, where the
        // finger goes, so the knob has to change tracks there.
        Pull(share => new Vector3(share, 0, 0));
        Assert.Same(Find<DragTrack>("Branch"), Knob.track);
        Assert.Equal(1, Knob.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_one_way_object_does_not_go_back_and_one_that_is_off_cannot_be_grabbed()
    {
        StartOn(Straight + ByCursor);
        Knob.dragTrackDirection = DragTrackDirection.ForwardOnly;
        // The finger goes up one metre, half of the track, and back again; the knob must stay at
        // 0.5.
        Pull(share => new Vector3(0, Maths.PingPong(share * 2, 1), 0));
        Assert.Equal(0.5f, Knob.trackValue, 0.06f);
        LetGo(0.5f);
        Knob.TurnOff();
        Vector3 start = Knob.Transform.Position;
        // Starts from where the knob is, so that a grab fails because it is off and not because
        // the finger misses it.
        Pull(share => start + (Vector3.Up * share));
        Assert.False(Knob.IsHeld);
    }

    /// <summary>
    /// Text for knob, body and more has to start with a comma, as each is appended to something
    /// already there. The action list runs in the background, so a snap does not interrupt
    /// gameplay.
    /// </summary>
    private void StartOn(string track, string body = "", string more = "", string knob = "") => StartWith($$"""
        { "name": "Track", "components": [{ {{track}} }] },
        { "name": "Knob", "components": [{ "type": "SphereCollider" },
          { "type": "Moveable_Drag", "track": "/Track", "simulatedMass": 0.008 {{knob}} } {{body}}] },
        { "name": "Snapped", "components": [{ "type": "Cutscene", "actionListType": "RunInBackground",
          "actions": [{ "type": "ActionComment", "commentText": "HasSnapped", "ovLogType": "AsInfo" }] }] }
        {{more}}
        """);

    /// <summary>
    /// Follows the track's own shape from its start to the given proportion; above 1 the finger
    /// goes on beyond the end.
    /// </summary>
    private void PullTo(float proportion) => Pull(share => Find<DragTrack>("Track").GetGizmoPosition(proportion * share));
}
