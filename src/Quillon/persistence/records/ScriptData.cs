namespace OV;

/// <summary>The text that one <see cref="Remember"/> component saved.</summary>
public struct ScriptData(int objectID, string data)
{
    public int objectID = objectID;
    public string data = data;

    public ScriptData()
        : this(0, "")
    {
    }
}
