namespace Quillon.Engine;

/// <summary>Shows one video over everything else, and removes itself when that ends or is cancelled.</summary>
public sealed class FullScreenVideo : Component
{
    private VideoPlayer? player;
    private bool canCancel;

    public bool IsPlaying => player is { IsPlaying: true };

    /// <param name="key">The video's content key.</param>
    /// <param name="canCancel">Whether any key, button or touch ends it.</param>
    public static FullScreenVideo Play(string key, bool canCancel)
    {
        SceneObject holder = new("Full-screen video");
        VideoPlayer player = holder.Add<VideoPlayer>();
        player.Clip = Content.Load<VideoClip>(key);
        player.Output = VideoOutput.OverEverything;
        player.SortingOrder = int.MaxValue;
        player.Play();

        FullScreenVideo video = holder.Add<FullScreenVideo>();
        (video.player, video.canCancel) = (player, canCancel);
        return video;
    }

    public void Stop()
    {
        player?.Stop();
        SceneObject.Destroy();
    }

    protected override void OnFrame()
    {
        // The press that started the video must not also end it.
        bool isPressed = Input.AnyKeyDown || Input.Touches is [.., { Phase: TouchPhase.Began }];
        if (!IsPlaying || (canCancel && isPressed && player is { IsPrepared: true }))
        {
            Stop();
        }
    }
}
