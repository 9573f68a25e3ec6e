namespace OV;

/// <summary>Records a moveable object's placement and its place on its track.</summary>
public class MoveableData : RememberData
{
    public bool isOn;
    public int trackID;
    public float trackValue;
    public int revolutions;
    public float LocX;
    public float LocY;
    public float LocZ;
    public bool doEulerRotation;
    public float RotW;
    public float RotX;
    public float RotY;
    public float RotZ;
    public float ScaleX;
    public float ScaleY;
    public float ScaleZ;
    public bool inWorldSpace;
}
