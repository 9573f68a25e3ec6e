namespace OV;

/// <summary>One of the four choices of an arrow prompt.</summary>
public class Arrow
{
    public bool isPresent;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedActionList;
    public Texture? texture;

    /// <summary>Where it is drawn and can be clicked, in GUI pixels.</summary>
    [NotAuthored] public Rect rect;

    public void Run(ActionListSource source)
    {
        if (source == ActionListSource.InScene)
        {
            linkedCutscene.OrNull()?.Interact();
        }
        else
        {
            linkedActionList.OrNull()?.Interact();
        }
    }

    public void Draw()
    {
        if (texture.Exists())
        {
            Gui.DrawTexture(rect, texture);
        }
    }
}
