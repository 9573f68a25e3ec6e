namespace Quillon;

/// <summary>Lets an animation activate and deactivate a set of pieces together.</summary>
public class MeshRenderToggle : Component
{
    public SceneObject?[] pieces = [];

    public void EnableMeshRender() => Array.ForEach(pieces, static piece => piece?.SetActive(true));

    public void DisableMeshRender() => Array.ForEach(pieces, static piece => piece?.SetActive(false));
}
