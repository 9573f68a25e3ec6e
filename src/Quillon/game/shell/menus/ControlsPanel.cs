namespace Quillon;

/// <summary>Shows the explanation of this edition's controls, which are the mobile ones.</summary>
public class ControlsPanel : Component
{
    public SceneObject? pc;
    public SceneObject? nswitch;
    public SceneObject? xbox;
    public SceneObject? ps4;
    public SceneObject? mobile;

    protected override void OnEnabled() => mobile?.SetActive(true);

    protected override void OnDisabled() => mobile?.SetActive(false);
}
