namespace OV;

/// <summary>A label by which authors group speech lines.</summary>
public class SpeechTag
{
    public int ID;
    public string label = "";

    public SpeechTag()
    {
    }

    public SpeechTag(int[] idArray) => ID = idArray.Aggregate(0, (free, used) => used == free ? free + 1 : free);

    public SpeechTag(string label) => this.label = label;
}
