/*
 * Polls the button each frame and closes the control box found on its own object; without a
 * bridge, player or box, nothing happens.
 */
using OV;

namespace Quillon;

/// <summary>Closes the switch box on a controller's back button.</summary>
public class HarrikControlBoxAlternateClose : Component
{
    private QUILLON_HarrikControlBox? _controlBox;

    protected override void OnStarted() => _controlBox = Get<QUILLON_HarrikControlBox>();

    protected override void OnFrame()
    {
        if (MappedInputBridge.instance?.player?.ButtonDown("InteractionB") == true)
        {
            _controlBox.OrNull()?.Close();
        }
    }
}
