namespace Quillon;

/// <summary>Shows another object for as long as this component is enabled.</summary>
public class EnableText : Component
{
    public SceneObject? textToEnable;

    protected override void OnEnabled() => textToEnable?.SetActive(true);

    protected override void OnDisabled() => textToEnable?.SetActive(false);
}
