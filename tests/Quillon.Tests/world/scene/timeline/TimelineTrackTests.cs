/*
 * Checks what timeline tracks do to cameras, blend shapes, sprites and speech while they play, and
 * that they give these back afterwards. Perform puts a single track into a director on the shared
 * Stage, sets the Home camera and starts playing. The tests then run to chosen moments and compare
 * the state with what the clips should give there.
 */
using OV;

namespace Quillon.Tests;

public class TimelineTrackTests : FrameworkTest
{
    /// <summary>
    /// Home is at x 0, A at 10 and B at 20, so the x of the main camera alone tells which shot is
    /// seen or how far a blend has come.
    /// </summary>
    private const string Stage = """
        { "name": "Home", "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
        { "name": "A", "position": [10, 0, 0], "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
        { "name": "B", "position": [20, 0, 0], "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
        { "name": "Actor", "children": [{ "name": "Sprite", "components": [{ "type": "SpriteRenderer" }] }], "components": [
          { "type": "NPC", "spriteChild": "./Sprite", "turn2DCharactersIn3DSpace": false },
          { "type": "ConstantID", "constantID": 5 }, { "type": "SkinnedMeshRenderer" },
          { "type": "Shapeable", "shapeGroups": [
            { "ID": 1, "shapeKeys": [{ "ID": 0 }] }, { "ID": 2, "shapeKeys": [{ "ID": 0, "index": 1 }] }] }] }
        """;

    private static float CameraX => Find<Transform>("MainCamera").Position.X;

    [Theory]
    [InlineData(false, 0, "A B Home")]
    [InlineData(true, 20, "A B")]
    public void Camera_shots_blend_and_report_each_switch(bool keepsCamera, float finalX, string switches)
    {
        // A runs from 0 to 3 and B from 1 to 4, so they overlap from 1 to 3. At 0.5 only A counts,
        // at 2 the blend is half way, x 15, and at 4.5 both are over.
        Perform($$"""
            "type": "MainCameraTrack", "callCustomEvents": true, "setsCameraAfterRunning": {{(keepsCamera ? "true" : "false")}},
            "clips": [{ "type": "MainCameraShot", "duration": 3, "gameCamera": "A" },
              { "type": "MainCameraShot", "start": 1, "duration": 3, "gameCamera": "B" }]
            """);
        List<string> seen = [];
        EventManager.OnSwitchCamera += (_, to, _) => seen.Add(to.Name);
        Run(0.5f);
        Assert.Equal(10, CameraX);
        Run(1.5f);
        Assert.Equal(15, CameraX, 0.3f);
        Run(2.5f);

        Assert.Equal(finalX, CameraX);
        // Repeated reports of a camera are dropped, leaving the order in which each was first
        // switched to.
        Assert.Equal(switches, string.Join(' ', seen.Distinct()));
    }

    [Fact]
    public void A_lone_shot_eases_from_the_game_view_and_back()
    {
        Perform("""
            "type": "MainCameraTrack",
            "clips": [{ "type": "MainCameraShot", "duration": 4, "easeIn": 1, "easeOut": 1, "gameCamera": "A" }]
            """);

        // The waits add up to 0.5, 2, 3.5 and 4.5 seconds: half eased in, fully on A, half eased
        // out, and back at Home.
        foreach ((float seconds, float x) in new[] { (0.5f, 5f), (1.5f, 10), (1.5f, 5), (1, 0) })
        {
            Run(seconds);
            Assert.Equal(x, CameraX, 0.6f);
        }
    }

    [Fact]
    public void A_shot_shakes_about_its_camera_until_the_timeline_is_stopped()
    {
        Perform("""
            "type": "MainCameraTrack",
            "clips": [{ "type": "MainCameraShot", "duration": 4, "gameCamera": "A", "shakeIntensity": 5 }]
            """);
        Run(2);
        Transform view = Find<Transform>("MainCamera");
        // The lower bound proves that the view shakes at all, the upper one that it stays near A.
        Assert.InRange(Vector3.Distance(view.Position, new Vector3(10, 0, 0)), 0.0001f, 0.5f);

        Find<TimelineDirector>("Director").Stop();
        Step();
        Assert.Equal(Vector3.Zero, view.Position);
    }

    [Fact]
    public void Every_blend_shape_group_is_handed_back_at_the_end()
    {
        Perform("""
            "type": "ShapeableTrack", "clips": [{ "type": "ShapeableShot", "duration": 1, "groupID": 1, "intensity": 60 },
              { "type": "ShapeableShot", "start": 1, "duration": 1, "groupID": 2 }]
            """);
        Shapeable face = Find<Shapeable>("Actor");
        Run(2.5f);
        // Both clips ended at 2 seconds. If the track still held group 1, the next frames would
        // overwrite this 25.
        face.SetActiveKey(1, 0, 25, 0, MoveMethod.Linear);
        Step(2);

        Assert.Equal(25, face.shapeGroups[0].shapeKeys[0].value);
    }

    [Fact]
    public void A_sprite_faces_the_way_it_is_moved_and_is_let_go_when_it_stands()
    {
        Perform("""
            "type": "CharacterAnimation2DTrack",
            "clips": [{ "type": "CharacterAnimation2DShot", "duration": 5, "turnInstantly": true }]
            """);
        NPC actor = Find<NPC>("Actor");
        // The track sees only the change of position, so the actor is moved a little before each
        // frame.
        for (int frame = 0; frame < 5; frame++)
        {
            actor.Transform.Position += Vector3.Left * 0.05f;
            Step();
        }

        Assert.Equal("_L", actor.GetSpriteDirection());
        Assert.NotNull(actor.activeCharacterAnimation2DShot);
        Step(2);
        // The clip lasts 5 seconds, so the sprite is let go because it stands still, not because
        // the clip has ended.
        Assert.Null(actor.activeCharacterAnimation2DShot);
    }

    /// <summary>
    /// A clip of 0.2 seconds is checked at 0.5, when only a line with its own timing still runs.
    /// One of 8 seconds is checked at 7, when only a line held to its clip does.
    /// </summary>
    [Theory]
    [InlineData("Natural", 0.2f, true)]
    [InlineData("ClipDuration", 0.2f, false)]
    [InlineData("Natural", 8, false)]
    [InlineData("ClipDuration", 8, true)]
    public void A_line_lasts_its_own_time_or_its_clips(string mode, float clipSeconds, bool isSpeaking)
    {
        Perform($$"""
            "type": "SpeechTrack", "speakerConstantID": 5, "playbackMode": "{{mode}}", "clips": [
              { "type": "SpeechPlayableClip", "duration": {{clipSeconds}}, "speechPlayableData": "Good evening." },
              { "type": "SpeechPlayableClip", "start": 10, "duration": 1 }]
            """);
        Run(clipSeconds < 1 ? 0.5f : 7);
        Assert.Equal(isSpeaking, KickStarter.dialog.CharacterIsSpeaking(Find<NPC>("Actor")));

        // Stopping the director must also end a line that is still being spoken.
        Find<TimelineDirector>("Director").Stop();
        Step(2);
        Assert.False(KickStarter.dialog.IsAnySpeechPlaying());
    }

    /// <summary>
    /// Takes the inside of the track's JSON object, without its braces. Home is set before Play, so
    /// that it is the game view which shots ease from and return to.
    /// </summary>
    private void Perform(string track)
    {
        Start($$"""
            {{Stage}}, { "name": "Director", "components": [
              { "type": "TimelineDirector", "bindings": ["/Actor"],
                "timeline": { "type": "Timeline", "tracks": [{ {{track}} }] } }] }
            """, """{ "type": "SceneSettings", "overrideCameraPerspective": true }""");
        Find<MainCamera>("MainCamera").SetGameCamera(Find<_Camera>("Home"));
        Find<TimelineDirector>("Director").Play();
    }
}
