/*
 * Plays the small components that bring a scene to life, such as passing vehicles, idles, blinks,
 * sounds, footprints and timeline videos. Most tests write a scene as JSON through Start and
 * Holder, let game time pass with Run or RunUntil, and then look at the component's state. Random
 * pauses are mostly pinned by equal minimum and maximum, so the moments to check can be worked out
 * beforehand.
 */
using OV;

namespace Quillon.Tests;

public sealed class AmbienceTests : ShellTest
{
    [Fact]
    public void A_vehicle_under_a_turned_parent_arrives_rests_and_flies_back()
    {
        // Lane is moved and turned, so the cab reaches the right place only if it is moved in
        // world space.
        Start("""
            { "name": "Lane", "position": [0.3, 7.1, 0], "rotation": [10, 33, 0], "children": [{ "name": "Cab" }] },
            { "name": "From" }, { "name": "To", "position": [10, 0, 0] },
            """ + Holder("""
            { "type": "RandomFlyingVehicles", "minRandomInterval": 1, "maxRandomInterval": 1,
              "vehicles": [{ "movingObject": "/Lane/Cab", "speed": 10, "startObject": "/From", "endObject": "/To" }] }
            """));
        Transform cab = Find<Transform>("Cab");
        // One second of waiting and one of flight (10 units at speed 10) bring the cab to its goal
        // at 2 s. It rests until 3 s and is back at 4 s, so 2.5 s and 4.5 s both fall in a rest.
        Run(2.5f);
        AssertNear(new Vector3(10, 0, 0), cab.Position);
        Run(2);
        AssertNear(Vector3.Zero, cab.Position);
        // The way back runs from x 10 to x 0, so the cab must have turned to face along it.
        AssertNear(Vector3.Left, cab.Forward, tolerance: 0.05f);
    }

    [Fact]
    public void A_character_hidden_during_its_pause_goes_on_to_play_all_three_idles()
    {
        Start(Holder("""{ "type": "RandomizeIdleType", "minRandomPause": 0.1, "maxRandomPause": 0.1 }"""));
        RandomizeIdleType idler = Find<RandomizeIdleType>("Holder");
        // Switched off and on before the first pause of 0.1 s is over; the waiting must survive
        // that.
        idler.SceneObject.SetActive(false);
        idler.SceneObject.SetActive(true);
        HashSet<int> seen = [0];
        // Add is true only for a number not seen yet, so the run ends on the frame that brings the
        // fourth: 0 for no idle, then 1 to 3.
        RunUntil(() => seen.Add(idler.randomAnimation) && seen.Count == 4);
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void Nobody_starts_an_idle_while_a_line_is_spoken()
    {
        Start(Holder("""{ "type": "RandomizeIdleType", "minRandomPause": 0.2, "maxRandomPause": 0.2 }"""));
        KickStarter.dialog.StartDialog(null, "A line that is long enough to last for a second or two.", isBackground: true);
        // Three times the pause, so an idle would have begun if the line did not hold it back.
        Run(0.6f);
        Assert.Equal(0, Find<RandomizeIdleType>("Holder").randomAnimation);
    }

    [Fact]
    public void Each_blink_comes_after_the_interval_drawn_before_and_the_expression_is_mirrored()
    {
        Start(Holder("""
            { "type": "RandomBlinker", "blinkEyeRate": 1 },
            { "type": "Animator", "graph": { "type": "AnimatorGraph", "layers": [{ "states": [{ "name": "Idle" }] }],
              "parameters": [{ "name": "Blink", "kind": "Trigger" }, { "name": "Expression", "kind": "Int" },
                { "name": "ExpressionFloat" }] } }
            """));
        RandomBlinker blinker = Find<RandomBlinker>("Holder");
        Find<Animator>("Holder").SetInt("Expression", 2);
        float interval = 1;
        for (int blink = 0; blink < 3; blink++)
        {
            (float since, float next) = (Clock.Time, blinker.blinkEyeRate);
            RunUntil(() => blinker.blinkEyeRate != next);
            Assert.Equal(interval, Clock.Time - since, 0.1f);
            Assert.InRange(interval = next, 3, 12);
        }

        // The float parameter must follow the whole number set on Expression before the blinks.
        Assert.Equal(2, Find<Animator>("Holder").GetFloat("ExpressionFloat"));
    }

    [Fact]
    public void A_flicker_flashes_briefly_again_and_again()
    {
        Start("""{ "name": "Flash", "active": false },""" + Holder("""
            { "type": "RandomizeMeshActivation", "meshtoflicker": "/Flash", "minRandomPause": 0.3 }
            """));
        for (int flash = 0; flash < 3; flash++)
        {
            // The search passes over inactive objects, so finding Flash means that it is lit. Each
            // flash has 0.6 s to begin and 0.12 s to end.
            RunUntil(() => Scenes.FindByName("Flash") is not null, 0.6f);
            RunUntil(() => Scenes.FindByName("Flash") is null, 0.12f);
        }
    }

    [Fact]
    public void An_ambient_sound_is_heard_after_its_pause_and_an_empty_list_plays_nothing()
    {
        Borrow("sounds/effects/correct.ogg");
        Start("""
            { "name": "Silent", "components": [{ "type": "AudioSource" }, { "type": "RandomizeAmbienceSFX" },
              { "type": "RandomizeMeshActivation", "myAudio": "." }] },
            """ + Holder("""
            { "type": "AudioSource" },
            { "type": "RandomizeAmbienceSFX", "audioClipArray": ["sounds/effects/correct.ogg"],
              "minRandomPause": 1, "maxRandomPause": 1 }
            """));
        // Still inside the pause of 1 s, so the sound may not have begun; the next step allows
        // until 1.3 s.
        Run(0.8f);
        Assert.Equal(0, Find<AudioSource>("Holder").Time);
        RunUntil(() => Find<AudioSource>("Holder").Time > 0, seconds: 0.5f);
        Assert.False(Find<AudioSource>("Silent").IsPlaying);
    }

    [Theory]
    [InlineData("01_Shelter_snow", true)]
    [InlineData("Archive", false)]
    public void Footprints_lie_on_the_ground_of_snowy_scenes_only_and_do_not_pile_up(string scene, bool isLeft)
    {
        Write("print", """{ "type": "Template", "name": "Print", "components": [{ "type": "FootSteps_SceneSet" }] }""");
        Write(scene, """
            { "type": "Scene", "objects": [
              { "name": "Ground", "position": [0, -0.5, 0], "components": [{ "type": "BoxCollider" }] },
              { "name": "Foot", "position": [0, 1, 0], "rotation": [90, 0, 0],
                "components": [{ "type": "Footprints", "leftFootprint": "print", "leftFootLocation": "." }] }] }
            """);
        LoadScene(scene);
        // Twice as many steps as prints may lie, so old prints have to make way for new ones.
        for (int step = 0; step < 2 * Footprints.MostPrints; step++)
        {
            Find<Footprints>("Foot").LeftFootprint();
            Step();
        }

        Transform? print = Scenes.Find<FootSteps_SceneSet>()?.Transform;
        Assert.Equal(isLeft ? Footprints.MostPrints : 0, Scenes.FindAll<FootSteps_SceneSet>().Length);
        if (print is not null)
        {
            // The ground's box is centred at -0.5, so its top is at 0 and the print lies 0.05
            // above it, facing up. In the scene without snow there is no print to check.
            AssertNear(new Vector3(0, 0.05f, 0), print.Position);
            AssertNear(Vector3.Up, print.Forward);
        }
    }

    [Fact]
    public void A_timeline_video_catches_up_on_the_second_and_stands_still_when_scrubbed()
    {
        Borrow("video/lights.avi");
        Write("film", """
            { "type": "Timeline", "tracks": [
              { "type": "PlayableVideoTrack", "clips": [{ "type": "PlayableVideoAsset", "clip": "video/lights.avi" }] }] }
            """);
        Start(Holder("""
            { "type": "VideoPlayer" }, { "type": "TimelineDirector", "timeline": "film", "bindings": ["."], "playOnStart": true }
            """));
        (TimelineDirector director, VideoPlayer player) = (Find<TimelineDirector>("Holder"), Find<VideoPlayer>("Holder"));
        Run(0.5f);
        // Puts the video 0.3 s behind. At 0.7 s the lag must still be there; by 1.1 s the timeline
        // has passed a full second and the video must have caught up.
        player.Time -= 0.3;
        Run(0.2f);
        Assert.InRange(director.Time - player.Time, 0.25, 0.35);
        Run(0.4f);
        Assert.InRange(director.Time - player.Time, -0.1, 0);

        director.Pause();
        director.Time = 2;
        // The director is paused, so the new time is applied by this call. The video must then
        // show exactly 2 s and stay there over the next frames.
        director.Evaluate();
        Step(5);
        Assert.Equal((2, false), (player.Time, player.IsPlaying));
    }
}
