namespace OV;

/// <summary>The placement, parent and presence of an object with a <see cref="RememberTransform"/>.</summary>
public class TransformData
{
    public int objectID;
    public bool savePrevented;
    public string contentKey = "";
    public float LocX;
    public float LocY;
    public float LocZ;
    public float RotX;
    public float RotY;
    public float RotZ;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;

    /// <summary>The object is made again from its template when the scene lacks it.</summary>
    public bool bringBack;

    public int linkedTemplateID;
    public int parentID;
    public bool parentIsNPC;
    public bool parentIsPlayer;
    public Hand heldHand;

    /// <summary>The player who holds the object; -1 for the active one.</summary>
    public int parentPlayerID = -1;
}
