/*
 * Takes the small picture that goes with a save. BeginPose hides the menus and names the request
 * in posingFor, which holds other saves back until EndPose. Between the two a frame is drawn, and
 * StoreScreenshot captures it, shrinks it and gives it to the file handler. A failure here costs
 * the picture but not the save.
 */
namespace OV;

public partial class SaveSystem
{
    private const int StoredPictureWidth = 320;
    private const int StoredPictureHeight = 240;

    // The save for whose picture the menus are hidden.
    private SaveRequest? posingFor;

    public bool isTakingSaveScreenshot => posingFor is not null;

    public bool IsTakingSaveScreenshot => isTakingSaveScreenshot;

    /// <summary>
    /// The cast drops fractions, and the display caps the result. A playable width of 1920 with a
    /// factor of 0.5 gives 960.
    /// </summary>
    public virtual int ScreenshotWidth => Math.Min((int)(PictureArea.Width * Settings.screenshotResolutionFactor), Display.Width);

    public virtual int ScreenshotHeight =>
        Math.Min((int)(PictureArea.Height * Settings.screenshotResolutionFactor), Display.Height);

    private static Rect PictureArea =>
        KickStarter.mainCamera?.GetPlayableScreenArea(false) ?? new Rect(0, 0, Display.Width, Display.Height);

    /// <summary>A small picture of the frame that has just been drawn, which the caller destroys.</summary>
    public virtual Texture2D? GetScreenshotTexture()
    {
        if (KickStarter.mainCamera is null)
        {
            OVDebug.LogWarning("Cannot take screenshot - no main Camera found!");
            return null;
        }

        Texture2D picture = Display.Capture(PictureArea);
        // The first resize applies the configured resolution, the second the fixed stored size. At
        // least one pixel is kept per side, because a small factor can round down to zero.
        picture = Resize(picture, Math.Max(1, ScreenshotWidth), Math.Max(1, ScreenshotHeight));
        picture = Resize(picture, StoredPictureWidth, StoredPictureHeight);

        // Point sampling mixes no colours, so the few pixels that are left can be converted instead of all.
        if (Settings.linearColorTextures)
        {
            picture.ConvertToLinear();
        }

        return picture;
    }

    internal static bool HasScreenshot(int saveID) => Settings.saveScreenshots switch
    {
        SaveScreenshots.Always => true,
        SaveScreenshots.ExceptWhenAutosaving => saveID != AutosaveID,
        _ => false,
    };

    private static Texture2D Resize(Texture2D picture, int width, int height)
    {
        // Returns the same picture when the size already fits and otherwise destroys it. Callers
        // must therefore go on with the result and drop what they passed in.
        if (picture.Width == width && picture.Height == height)
        {
            return picture;
        }

        Texture2D resized = picture.Scaled(width, height);
        picture.DestroyNow();
        return resized;
    }

    private void BeginPose(SaveRequest request)
    {
        posingFor = request;
        KickStarter.playerMenus.PreScreenshotBackup();
    }

    private void EndPose()
    {
        posingFor = null;
        KickStarter.playerMenus.PostScreenshotBackup();
    }

    private void StoreScreenshot(SaveFile slot)
    {
        try
        {
            slot.screenShot = GetScreenshotTexture();
            if (slot.screenShot is not null)
            {
                SaveFileHandler.SaveScreenshot(slot);
            }
        }
        catch (Exception failure)
        {
            // The game is worth saving without its picture.
            OVDebug.LogWarning("Cannot take screenshot - " + failure.Message);
        }

        // Outside the try block, so that the picture is released whether or not storing it worked.
        // The slot then goes on to the save operation without a reference to a destroyed texture.
        slot.screenShot?.DestroyNow();
        slot.screenShot = null;
    }
}
