/*
 * Cuts an animated sheet into one sprite or texture per frame and keeps each under its frame
 * number. The GetAnimated methods choose the frame, and GetFrameSprite and GetFrameTexture then
 * look it up or make it. PixelsOf is the one place that places a frame on the sheet. The results
 * belong to the present texture, so ReplaceTexture drops them when it changes.
 */
namespace OV;

// The frames as textures and sprites of their own, each made when it is first needed.
public partial class CursorIconBase
{
    private const int BytesPerPixel = 4;

    // The key of the sprite that shows the whole texture.
    private const int WholeTexture = -1;

    private Dictionary<int, Sprite>? sprites;
    private Dictionary<int, Texture2D>? textures;

    /// <summary>
    /// Null for a texture of another kind, in which case no frame can be cut and the getters give
    /// null.
    /// </summary>
    public Texture2D? FlatTexture => texture.OrNull() as Texture2D;

    public void ReplaceTexture(Texture? replacement)
    {
        if (texture != replacement)
        {
            texture = replacement;
            ClearCache();
        }
    }

    public void ClearSprites() => sprites = null;

    public void ClearCache()
    {
        textures = null;
        ClearSprites();
    }

    /// <summary>
    /// With animation allowed, each call advances the frame, so a second call in the same game
    /// frame makes the icon run faster.
    /// </summary>
    public Texture2D? GetAnimatedTexture(bool canAnimate = true) =>
        HasFrames ? GetFrameTexture(NextFrame(canAnimate)) : FlatTexture;

    public Sprite? GetSprite() => GetFrameSprite(WholeTexture);

    /// <summary>
    /// Clamping turns frame 12 of 8 into 7 and -1 into 0, so a caller's number cannot hit the key
    /// of the whole texture.
    /// </summary>
    public Sprite? GetAnimatedSprite(int frame) => GetFrameSprite(HasFrames ? Math.Clamp(frame, 0, numFrames - 1) : WholeTexture);

    public Sprite? GetAnimatedSprite(bool canAnimate) => GetFrameSprite(HasFrames ? NextFrame(canAnimate) : WholeTexture);

    private Sprite? GetFrameSprite(int frame)
    {
        if (FlatTexture is not { } sheet)
        {
            return null;
        }

        sprites ??= [];
        if (!sprites.TryGetValue(frame, out Sprite? sprite))
        {
            Rect? region = frame == WholeTexture ? null : PixelsOf(frame, sheet);
            sprites[frame] = sprite = new Sprite(sheet, region) { Name = sheet.Name + "_" + Math.Max(frame, 0) };
        }

        return sprite;
    }

    private Texture2D? GetFrameTexture(int frame)
    {
        if (FlatTexture is not { } sheet)
        {
            return null;
        }

        textures ??= [];
        // A failed cut is not stored, so the next call tries again.
        if (!textures.TryGetValue(frame, out Texture2D? picture) && (picture = CutOut(frame, sheet)) is not null)
        {
            textures[frame] = picture;
        }

        return picture;
    }

    /// <summary>
    /// Frames count from the top left, but pixels from the bottom. On a 400 by 200 sheet with 4
    /// columns and 2 rows, frame 5 is row 1, column 1, which gives x 100, y 0 and a size of 100 by
    /// 100.
    /// </summary>
    private Rect PixelsOf(int frame, Texture2D sheet)
    {
        (int row, int column) = Math.DivRem(frame, Columns);
        return new Rect(
            sheet.Width * column / Columns, sheet.Height * (Rows - 1 - row) / Rows, sheet.Width / Columns, sheet.Height / Rows);
    }

    private Texture2D? CutOut(int frame, Texture2D sheet)
    {
        Rect area = PixelsOf(frame, sheet);
        (int left, int bottom, int width, int height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        // The bottom is negative when the frame lies past the last row: frame 8 of that 4 by 2
        // layout gives -100.
        if (sheet.Format != TextureFormat.Rgba8 || bottom < 0 || width == 0 || height == 0)
        {
            OVDebug.LogWarning(
                "Cannot read texture '" + sheet.Name + "' - it may need to be set to type 'Advanced' and have " +
                "'Read/Write Enabled' checked.");
            return null;
        }

        var picture = new Texture2D(width, height) { Name = sheet.Name + "_" + frame, Filter = sheet.Filter };
        for (int y = 0; y < height; y++)
        {
            // The rows of a frame are not adjacent in the sheet, so each is copied alone. For a
            // sheet 400 wide, row 1 at left 100 starts at byte (400 + 100) * 4 = 2000.
            int start = (((bottom + y) * sheet.Width) + left) * BytesPerPixel;
            picture.SetPixels(0, y, width, 1, sheet.Pixels.Slice(start, width * BytesPerPixel));
        }

        return picture;
    }
}
