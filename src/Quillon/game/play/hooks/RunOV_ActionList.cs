using OV;

namespace Quillon;

/// <summary>Lets a button or an animation run an action list.</summary>
public class RunOV_ActionList : Component
{
    public ActionListAsset? myActionListAsset;

    public void RunActionListAsset() => myActionListAsset?.Interact();
}
