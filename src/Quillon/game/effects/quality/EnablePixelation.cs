namespace Quillon;

/// <summary>Lets a button or an animation switch an effect on a camera by the effect's type name.</summary>
public class EnablePixelation : Component
{
    public SceneObject? Camera;
    public string Script = "";

    private Component? Effect => Camera.OrNull()?.Components.FirstOrDefault(component => component.GetType().Name == Script);

    public void EnablePixels() => Effect?.Enabled = true;

    public void DisablePixels() => Effect?.Enabled = false;
}
