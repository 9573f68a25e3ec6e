/*
 * Adds speed times frame time to both offsets each frame, starting from their preset values, so
 * the scrolling keeps its pace at any frame rate.
 */
namespace Quillon;

/// <summary>Scrolls the main texture of its renderer.</summary>
public class AnimatedUVs : Component
{
    public float speedx;
    public float speedY = 0.5f;
    public float offsetx;
    public float offsety;

    protected override void OnFrame()
    {
        offsetx += Clock.FrameTime * speedx;
        offsety += Clock.FrameTime * speedY;
        Get<Renderer>()?.Material.TextureOffset = new Vector2(offsetx, offsety);
    }
}
