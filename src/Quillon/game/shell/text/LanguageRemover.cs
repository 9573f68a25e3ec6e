namespace Quillon;

/// <summary>Shows the title of the edition that has all languages.</summary>
public class LanguageRemover : Component
{
    public SceneObject? FullTitle;
    public SceneObject? PartialTitle;

    protected override void OnStarted()
    {
        FullTitle?.SetActive(true);
        PartialTitle?.SetActive(false);
    }
}
