namespace OV;

/// <summary>A picture for a cursor, an icon or a portrait, which may be a sheet of animated frames.</summary>
[Shorthand(nameof(texture))]
public partial class CursorIconBase
{
    // Keeps icons moving while the game is paused.
    private const float PausedFrameSeconds = 0.02f;

    public Texture? texture;
    public bool isAnimated;
    public int numFrames = 1;
    public int numRows = 1;
    public int numCols = 1;

    /// <summary>The drawn width and height, as a fraction of the screen's width.</summary>
    public float size = 0.015f;

    /// <summary>Frames a second.</summary>
    public float animSpeed = 4;
    public bool endAnimOnLastFrame;
    public bool skipFirstFrameWhenLooping;

    /// <summary>The point that clicks, right of and below the centre, as a fraction of the drawn size.</summary>
    public Vector2 clickOffset;

    /// <summary>A speed factor for each frame.</summary>
    public float[] frameSpeeds = [];
    public bool alwaysAnimate;

    private float frameIndex;
    private float frameWidth = -1;
    private float frameHeight = -1;
    private Rect firstFrameRect;

    /// <summary>Names the current frame: the texture's name, then its column and row.</summary>
    public string uniqueIdentifier => $"{GetName()}{(CurrentFrame % Columns) + 1}{(CurrentFrame / Columns) + 1}";

    private int Columns => Math.Max(numCols, 1);

    private int Rows => Math.Max(numRows, 1);

    private int CurrentFrame => Math.Max((int)frameIndex, 0);

    private bool HasFrames => isAnimated && numFrames > 0;

    public string GetName() => texture?.Name ?? "";

    public void Copy(CursorIconBase other)
    {
        ReplaceTexture(other.texture);
        isAnimated = other.isAnimated;
        numFrames = other.numFrames;
        animSpeed = other.animSpeed;
        endAnimOnLastFrame = other.endAnimOnLastFrame;
        skipFirstFrameWhenLooping = other.skipFirstFrameWhenLooping;
        clickOffset = other.clickOffset;
        numRows = other.numRows;
        numCols = other.numCols;
        size = other.size;
        alwaysAnimate = other.alwaysAnimate;
        frameSpeeds = [.. other.frameSpeeds];
        Reset();
    }

    /// <summary>Takes an animated icon back to its first frame.</summary>
    public void Reset()
    {
        if (!isAnimated)
        {
            return;
        }

        if (numFrames > 0)
        {
            frameIndex = 0;
            frameWidth = 1f / Columns;
            frameHeight = 1f / Rows;
        }
        else
        {
            OVDebug.LogWarning("Cannot have an animated cursor with less than one frame!");
        }

        animSpeed = Math.Max(animSpeed, 0);
        firstFrameRect = new Rect(0, 1 - frameHeight, frameWidth, frameHeight);
    }

    public void SyncFrameSpeeds() =>
        frameSpeeds = [.. Enumerable.Range(0, Math.Max(numFrames, 0)).Select(SpeedOf)];

    /// <summary>Advances the animation, and gives its frame in texture coordinates.</summary>
    public Rect GetAnimatedRect()
    {
        Advance();
        return GetAnimatedRect(CurrentFrame);
    }

    /// <summary>A frame in texture coordinates; a negative one means the next of the animation.</summary>
    public Rect GetAnimatedRect(int frame)
    {
        if (frame < 0)
        {
            return GetAnimatedRect();
        }

        if (!HasFrames)
        {
            return new Rect(0, 0, 1, 1);
        }

        MeasureFrames();
        (int row, int column) = Math.DivRem(frame, Columns);
        return new Rect(frameWidth * column, firstFrameRect.Y - (frameHeight * row), frameWidth, frameHeight);
    }

    /// <summary>Draws the icon around a screen point, from the bottom left, and gives the texture that was drawn.</summary>
    public Texture? Draw(Vector2 centre, bool canAnimate = true)
    {
        if (!texture.Exists())
        {
            return null;
        }

        bool isLifeSize = KickStarter.cursorManager is { cursorRendering: CursorRendering.Hardware };
        Rect box = AdvGame.GUIBox(centre, isLifeSize ? (float)texture.Width / OVScreen.width : size);
        box = new Rect(box.X - (clickOffset.X * box.Width), box.Y - (clickOffset.Y * box.Height), box.Width, box.Height);
        if (!HasFrames)
        {
            Gui.DrawTexture(box, texture, GuiFit.ScaleToFit);
            return texture;
        }

        if ((canAnimate || alwaysAnimate) && skipFirstFrameWhenLooping && numFrames > 1)
        {
            MeasureFrames();
            frameIndex = Math.Max(frameIndex, 1);
        }

        return DrawFrame(box, texture, NextFrame(canAnimate));
    }

    public void DrawAsInteraction(Rect rect, bool isActive)
    {
        if (HasFrames)
        {
            Gui.DrawTexture(rect, texture, GetAnimatedRect(NextFrame(isActive)));
        }
        else
        {
            Gui.DrawTexture(rect, texture, GuiFit.ScaleToFit);
        }
    }

    private Texture DrawFrame(Rect box, Texture sheet, int frame)
    {
        if (GetFrameTexture(frame) is { } picture)
        {
            Gui.DrawTexture(box, picture, GuiFit.ScaleToFit);
            return picture;
        }

        if (FlatTexture is null)
        {
            OVDebug.LogWarning("Cannot animate texture " + sheet.Name + " as it is not a 2D texture.");
        }

        Gui.DrawTexture(box, sheet, GetAnimatedRect(frame));
        return sheet;
    }

    private float SpeedOf(int frame) => frame < frameSpeeds.Length ? frameSpeeds[frame] : 1;

    // Icons read from content have never been reset.
    private void MeasureFrames()
    {
        if (frameWidth < 0)
        {
            Reset();
        }
    }

    private int NextFrame(bool canAnimate)
    {
        if (canAnimate || alwaysAnimate)
        {
            Advance();
        }
        else
        {
            frameIndex = 0;
        }

        return CurrentFrame;
    }

    private void Advance()
    {
        MeasureFrames();
        frameIndex = Math.Max(frameIndex, 0);
        if (frameIndex < (endAnimOnLastFrame ? numFrames - 1 : numFrames))
        {
            frameIndex += (Clock.FrameTime > 0 ? Clock.FrameTime : PausedFrameSeconds) * animSpeed * SpeedOf(CurrentFrame);
        }

        if (frameIndex >= numFrames)
        {
            frameIndex = endAnimOnLastFrame ? numFrames - 1 : skipFirstFrameWhenLooping && numFrames > 1 ? 1 : 0;
        }
    }
}
