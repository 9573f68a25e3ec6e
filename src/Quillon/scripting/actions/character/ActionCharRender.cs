/*
 * Changes how a character is drawn: its sorting, scale, direction and sorting map, each under its
 * own lock. AssignValues takes in the parameters and settles the character and the map. Run
 * applies the sorting to the character itself, then hands the whole action to the character's
 * animation engine for the rest. That is why the fields and the two Runtime properties are public:
 * the engine gets nothing but this object.
 */
namespace OV;

/// <summary>What to do with one of the locks on how a character is drawn.</summary>
public enum RenderLock
{
    NoChange,
    Set,
    Release,
}

/// <summary>Fixes or frees a sprite character's drawing order, scale, direction and sorting map.</summary>
public class ActionCharRender : ActionOnCharacter
{
    public Char? _char;
    public int constantID;
    public int parameterID = -1;

    /// <summary>
    /// The three values decide whether the sorting below is left alone, fixed or freed; the other
    /// locks are separate, so one action can fix the scale and free the direction.
    /// </summary>
    public RenderLock renderLock_sorting;
    public SortingMapType mapType;
    public int sortingOrder;
    public int sortingOrderParameterID = -1;
    public string sortingLayer = "";
    public int sortingLayerParameterID = -1;

    public RenderLock renderLock_scale;

    /// <summary>Percent.</summary>
    public int scale;
    public int scaleParameterID = -1;

    public RenderLock renderLock_direction;
    public CharDirection direction;
    public int directionParameterID = -1;

    public RenderLock renderLock_sortingMap;
    public SortingMap? sortingMap;
    public int sortingMapConstantID;
    public int sortingMapParameterID = -1;

    public bool setNewDirections;
    public SpriteDirectionData spriteDirectionData = new(doDirections: true, doDiagonals: true);

    public override string Title => "Change rendering";

    public override string Description => "Overrides a character's drawing order, scale, direction or sorting map.";

    /// <summary>
    /// Lets the animation engine reach the settled character, which AssignCharacter stores under
    /// another name.
    /// </summary>
    public Char? RuntimeAnimChar => runtimeChar;

    /// <summary>
    /// The map for this run, from the parameter or the authored field; sortingMap itself stays
    /// unchanged.
    /// </summary>
    public SortingMap? RuntimeSortingMap { get; private set; }

    /// <summary>
    /// Sorts by order number. To sort by layer name, mapType and sortingLayer have to be set on the
    /// result.
    /// </summary>
    public static ActionCharRender CreateNew_Sorting(Char character, RenderLock change, int order) =>
        new() { _char = character, renderLock_sorting = change, mapType = SortingMapType.OrderInLayer, sortingOrder = order };

    public static ActionCharRender CreateNew_Scale(Char character, RenderLock scaleLock, int percent) =>
        new() { _char = character, renderLock_scale = scaleLock, scale = percent };

    public static ActionCharRender CreateNew_Direction(Char character, RenderLock directionLock, CharDirection direction) =>
        new() { _char = character, renderLock_direction = directionLock, direction = direction };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, parameterID, constantID, _char);
        sortingOrder = AssignInteger(parameters, sortingOrderParameterID, sortingOrder);
        sortingLayer = AssignString(parameters, sortingLayerParameterID, sortingLayer);
        scale = AssignInteger(parameters, scaleParameterID, scale);
        // The parameter carries the direction as a number, so changing the order of CharDirection
        // would change what existing parameters mean.
        direction = (CharDirection)AssignInteger(parameters, directionParameterID, (int)direction);
        RuntimeSortingMap = AssignFile(parameters, sortingMapParameterID, sortingMapConstantID, sortingMap);
    }

    public override float Run()
    {
        if (runtimeChar is not { } character)
        {
            return 0;
        }

        // NoChange has no case here, so the sorting stays as it was.
        switch (renderLock_sorting)
        {
            case RenderLock.Set when mapType == SortingMapType.OrderInLayer:
                character.SetSorting(sortingOrder);
                break;
            // Reached for any mapType other than OrderInLayer, because the case above has taken
            // that one; the order of the two cases matters.
            case RenderLock.Set:
                character.SetSorting(sortingLayer);
                break;
            case RenderLock.Release:
                character.ReleaseSorting();
                break;
        }

        // The engine's answer becomes the result of Run, so it decides how long the action lasts.
        // Without an engine the sorting above still holds and the result is 0.
        return character.GetAnimEngine()?.ActionCharRenderRun(this) ?? 0;
    }
}
