namespace OV;

/// <summary>How the start is chosen at which a moved player is put.</summary>
public enum TeleportPlayerStartMethod
{
    SceneDefault,
    BasedOnPrevious,
    EnteredHere,
}
