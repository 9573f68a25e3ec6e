/*
 * Copies a video player's playing flag, frame and time into a record, and later restores playback
 * from the time. Apply leaves its work to a callback that runs once the clip lookup answers, and
 * the callback either stops the player or starts Resume. Resume may wait for the player to be
 * prepared, so playback can settle some time after Apply has returned.
 */
namespace OV;

/// <summary>Saves how far its video has played and, if asked, which video it is.</summary>
public class RememberVideoPlayer : RememberRecord<VideoPlayerData>
{
    public bool saveClipAsset;

    protected override void Fill(VideoPlayerData data)
    {
        if (Get<VideoPlayer>() is { } player)
        {
            (data.isPlaying, data.currentFrame, data.currentTime) = (player.IsPlaying, player.Frame, player.Time);
            data.clipAssetID = saveClipAsset ? AssetLoader.GetAssetInstanceID(player.Clip) : "";
        }
    }

    protected override void Apply(VideoPlayerData data)
    {
        if (Get<VideoPlayer>() is not { } player)
        {
            return;
        }

        Retrieve(saveClipAsset ? data.clipAssetID : "", AssetLoader.RetrieveVideoClips, (VideoClip? clip) =>
        {
            if (clip is not null)
            {
                player.Clip = clip;
            }

            // A video paused at 12.5 seconds is not playing but has a time above 0, so it is
            // resumed and then paused; one at 0 that was not playing is stopped.
            if (data.isPlaying || data.currentTime > 0)
            {
                StartMachine(Resume(player, loadTime: data.currentTime, playAfterLoad: data.isPlaying));
            }
            else
            {
                player.Stop();
            }
        });
    }

    private static IEnumerator<Wait> Resume(VideoPlayer player, double loadTime, bool playAfterLoad)
    {
        player.Time = loadTime;
        if (!player.IsPrepared)
        {
            player.Prepare();
            yield return Wait.Until(() => player.IsPrepared);
            // Sets the position again now that the wait is over; a player that was already
            // prepared needs only the first assignment.
            player.Time = loadTime;
        }

        if (playAfterLoad)
        {
            player.Play();
        }
        else
        {
            player.Pause();
        }
    }
}
