namespace Quillon.Engine;

/// <summary>Changes the picture of the camera on the same object; several apply in the order of their components.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>False while the effect would leave the picture as it is, which saves a full-screen pass.</summary>
    public virtual bool ChangesPicture => true;

    /// <summary>
    /// Fills <paramref name="destination"/> from <paramref name="source"/>; both have the size of the camera's viewport.
    /// </summary>
    public abstract void Apply(RenderTarget source, RenderTarget destination);
}
