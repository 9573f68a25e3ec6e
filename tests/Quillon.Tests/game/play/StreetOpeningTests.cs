using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped street, whose opening moves cameras and both players and sets variables.</summary>
public sealed class StreetOpeningTests : FrameworkTest
{
    // A walker stops when this close to its marker, whereas a skip puts it on the spot.
    private const float ArrivalReach = 0.25f;

    [Fact]
    public void Skipping_the_opening_at_any_frame_leaves_the_same_world_as_watching_it()
    {
        Borrow(".");
        (World watched, int length) = PlayOpening(skipAt: int.MaxValue);
        Assert.True(length > 300, "the opening should have played");

        // Every frame of the start, where lists hand over to each other, then a few in each action.
        foreach (int frame in Enumerable.Range(0, length).Where(frame => frame < 4 || frame % 37 == 0 || frame > length - 3))
        {
            World skipped = PlayOpening(frame).World;
            Assert.Equal((frame, watched.State), (frame, skipped.State));
            foreach ((Vector3 expected, Vector3 actual) in watched.Places.Zip(skipped.Places))
            {
                Assert.True(Vector3.Distance(expected, actual) < ArrivalReach, $"skipped at {frame}: {actual}, not {expected}");
            }
        }
    }

    private static World Observe()
    {
        MainCamera camera = Find<MainCamera>("MainCamera");
        Player[] players = [.. Scenes.FindAll<Player>().OrderBy(player => player.ID)];
        string state = string.Join(
            ", ",
            camera.attachedCamera?.Name,
            camera.GetFadeAlpha(),
            KickStarter.stateHandler.GetMusicEngine()?.GetCurrentTrackID(),
            KickStarter.dialog.IsAnySpeechPlaying(),
            GlobalVariables.GetBooleanValue(320),
            players[1].IsFollowingActivePlayerAcrossScenes());
        Transform[] things = [camera.Transform, .. players.Select(player => player.Transform)];
        return new World(state, [.. things.SelectMany(thing => new[] { thing.Position, thing.Forward })]);
    }

    private (World World, int Frames) PlayOpening(int skipAt)
    {
        Restart();
        LoadScene("scenes/03_StreetLevel_snow");
        RunUntil(KickStarter.actionListManager.IsInSkippableCutscene);
        int frames = 0;
        for (; frames < 3600 && !KickStarter.stateHandler.IsInGameplay(); frames++)
        {
            if (frames == skipAt)
            {
                KickStarter.actionListManager.EndCutscene();
            }

            Step();
        }

        Assert.True(frames - 10 < skipAt, $"the skip at frame {skipAt} should end the opening");
        Run(2);
        return (Observe(), frames);
    }

    private sealed record World(string State, Vector3[] Places);
}
