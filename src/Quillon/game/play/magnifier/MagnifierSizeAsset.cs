namespace Quillon;

/// <summary>The scale of the magnifier's view in each scene of the scene list.</summary>
public class MagnifierSizeAsset : Asset
{
    public static readonly Vector3 DefaultSize = new(0.25f);

    /// <summary>Only X counts, for all three axes. A zero or missing entry is the default size.</summary>
    public List<Vector3> magnifierSize = [];

    public Vector3 GetMagnifierSize(int sceneIndex) =>
        magnifierSize.ElementAtOrDefault(sceneIndex) is var size && size != Vector3.Zero ? new Vector3(size.X) : DefaultSize;
}
