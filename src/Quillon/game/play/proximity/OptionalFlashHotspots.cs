using OV;

namespace Quillon;

/// <summary>Answers the framework's buttons from the raw input, and flashes hotspots only while hints are allowed.</summary>
public class OptionalFlashHotspots : Component
{
    public bool CustomGetButtonDown(string name) =>
        (name != "FlashHotspots" || ShowHint.AreHintsAllowed) && Input.IsDefined(name) && Input.ButtonDown(name);

    protected override void OnStarted() => KickStarter.playerInput?.InputGetButtonDownDelegate = CustomGetButtonDown;
}
