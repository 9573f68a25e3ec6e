namespace OV;

/// <summary>The size of the screen in pixels, as the framework lays things out on it.</summary>
public static class OVScreen
{
    public static int width => Display.Width;

    public static int height => Display.Height;

    public static Rect safeArea =>
        KickStarter.settingsManager is { relyOnSafeArea: true } ? Display.SafeArea : new Rect(0, 0, width, height);
}
