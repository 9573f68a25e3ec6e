namespace OV;

/// <summary>A starting point for a new check.</summary>
public class ActionCheckTemplate : ActionCheck
{
    public override string Title => "Check template";

    public override string Description => "A blank check that always fails.";

    public override bool CheckCondition() => false;
}
