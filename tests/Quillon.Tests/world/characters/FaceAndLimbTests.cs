/*
 * Checks the moving parts of a character's body: head turning, hand reaching by inverse
 * kinematics, holding objects, blend shapes, lip sync and the jaw. The constructor builds one
 * scene for all tests, along with an action list whose single action turns Bix's head to the Lamp.
 * Tests either play that list with TimeList, run single actions with Perform, or call the
 * components directly. They then let time pass and read transforms, blend shape weights or
 * textures. Some tests replace the list or the materials first, and this has to happen before
 * playback starts.
 */
using OV;

namespace Quillon.Tests;

/// <summary>Bix has a head, a right arm and three blend shapes in one group.</summary>
public sealed class FaceAndLimbTests : RoomActionTest
{
    public FaceAndLimbTests()
    {
        // Lamp and Cup carry a ConstantID and Jug does not. The hand test relies on Cup's number
        // 12, which appears in the saved text.
        StartWithList(
            """{ "type": "ActionCharFace", "charToMove": "/Bix", "faceType": "Head", "faceObject": "/Lamp", "willWait": true }""",
            """
            { "name": "Lamp", "position": [3, 1.5, 3], "components": [{ "type": "ConstantID", "constantID": 7 }] },
            { "name": "Cup", "position": [0.3, 1.2, 0.4], "components": [{ "type": "ConstantID", "constantID": 12 }] },
            { "name": "Jug", "position": [0.4, 1.6, 0.3] },
            { "name": "Bix", "components": [
              { "type": "Animator", "graph": { "type": "AnimatorGraph", "layers": [{ "states": [{ "name": "Idle" }] }],
                "parameters": [{ "name": "Speed" }, { "name": "IsTalking", "kind": "Bool" }] } },
              { "type": "SkinnedMeshRenderer" }, { "type": "LipSyncTexture", "skinnedMeshRenderer": "." },
              { "type": "AudioSource" }, { "type": "AutoLipSync", "jawBone": "./Chest/Head/Jaw", "isAdditive": false,
                "coordinateToAffect": "X" },
              { "type": "Shapeable", "shapeGroups": [
                { "shapeKeys": [{}, { "ID": 1, "index": 1 }, { "ID": 2, "index": 2, "label": "Glad" }] }] },
              { "type": "NPC", "animationEngine": "AnimatorGraph", "ikHeadTurning": true, "neckBone": "./Chest/Head",
                "rightHandBone": "./Chest/Arm/Forearm/RightHand", "useExpressions": true, "mapExpressionsToShapeable": true,
                "expressions": [{ "ID": 2, "label": "Glad" }] }],
              "children": [{ "name": "Chest", "position": [0, 1.3, 0], "children": [
                { "name": "Head", "position": [0, 0.2, 0], "children": [{ "name": "Jaw" }] },
                { "name": "Arm", "position": [0.2, 0, 0], "children": [{ "name": "Forearm", "position": [0, -0.3, -0.02],
                  "children": [{ "name": "RightHand", "position": [0, -0.3, 0.02] }] }] }] }] }
            """);
        // The shapes are empty because only their weights are read. There must be three of them,
        // since the shape keys refer to indices 0 to 2.
        Find<SkinnedMeshRenderer>("Bix").Mesh = new Mesh { BlendShapes = [.. Enumerable.Repeat(new BlendShape("", [], []), 3)] };
        Step();
    }

    private static NPC Bix => Find<NPC>("Bix");

    private static float[] Weights => Find<SkinnedMeshRenderer>("Bix").BlendShapeWeights;

    /// <summary>
    /// Yaw of the head about the vertical axis: 0 looks along positive Z, and positive values turn
    /// towards positive X.
    /// </summary>
    private static float HeadYaw => Vector3.SignedAngle(Vector3.Forward, At("Head").Forward, Vector3.Up);

    [Fact]
    public void The_head_turns_up_to_its_limit_ignores_hotspots_meanwhile_and_relaxes()
    {
        // The action has willWait set, so the list has to last for a noticeable time and not end
        // at once.
        Assert.InRange(TimeList(), 0.2f, 3);
        Run(0.5f);
        // Lamp is at X 3, Z 3 and Bix at the origin, which makes 45 degrees.
        Assert.Equal(45, HeadYaw, 2f);
        // Cup lies at about 37 degrees. If this hotspot request were obeyed, the head would end
        // there and not at the limit checked below.
        Bix.SetHeadTurnTarget(At("Cup"), Vector3.Zero, true, HeadFacing.Hotspot);
        // Now the target is behind his left shoulder, at about -169 degrees, so the head can
        // follow only as far as -70.
        At("Lamp").Position = new Vector3(-1, 1.5f, -5);
        Run(3);
        Assert.Equal(-70, HeadYaw, 2f);
        Perform(ActionCharFace.CreateNew_HeadStop(Bix));
        Run(4);
        Assert.Equal(0, HeadYaw, 1f);
    }

    [Fact]
    public void A_head_turn_shot_turns_the_head_while_it_plays_and_lets_go_at_its_end()
    {
        TimeList();
        // Relaxes the head first, so that the turn measured later comes from the timeline alone.
        Perform(ActionCharFace.CreateNew_HeadStop(Bix));
        Run(4);
        var director = new SceneObject("Director").Add<TimelineDirector>();
        director.Bindings = [Bix];
        director.Timeline = new Timeline
        {
            Tracks = [new HeadTurnTrack { Clips = [new HeadTurnShot { Duration = 3, EaseIn = 0.5, headTurnTarget = "Lamp" }] }],
        };

        director.Play();
        // Two seconds in, the three-second shot is past its half-second ease; five seconds later
        // it is over and the head has returned.
        Run(2);
        float turned = HeadYaw;
        Run(5);

        Assert.Equal(45, turned, 2f);
        Assert.Equal(0, HeadYaw, 1f);
    }

    [Fact]
    public void The_hand_goes_from_target_to_target_and_back_and_its_target_is_saved()
    {
        // The resting place must be read before the first reach, as the release and the rejected
        // records are compared with it.
        Vector3 rest = At("RightHand").Position;
        IKLimbController arm = Bix.RightHandIKController;
        Reach("Cup", IKHoldMethod.SetTarget, At("Cup").Position);
        // The text begins with 12, the ConstantID of Cup.
        Assert.Equal("12:0,0#1,1", arm.CreateSaveData());
        Reach("Jug", IKHoldMethod.SetTarget, At("Jug").Position);
        Reach("Jug", IKHoldMethod.Release, rest);
        Assert.Equal("", arm.CreateSaveData());

        (string, bool)[] records = [("12:0,0#bad#0.5,1", true), ("0:1,1", false), ("12:0,1", true), ("12:x", false)];
        // Accepted and rejected records alternate, so each rejected one must also bring the hand
        // back from Cup to its rest. In the first record the unreadable middle piece does not
        // spoil the others.
        foreach ((string text, bool loads) in records)
        {
            arm.LoadData(text);
            // Two steps are enough, so a load puts the hand in place directly and does not glide
            // as Reach does.
            Step(2);
            AssertNear(loads ? At("Cup").Position : rest, At("RightHand").Position, 0.02f);
        }
    }

    [Fact]
    public void An_object_is_held_until_released()
    {
        // The scene names a bone for the right hand only, so the left cannot hold anything and the
        // call returns false.
        Assert.False(Bix.HoldObject(At("Jug").SceneObject, Hand.Left));
        Perform(ActionCharHold.CreateNew(Bix, At("Cup").SceneObject, Hand.Right));
        AssertNear(At("RightHand").Position, At("Cup").Position);
        Bix.ReleaseHeldObjects();
        Assert.Null(At("Cup").Parent);
    }

    [Fact]
    public void Skipping_after_a_template_was_put_in_the_hand_makes_no_second_copy()
    {
        Write("torch", """{ "type": "Template", "name": "Torch" }""");
        // The action is given the root of the template and not an object in the scene, so a copy
        // has to be made for the hand.
        SceneObject torch = Assert.IsType<Template>(Content.Load<Template>("torch")).Root;
        // The five-second pause keeps the list running after the torch has been placed, so that
        // the skip arrives in between.
        TheList.actions = [ActionCharHold.CreateNew(Bix, torch, Hand.Right), new ActionPause { timeToPause = 5 }];
        TheList.Interact();
        Run(0.5f);
        KickStarter.actionListManager.EndCutscene();
        Step(3);
        Assert.False(ListIsRunning);
        // The skip runs over a list whose first action is already done; a second copy would show
        // up here as a second child.
        Assert.Single(At("RightHand").Children);
    }

    [Fact]
    public void Shapes_follow_expressions_and_timed_changes_unless_a_timeline_holds_them()
    {
        Shapeable face = Find<Shapeable>("Bix");
        Assert.Equal([0, 0, 0], Weights);
        Bix.SetExpression("Glad");
        Run(1);
        face.SetActiveKey(0, 1, 100, 1, MoveMethod.Linear);
        Run(0.5f);
        // The expression had raised key 2 to 100. Half a second into the one-second linear change,
        // key 1 has risen to 50 and key 2 has fallen to 50.
        Assert.Equal([0, 50, 50], Weights.Select(weight => MathF.Round(weight)));
        // The override takes the whole group: its own key shows 30 and the others drop to 0 while
        // it lasts.
        face.GetGroup(0)?.SetTimelineOverride(0, 30);
        Run(1);
        Assert.Equal([30, 0, 0], Weights);
        face.GetGroup(0)?.ReleaseTimelineOverride();
        Step();
        // The value 150 is cut to 100, and with a time of 0 it applies without another step. Key 1
        // is back at 100, so the override did not erase the change made before it.
        face.Change(2, 150, 0);
        Assert.Equal([0, 100, 100], Weights);
    }

    [Fact]
    public void The_mouth_heads_for_the_next_phoneme_and_closes_when_the_line_ends()
    {
        KickStarter.speechManager.lipSyncOutput = LipSyncOutput.PortraitAndObject;
        KickStarter.dialog.StartDialog(Bix, "A line that is long enough to last for a good while.");
        // The first two numbers are the frame and its start time in seconds. The last entry, at 5
        // seconds, lies beyond the time the test covers.
        Bix.StartLipSync([new(1, 0, 1), new(2, 0.4f, 1), new(1, 5, 1)]);
        // Stops just before the second entry starts at 0.4, when the mouth is already reported as
        // frame 2 and its shape is nearly complete.
        Run(0.39f);
        Assert.Equal(2, Bix.GetLipSyncFrame());
        Assert.InRange(Weights[2], 90, 100);
        KickStarter.dialog.KillDialog(true, true);
        Run(0.3f);
        Assert.Equal((false, false, 0f), (Bix.isTalking, Bix.isLipSyncing, Weights.Sum()));
    }

    [Fact]
    public void The_mouth_texture_shows_each_phoneme_and_the_first_when_the_line_ends()
    {
        KickStarter.speechManager.lipSyncOutput = LipSyncOutput.ObjectTexture;
        KickStarter.speechManager.phonemes = ["rest", "open", "wide"];
        var renderer = Find<SkinnedMeshRenderer>("Bix");
        renderer.SharedMaterials = [new Material()];
        var mouth = Find<LipSyncTexture>("Bix");
        // One texture more than there are phonemes, so that LimitTextureArray has something to cut
        // off.
        Texture2D[] frames = [new(1, 1), new(1, 1), new(1, 1), new(1, 1)];
        mouth.textures = [.. frames];
        mouth.LimitTextureArray();

        KickStarter.dialog.StartDialog(Bix, "A line that is long enough to last for a good while.");
        Bix.StartLipSync([new(1, 0, 1), new(2, 0.4f, 1), new(1, 5, 1)]);
        // At 0.5 seconds the entry that began at 0.4 is current, which selects the texture at
        // index 2.
        Run(0.5f);
        Texture? speaking = renderer.Materials[0].GetTexture(Material.MainTextureProperty);
        KickStarter.dialog.KillDialog(true, true);
        Run(0.3f);

        Assert.Equal(3, mouth.textures.Count);
        Assert.Same(frames[2], speaking);
        Assert.Same(frames[0], renderer.Materials[0].GetTexture(Material.MainTextureProperty));
    }

    [Fact]
    public void The_jaw_opens_with_the_loudness_of_the_voice()
    {
        // At 8000 samples a second this is two seconds of sound, longer than the half second for
        // which it is heard.
        float[] loud = new float[16000];
        Array.Fill(loud, 0.5f);
        Run(0.2f);
        // Measured while nothing is playing yet, as the closed position.
        float shut = At("Jaw").LocalRotation.X;

        var voice = Find<AudioSource>("Bix");
        voice.Clip = new AudioClip("hum", loud, 1, 8000);
        voice.Play();
        Run(0.5f);

        // The widest opening, 0.3 off the rotation's X, once the transform has normalised it.
        Assert.Equal(0, shut, 0.001f);
        // The full opening comes to -0.3 / 1.044, about -0.287. The range reaches a little below
        // that and up to -0.25.
        Assert.InRange(At("Jaw").LocalRotation.X, -0.3f / MathF.Sqrt(1.09f) - 0.01f, -0.25f);
    }

    private static Transform At(string name) => Find<Transform>(name);

    /// <summary>
    /// Moves the right hand by an action and checks the way as well as the end: no frame may shift
    /// it by more than about 5 centimetres, and after 70 frames it must be at the given point.
    /// </summary>
    private static void Reach(string target, IKHoldMethod method, Vector3 end)
    {
        ActionCharHold action = ActionCharHold.CreateNew(Bix, At(target).SceneObject, Hand.Right);
        (action.charHoldMethod, action.ikHoldMethod) = (CharHoldMethod.MoveHandWithIK, method);
        Perform(action);
        for (int frame = 0; frame < 70; frame++)
        {
            Vector3 before = At("RightHand").Position;
            Step();
            AssertNear(before, At("RightHand").Position, 0.05f);
        }

        AssertNear(end, At("RightHand").Position, 0.02f);
    }
}
