namespace OV;

/// <summary>Where a facial-animation package would be attached; this game ships without one, so using it only warns.</summary>
public static class FaceAnimIntegration
{
    private const string MissingPackage =
        "The build switch that enables the FaceAnim package must be declared in the build's settings.";

    public static bool IsDefinePresent() => false;

    public static void Play(Char? speaker, string name, AudioClip? audioClip) => OVDebug.LogWarning(MissingPackage);

    public static void Stop(Char? speaker) => OVDebug.LogWarning(MissingPackage);
}
