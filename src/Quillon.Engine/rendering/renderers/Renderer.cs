namespace Quillon.Engine;

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> ActiveRenderers = [];

    private readonly List<Material> ownMaterials = [];

    static Renderer() => Runtime.Stopped += ActiveRenderers.Clear;

    /// <summary>Raised when a camera that sees this renderer is about to draw; a handler may render other cameras.</summary>
    public event Action<Camera>? AboutToRender;

    /// <summary>
    /// One material for each sub-mesh, shared with whatever else uses them. The last one serves any further sub-meshes.
    /// </summary>
    public Material?[] SharedMaterials { get; set; } = [];

    [Authored]
    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set => SharedMaterials = SharedMaterials.Length > 1 ? [value, .. SharedMaterials.AsSpan(1)] : [value];
    }

    /// <summary>The first material as this renderer's own copy, which can be changed without affecting others.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>All materials as this renderer's own copies, in a new array.</summary>
    public Material[] Materials
    {
        get
        {
            var materials = new Material[Math.Max(1, SharedMaterials.Length)];
            for (int i = 0; i < materials.Length; i++)
            {
                materials[i] = OwnMaterial(i);
            }

            return materials;
        }
        set => SharedMaterials = [.. value];
    }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether it is drawn and lies within the view of an enabled camera, hidden behind something or not.</summary>
    public bool IsInView => IsActiveAndEnabled && Camera.All.Any(
        camera => camera.CullingMask.Contains(SceneObject.Layer) && new Frustum(camera.View * camera.Projection).Touches(Bounds));

    internal static List<Renderer> Active => ActiveRenderers;

    /// <summary>What is drawn with when no material is given.</summary>
    private protected virtual Material DefaultMaterial => DefaultMaterials.Lit;

    internal void NotifyAboutToRender(Camera camera) => Log.Guard(AboutToRender, camera, this);

    /// <summary>Adds what there is to draw to a queue.</summary>
    internal abstract void Submit(RenderQueue queue, in Bounds bounds);

    protected override void OnEnabled() => ActiveRenderers.Add(this);

    protected override void OnDisabled() => ActiveRenderers.Remove(this);

    private protected Material MaterialFor(int subMesh) =>
        (SharedMaterials.Length > 0 ? SharedMaterials[Math.Min(subMesh, SharedMaterials.Length - 1)].OrNull() : null)
        ?? DefaultMaterial;

    private protected void SubmitSubMeshes(
        RenderQueue queue, Mesh mesh, Geometry geometry, in Matrix4x4 placement, bool mirrored, in Bounds bounds)
    {
        int firstIndex = 0;
        for (int i = 0; i < mesh.SubMeshes.Length; i++)
        {
            int count = mesh.SubMeshes[i].Length;
            var surface = new Surface(geometry, firstIndex, count, MaterialFor(i), placement) { IsMirrored = mirrored };
            queue.Add(this, surface, bounds);
            firstIndex += count;
        }
    }

    private Material OwnMaterial(int index)
    {
        Material current = MaterialFor(index);
        if (ownMaterials.Contains(current))
        {
            return current;
        }

        var own = new Material(current);
        Material?[] materials = SharedMaterials.Length > 0 ? [.. SharedMaterials] : [null];
        materials[index] = own;
        SharedMaterials = materials;
        ownMaterials.RemoveAll(material => !materials.Contains(material));
        ownMaterials.Add(own);
        return own;
    }
}
