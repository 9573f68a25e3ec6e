namespace OV;

/// <summary>Where a first-person shooter kit would be attached; this game ships without one, so using it is an error.</summary>
public class ShooterKitIntegration : Component
{
    protected override void OnStarted() => OVDebug.LogError(
        "The shooter kit's build switch must be listed among the build's script defines for this integration to work.", this);
}
