namespace OV;

/// <summary>The definitions of the global variables, their presets and the shared pop-up labels.</summary>
public class VariablesManager : Asset
{
    public List<GVar> vars = [];
    public List<VarPreset> varPresets = [];
    public bool updateRuntime = true;
    public List<PopUpLabelData> popUpLabelData = [];

    public GVar? GetVariable(int id) => vars.FindBy(static variable => variable.id, id);

    public PopUpLabelData? GetPopUpLabelData(int ID) => ID > 0 ? popUpLabelData.FindBy(static labels => labels.ID, ID) : null;
}
