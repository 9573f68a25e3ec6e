namespace OV;

/// <summary>Keeps one kind of an object's state across scene changes and in saved games.</summary>
public class Remember : ConstantID
{
    /// <summary>A record saved with this set leaves the object as its scene made it.</summary>
    [NotAuthored]
    public bool savePrevented;

    public bool SavePrevented
    {
        get => savePrevented;
        set => savePrevented = value;
    }
}
