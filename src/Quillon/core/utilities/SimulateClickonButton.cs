namespace OV;

/// <summary>Lets a toolkit button click an element of a menu.</summary>
public class SimulateClickonButton : Component
{
    public string menuName = "Conversation";

    public void SimulateButtonClick(string elementName) => PlayerMenus.SimulateClick(menuName, elementName, 1);

    public void SimulateElementClick(int slotIndex) => PlayerMenus.SimulateClick(menuName, "DialogueList", slotIndex);
}
