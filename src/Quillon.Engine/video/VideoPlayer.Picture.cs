namespace Quillon.Engine;

/// <summary>Where a video player draws its picture by itself.</summary>
public enum VideoOutput
{
    /// <summary>Nowhere: the picture is only in the player's texture.</summary>
    Texture,

    /// <summary>Behind all that the camera draws, filling its view.</summary>
    CameraBack,

    /// <summary>Over all that the camera draws, whole, between black bars.</summary>
    CameraFront,

    /// <summary>Over all cameras, sorted among the overlay canvases, whole, between black bars.</summary>
    Screen,

    /// <summary>As <see cref="Screen"/>, but over the immediate GUI too.</summary>
    OverEverything,
}

public sealed partial class VideoPlayer : IDrawSource
{
    private readonly DrawList drawList = new();
    private Texture2D? picture;
    private long shownFrame = -1;

    public VideoOutput Output { get; set; }

    /// <summary>The camera of the two camera outputs; the main camera when there is none.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The opacity of the picture that <see cref="Output"/> draws.</summary>
    public float Alpha { get; set; } = 1;

    public int SortingOrder { get; set; }

    /// <summary>A renderer whose material takes the picture as its main texture.</summary>
    public Renderer? TargetRenderer { get; set; }

    /// <summary>An image of the interface that takes the picture.</summary>
    public UiRawImage? TargetImage { get; set; }

    /// <summary>The current picture; null until the player is prepared.</summary>
    public Texture2D? Texture => shownFrame >= 0 ? picture : null;

    DrawSpace IDrawSource.Space => Output switch
    {
        VideoOutput.CameraBack => DrawSpace.CameraBack,
        VideoOutput.CameraFront => DrawSpace.CameraFront,
        VideoOutput.OverEverything => DrawSpace.Gui,
        _ => DrawSpace.Screen,
    };

    Camera? IDrawSource.Camera => OutputCamera;

    private Camera? OutputCamera =>
        Output is VideoOutput.CameraBack or VideoOutput.CameraFront ? TargetCamera.OrNull() ?? Camera.Main : null;

    DrawList IDrawSource.GetDrawList()
    {
        drawList.Clear();
        if (Output == VideoOutput.Texture || Texture is not { } texture)
        {
            return drawList;
        }

        Vector2 view = OutputCamera?.PixelRect.Size ?? new Vector2(Display.Width, Display.Height);
        Vector2 scales = view / texture.Size;
        bool fills = Output == VideoOutput.CameraBack;
        Vector2 size = texture.Size * (fills ? Math.Max(scales.X, scales.Y) : Math.Min(scales.X, scales.Y));
        Vector2 margin = (view - size) / 2;
        drawList.Tint = Color.White.WithAlpha(Maths.Clamp01(Alpha));
        drawList.AddQuad(new Rect(margin.X, margin.Y, size.X, size.Y), texture, Color.White);
        if (!fills)
        {
            Vector2 bar = margin.X > margin.Y ? view with { X = margin.X } : view with { Y = margin.Y };
            drawList.AddQuad(new Rect(0, 0, bar.X, bar.Y), null, Color.Black);
            drawList.AddQuad(new Rect(view.X - bar.X, view.Y - bar.Y, bar.X, bar.Y), null, Color.Black);
        }

        return drawList;
    }

    protected override void OnDestroyed() => picture?.Destroy();

    private void ShowPicture()
    {
        if (Clip is null || hasFailed || shownFrame == Frame)
        {
            return;
        }

        if (picture is null || (picture.Width, picture.Height) != (Clip.Width, Clip.Height))
        {
            picture?.Destroy();
            picture = new Texture2D(Clip.Width, Clip.Height) { Wrap = TextureWrap.Clamp };
        }

        try
        {
            Clip.ReadFrame((int)Frame, picture);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            hasFailed = true;
            Log.Error($"Cannot play the video '{Clip.Name}': {error.Message}", this);
            return;
        }

        if (shownFrame < 0)
        {
            DrawSources.Add(this);
            TargetRenderer.OrNull()?.Material?.MainTexture = picture;
            TargetImage.OrNull()?.Texture = picture;
        }

        shownFrame = Frame;
    }

    private void HidePicture()
    {
        shownFrame = -1;
        DrawSources.Remove(this);
    }
}
