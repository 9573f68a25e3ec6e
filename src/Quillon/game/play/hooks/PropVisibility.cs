namespace Quillon;

/// <summary>Lets an animation show and hide two props that stay active.</summary>
public class PropVisibility : Component
{
    public SceneObject? prop1;
    public SceneObject? prop2;

    public void EnableProp1() => prop1?.Get<Renderer>()?.Enabled = true;

    public void DisableProp1() => prop1?.Get<Renderer>()?.Enabled = false;

    public void EnableProp2() => prop2?.Get<Renderer>()?.Enabled = true;

    public void DisableProp2() => prop2?.Get<Renderer>()?.Enabled = false;
}
