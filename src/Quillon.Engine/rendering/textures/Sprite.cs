namespace Quillon.Engine;

/// <summary>A rectangle of a texture with a pivot and a size in the world.</summary>
public sealed class Sprite : Asset
{
    public Sprite()
    {
    }

    public Sprite(Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100)
    {
        Name = texture.Name;
        Texture = texture;
        Region = region ?? default;
        Pivot = pivot ?? Pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture in pixels from its bottom left; left empty, all of it.</summary>
    public Rect Region { get; set; }

    /// <summary>The point that sits on the object's position, as a fraction of the rectangle.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>The nine-slice margins in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>The pixels shown.</summary>
    public Rect Rect => Region.Width > 0 || Texture is null ? Region : new Rect(0, 0, Texture.Width, Texture.Height);

    /// <summary>The texture coordinates of <see cref="Rect"/>.</summary>
    public Rect Uv
    {
        get
        {
            Vector2 size = Texture?.Size ?? Vector2.One;
            Rect rect = Rect;
            return new Rect(rect.X / size.X, rect.Y / size.Y, rect.Width / size.X, rect.Height / size.Y);
        }
    }

    /// <summary>The extent around the pivot, in world units.</summary>
    public Bounds Bounds
    {
        get
        {
            Vector2 size = Rect.Size / PixelsPerUnit;
            return new Bounds(new Vector3((new Vector2(0.5f) - Pivot) * size, 0), new Vector3(size, 0));
        }
    }
}
