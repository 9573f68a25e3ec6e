using OV;

namespace Quillon;

/// <summary>Shows on its image the face of the character in control, so that a switch is plain to see.</summary>
public class PlayerPortrait : Component
{
    private Player? shown;

    protected override void OnLateFrame()
    {
        Player? player = KickStarter.player;
        if (player == shown)
        {
            return;
        }

        shown = player;
        if (player?.GetPortraitSprite() is { } face)
        {
            Get<UiImage>()?.Sprite = face;
        }
    }
}
