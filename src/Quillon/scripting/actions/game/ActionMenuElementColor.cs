namespace OV;

/// <summary>Recolours a label that is shown by a canvas.</summary>
public class ActionMenuElementColor : ActionMenuChange
{
    public Color color;

    public override string Title => "Change Color";

    public override string Description => "Change Color of a label";

    public override float Run()
    {
        if (FindElement() is MenuLabel label && label.uiText.Exists())
        {
            label.uiText.Color = color;
        }

        return 0;
    }
}
