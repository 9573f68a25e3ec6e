namespace OV;

/// <summary>A named facial expression of a character, with the portrait that shows it.</summary>
public class Expression
{
    public int ID;
    public string label = "New expression";
    public CursorIconBase portraitIcon = new();

    public Expression()
    {
    }

    public Expression(int[] usedIDs) => ID = FreeID.Among(usedIDs);
}
