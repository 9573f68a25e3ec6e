/*
 * Plays, prepares, pauses or stops a VideoPlayer, or shows a full-screen video by its content key.
 * Run sends a full-screen video to RunFullScreen; for a player it calls Start first and Watch on
 * each later call, until the video is prepared or over. The two share isPausedWithGame and the
 * input's skipMovieKey, which Start sets and ReleaseSkipKey empties. Skip carries out the action
 * without waiting.
 */
namespace OV;

/// <summary>How a movie is shown; a video player that has a renderer as its target serves for a material.</summary>
public enum MovieClipType
{
    FullScreen,
    OnMaterial,
    VideoPlayer,
}

/// <summary>What a movie action does to its video player.</summary>
public enum MovieMaterialMethod
{
    PlayMovie,
    PauseMovie,
    StopMovie,
}

/// <summary>Controls a video player, or shows a video over the whole screen.</summary>
public class ActionMovie : Action
{
    public MovieClipType movieClipType = MovieClipType.VideoPlayer;
    public MovieMaterialMethod movieMaterialMethod;
    public VideoPlayer? videoPlayer;
    public int videoPlayerConstantID;
    public int videoPlayerParameterID = -1;
    public VideoClip? newClip;
    public bool prepareOnly;
    public bool pauseWithGame;
    public bool canSkip;
    public string skipKey = "";

    /// <summary>The content key of a full-screen video.</summary>
    public string filePath = "";

    private VideoPlayer? runtimePlayer;
    private FullScreenVideo? fullScreenVideo;
    /// <summary>
    /// True while this action holds the player paused because the game is. It tells such a pause
    /// from the end of the video, since IsPlaying is false in both.
    /// </summary>
    private bool isPausedWithGame;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Play movie clip";

    public override string Description => "Plays, pauses or stops a video.";

    /// <summary>
    /// The same test guards setting, reading and emptying the key, so an action without a key of
    /// its own leaves the shared one alone.
    /// </summary>
    private bool HasSkipKey => canSkip && skipKey.Length > 0 && !prepareOnly;

    public static ActionMovie CreateNew_Play(
        VideoPlayer player, bool waitUntilFinish = true, bool pauseWithGame = true, string skipKey = "") => new()
        {
            videoPlayer = player,
            willWait = waitUntilFinish,
            pauseWithGame = pauseWithGame,
            canSkip = skipKey.Length > 0,
            skipKey = skipKey,
        };

    /// <summary>
    /// The method stays at its default, PlayMovie, which Apply needs in order to reach its prepare
    /// case.
    /// </summary>
    public static ActionMovie CreateNew_Prepare(VideoPlayer player) => new() { videoPlayer = player, prepareOnly = true };

    public static ActionMovie CreateNew_Stop(VideoPlayer player, bool pauseOnly = false) => new()
    {
        videoPlayer = player,
        movieMaterialMethod = pauseOnly ? MovieMaterialMethod.PauseMovie : MovieMaterialMethod.StopMovie,
    };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimePlayer = AssignFile(parameters, videoPlayerParameterID, videoPlayerConstantID, videoPlayer);

    public override float Run()
    {
        if (movieClipType == MovieClipType.FullScreen)
        {
            return RunFullScreen();
        }

        if (!runtimePlayer.Exists())
        {
            LogWarning("Cannot play video - no Video Player found!");
            return Finish();
        }

        return isRunning ? Watch(runtimePlayer) : Start(runtimePlayer);
    }

    public override void Skip()
    {
        if (movieClipType == MovieClipType.FullScreen)
        {
            Scenes.Find<FullScreenVideo>()?.Stop();
        }
        else if (runtimePlayer.Exists())
        {
            // For a played video this sets the new clip and starts it, and the Stop below ends it
            // again, so the player keeps the clip but does not run. The other methods need no more
            // than Apply.
            Apply(runtimePlayer);
            if (movieMaterialMethod == MovieMaterialMethod.PlayMovie && !prepareOnly)
            {
                runtimePlayer.Stop();
                ReleaseSkipKey();
            }
        }
    }

    private float RunFullScreen()
    {
        if (filePath.Length == 0)
        {
            LogWarning("Cannot play video - no file path given!");
            return Finish();
        }

        // It hides the game, so the list always waits.
        fullScreenVideo = isRunning ? fullScreenVideo : FullScreenVideo.Play(filePath, canSkip);
        // The video is started on the first call only, and later calls poll the one that was kept.
        // A null counts as over.
        return WaitWhile(fullScreenVideo is { IsPlaying: true });
    }

    private void Apply(VideoPlayer player)
    {
        switch (movieMaterialMethod)
        {
            case MovieMaterialMethod.PauseMovie:
                player.Pause();
                break;
            case MovieMaterialMethod.StopMovie:
                player.Stop();
                break;
            // The guarded case catches prepareOnly before the default would play the video. A null
            // newClip leaves the player's own clip in place.
            case MovieMaterialMethod.PlayMovie when prepareOnly:
                player.Clip = newClip ?? player.Clip;
                player.Prepare();
                break;
            default:
                player.Clip = newClip ?? player.Clip;
                player.Play();
                break;
        }
    }

    private float Start(VideoPlayer player)
    {
        // A run that was cut short during a game pause could have left this set, and Watch would
        // then wait for a video that is over.
        isPausedWithGame = false;
        Apply(player);
        // Pausing and stopping are done at once, so there is nothing to watch.
        if (movieMaterialMethod != MovieMaterialMethod.PlayMovie)
        {
            return Finish();
        }

        if (HasSkipKey)
        {
            KickStarter.playerInput.skipMovieKey = skipKey;
        }

        // A looping video has no end to wait for, so the list goes on after a warning. Preparing
        // does end, so it is exempt.
        if (willWait && player.Loop && !prepareOnly)
        {
            LogWarning($"Cannot wait for {player.Name} to finish because it is looping!", player);
            return Finish();
        }

        return WaitIfAsked();
    }

    private float Watch(VideoPlayer player)
    {
        if (prepareOnly)
        {
            // The wait also ends when the player is inactive or disabled, so that such a player
            // does not hold up the list.
            return WaitWhile(player is { IsActiveAndEnabled: true, IsPrepared: false });
        }

        // This must come before the IsPlaying test below. When the game pauses, it stops the
        // playback and sets isPausedWithGame in the same call, so the test still says to wait.
        FollowGamePause(player);

        // The input empties the key when it is pressed.
        if (HasSkipKey && KickStarter.playerInput.skipMovieKey.Length == 0)
        {
            player.Stop();
        }

        if (player.IsPlaying || isPausedWithGame)
        {
            return CallAgain();
        }

        ReleaseSkipKey();
        return Finish();
    }

    private void FollowGamePause(VideoPlayer player)
    {
        // Only a player that is playing gets paused, and only one that this action paused is
        // resumed. A player paused by other means is left as it is.
        bool isPaused = pauseWithGame && KickStarter.stateHandler.gameState == GameState.Paused;
        if (isPaused && player.IsPlaying)
        {
            isPausedWithGame = true;
            player.Pause();
        }
        else if (!isPaused && isPausedWithGame)
        {
            isPausedWithGame = false;
            player.Play();
        }
    }

    private void ReleaseSkipKey()
    {
        if (HasSkipKey)
        {
            KickStarter.playerInput.skipMovieKey = "";
        }
    }
}
