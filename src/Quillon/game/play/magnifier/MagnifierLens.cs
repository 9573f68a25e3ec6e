using OV;

namespace Quillon;

/// <summary>Fills the magnifier's glass with a second picture of what lies behind it, sharp enough to read small print.</summary>
public class MagnifierLens : Component
{
    private const int Resolution = 640;

    public float zoom = 3;
    public Camera? lensCamera;

    /// <summary>
    /// On an overlay canvas, where neither scenery nor image effects reach it. It covers this object on screen.
    /// </summary>
    public UiRawImage? glass;

    private RenderTarget? picture;

    protected override void OnCreated()
    {
        picture = new RenderTarget(Resolution, Resolution, depthBits: 24);
        lensCamera?.Target = picture;
        glass?.Texture = picture;

        // Until it has been placed, the lens camera looks along its own object, which lies on its side, and sees the
        // whole room: it draws, and the glass shows its picture, only once it looks where the main camera does.
        lensCamera?.Enabled = false;
        glass?.Enabled = false;
    }

    protected override void OnDestroyed() => picture?.Destroy();

    protected override void OnLateFrame() => Place();

    /// <summary>Sizes the glass over the lens and fills it with what lies behind it.</summary>
    /// <remarks>Also called as the lens is taken up, its canvas fitted to the screen first: the lens starts only with the
    /// next frame, and the frame drawn meanwhile would show the bare ring at its authored size with the shade inside, which
    /// on a busy machine stays on the screen a second or more.</remarks>
    public void Place()
    {
        if (KickStarter.CameraMain is not { } main || lensCamera is null || glass?.Transform is not UiRect rect)
        {
            return;
        }

        Vector2 centre = main.WorldToScreen(Transform.Position).XY;
        Vector2 rim = main.WorldToScreen(Transform.Position + (main.Transform.Up * Transform.WorldScale.Y / 2)).XY;
        float diameter = 2 * Vector2.Distance(centre, rim);
        rect.Position = centre.WithZ(0);
        rect.SizeOffset = new Vector2(diameter / rect.WorldScale.Y);

        lensCamera.CopyFrom(main);
        (lensCamera.Target, lensCamera.Viewport, lensCamera.Depth) = (picture, new Rect(0, 0, 1, 1), main.Depth - 1);
        lensCamera.ProjectionMatrix = Crop(main, centre, diameter / zoom) * main.ProjectionMatrix;
        (lensCamera.Enabled, glass.Enabled) = (true, true);
    }

    /// <summary>Stretches a square of the camera's pixels over the whole picture.</summary>
    private static Matrix4x4 Crop(Camera camera, Vector2 centre, float side)
    {
        Vector2 scale = camera.PixelRect.Size / side;
        Vector2 shift = (Vector2.One - (2 * camera.ScreenToViewport(centre.WithZ(0)).XY)) * scale;
        return Matrix4x4.Identity with { M11 = scale.X, M14 = shift.X, M22 = scale.Y, M24 = shift.Y };
    }
}
