namespace OV;

/// <summary>The place where speech would hand a line to an outside lip-sync package. The game is built without one.</summary>
public static class LipSyncKitIntegration
{
    public static bool IsDefinePresent() => false;

    public static EngineObject? GetObjectToPing(string fullName) => null;

    public static AudioSource? Play(Char? speaker, int lineID, string language)
    {
        if (speaker.Exists())
        {
            OVDebug.LogError("The build switch for the lip-sync package must be declared in the build's settings.", speaker);
        }

        return null;
    }

    public static void Stop(Char? speaker)
    {
    }
}
