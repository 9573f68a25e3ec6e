namespace OV;

/// <summary>Which of an object's children are hidden with it.</summary>
public enum ChildrenToAffect
{
    None,
    OnlyActive,
    All,
}

/// <summary>Hides an object's renderers when it is created.</summary>
public class Invisible : Component
{
    public bool affectOwnObject = true;
    public ChildrenToAffect childrenToAffect = ChildrenToAffect.None;

    protected override void OnCreated()
    {
        Renderer? spared = affectOwnObject ? null : Get<Renderer>();
        Renderer[] candidates = this.FindAffected<Renderer>(
            childrenToAffect != ChildrenToAffect.None, includeInactive: childrenToAffect == ChildrenToAffect.All);
        foreach (Renderer renderer in candidates.Where(candidate => candidate != spared))
        {
            renderer.Enabled = false;
        }
    }
}
