/*
 * Renames the hotspot that AssignValues resolved. Run hands over the text together with lineID,
 * the same ID that GetTranslationID reports, so the name and its translation stay paired.
 */
namespace OV;

/// <summary>Changes the name that a hotspot shows.</summary>
public class ActionRename : Action, ITranslatable
{
    public Hotspot? hotspot;
    public int constantID;
    public int parameterID = -1;
    public string newName = "";
    public int lineID = -1;

    private Hotspot? runtimeHotspot;

    public override ActionCategory Category => ActionCategory.Hotspot;

    public override string Title => "Rename";

    public override string Description => "Changes the name that a hotspot shows.";

    public static ActionRename CreateNew(Hotspot hotspot, string newName, int lineID = -1) =>
        new() { hotspot = hotspot, newName = newName, lineID = lineID };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        // An empty newName leaves the present name as it is, so this action cannot blank a name. A
        // null hotspot is passed over without a warning.
        if (newName.Length > 0)
        {
            runtimeHotspot?.SetName(newName, lineID);
        }

        return 0;
    }

    public string GetTranslatableString(int index) => newName;

    public int GetTranslationID(int index) => lineID;
}
