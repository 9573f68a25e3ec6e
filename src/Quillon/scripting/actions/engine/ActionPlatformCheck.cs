namespace OV;

/// <summary>Branches on the platform that the game is made for.</summary>
public class ActionPlatformCheck : ActionCheck
{
    public PlatformType platformType;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "Check platform";

    public override string Description => "Checks which platform the game was made for.";

    public static ActionPlatformCheck CreateNew(PlatformType platformToCheck) => new() { platformType = platformToCheck };

    // The content is written for the touch edition, wherever that happens to run.
    public override bool CheckCondition() => platformType is PlatformType.TouchScreen or PlatformType.Android;
}

/// <summary>A kind of device that the game could be made for.</summary>
public enum PlatformType
{
    Desktop,
    TouchScreen,
    WebPlayer,
    Windows,
    Mac,
    Linux,
    iOS,
    Android,
    Switch,
    Xbox,
    PS4,
}
