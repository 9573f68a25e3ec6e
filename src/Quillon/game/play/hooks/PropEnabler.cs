namespace Quillon;

/// <summary>Lets an animation activate and deactivate two props.</summary>
public class PropEnabler : Component
{
    public SceneObject? prop1;
    public SceneObject? prop2;

    public void EnableProp1() => prop1?.SetActive(true);

    public void DisableProp1() => prop1?.SetActive(false);

    public void EnableProp2() => prop2?.SetActive(true);

    public void DisableProp2() => prop2?.SetActive(false);
}
