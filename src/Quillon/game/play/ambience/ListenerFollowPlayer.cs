using OV;

namespace Quillon;

/// <summary>Keeps its object, usually the audio listener, where the active player is.</summary>
public class ListenerFollowPlayer : Component
{
    protected override void OnFrame()
    {
        if (KickStarter.player is { } player)
        {
            Transform.Position = player.Transform.Position;
        }
    }
}
