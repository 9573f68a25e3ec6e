namespace Quillon;

/// <summary>Shows a refused code on a keypad's display: the digits as they were typed, then a notice that they were wrong.</summary>
public sealed class RefusedCode
{
    /// <summary>How long a code's last digit stays on show before its verdict, in unscaled seconds.</summary>
    /// <remarks>Unscaled, since a keypad's screen pauses the game.</remarks>
    public const float DigitsSeconds = 0.7f;

    // Unscaled too. The notice stays long enough for a player who was looking at the keys to look up and read it; the next
    // key ends it.
    private const float NoticeSeconds = 4;

    private string digits = "";
    private float elapsed = -1;

    public bool IsShowing => elapsed >= 0;

    public void Begin(string typed) => (digits, elapsed) = (typed, 0);

    /// <summary>Ends the showing early, when the player types again or leaves.</summary>
    public void End(SceneObject? notice)
    {
        elapsed = -1;
        notice?.SetActive(false);
    }

    /// <summary>Moves the showing on by a frame, and gives the text for the display.</summary>
    public string Step(SceneObject? notice, string typing)
    {
        if (!IsShowing)
        {
            return typing;
        }

        elapsed += Clock.UnscaledFrameTime;
        if (elapsed >= DigitsSeconds + NoticeSeconds)
        {
            End(notice);
            return typing;
        }

        bool noticing = elapsed >= DigitsSeconds;
        notice?.SetActive(noticing);
        return noticing ? "" : digits;
    }
}
