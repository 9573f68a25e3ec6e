using OV;

namespace Quillon;

/// <summary>Shows one of the archive's two answers, by whether the record has been found.</summary>
public class PastArchiveActivator : Component
{
    private const int RecordFoundVariable = 103;

    public SceneObject? YesPanel;
    public SceneObject? NoPanel;

    public void SwitchYesNo()
    {
        bool isFound = GlobalVariables.GetBooleanValue(RecordFoundVariable);
        YesPanel?.SetActive(isFound);
        NoPanel?.SetActive(!isFound);
    }
}
