namespace OV;

/// <summary>The managers that the running game uses.</summary>
public class References : ManagerSet
{
    public bool viewingMenuManager;
}
