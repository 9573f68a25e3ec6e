namespace OV;

/// <summary>One blend shape of a mesh as a member of a <see cref="ShapeGroup"/>.</summary>
public class ShapeKey
{
    /// <summary>Among the mesh's blend shapes.</summary>
    public int index;
    public string label = "";
    public int ID;

    [NotAuthored]
    public float value;

    [NotAuthored]
    public float targetValue;

    private float initialValue;

    public ShapeKey()
    {
    }

    public ShapeKey(int[] usedIDs) => ID = FreeID.Among(usedIDs);

    /// <summary>The weight at which the present transition started.</summary>
    public float InitialValue => initialValue;

    public void SetValue(float weight, SkinnedMeshRenderer? renderer)
    {
        value = weight;
        renderer?.SetBlendShapeWeight(index, weight);
    }

    public void ResetInitialValue() => initialValue = value;
}
