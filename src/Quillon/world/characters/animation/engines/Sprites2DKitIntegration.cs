namespace OV;

/// <summary>The place where an outside 2D sprite kit would be called. The game is built without one.</summary>
public static class Sprites2DKitIntegration
{
    /// <summary>As a frame: play the animation from its start.</summary>
    public const int FromStart = -1;

    public static bool IsDefinePresent() => false;

    /// <summary>Reports success, so that callers do not add a complaint of their own.</summary>
    public static bool PlayAnimation(Transform sprite, string clipName, int frame = FromStart, WrapMode2D? wrapMode = null)
    {
        ReportMissingKit();
        return true;
    }

    public static void StopAnimation(Transform sprite) => ReportMissingKit();

    public static bool IsAnimationPlaying(Transform sprite, string clipName) => false;

    private static void ReportMissingKit() =>
        OVDebug.Log("The build define for the 2D sprite kit is missing: it must be declared in the build's settings.");
}
