namespace Quillon.Engine;

/// <summary>How the system's pointer should look; the window's input source follows it each frame.</summary>
public static class Pointer
{
    static Pointer() => Runtime.Stopped += Reset;

    /// <summary>What the game asks for; see <see cref="IsShown"/> for what the player gets.</summary>
    public static bool IsVisible { get; set; } = true;

    /// <summary>A locked pointer is hidden and stays put, while the mouse's movement is still reported.</summary>
    public static bool IsLocked { get; set; }

    public static Texture2D? Image { get; private set; }

    /// <summary>The pixel of the image that points, from its top left.</summary>
    public static Vector2 HotSpot { get; private set; }

    public static bool IsShown => !IsLocked && (IsVisible || Runtime.Settings.AlwaysShowsPointer);

    /// <summary>The image to show, or null for the system's own arrow.</summary>
    public static Texture2D? ShownImage => IsVisible ? Image.OrNull() : null;

    public static void SetImage(Texture2D? image, Vector2 hotSpot = default) => (Image, HotSpot) = (image, hotSpot);

    private static void Reset() => (IsVisible, IsLocked, Image, HotSpot) = (true, false, null, Vector2.Zero);
}
