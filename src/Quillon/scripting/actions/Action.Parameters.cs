/*
 * Resolves the inputs of an action against the parameters of its list, so that one authored action
 * can work on different values from run to run. Lookups go through GetParameterWithID, mostly by
 * way of ParameterOfType, which treats a parameter of another type as absent. Values and assets
 * come straight from the parameter, while scene objects and components may also be found by
 * persistent ID. Nothing here writes to the action's fields: the caller stores the result, as
 * AnimationAction does with its clip. Local variables and token expansion depend on SceneLocals,
 * and so on the parent list, which should be assigned first.
 */
namespace OV;

// Each Assign operation gives the value of the list parameter with that ID when it is of the right type, else the action's own.
public partial class Action
{
    /// <summary>
    /// A negative ID, such as the usual default of -1, means that no parameter is linked, so the
    /// list is not searched.
    /// </summary>
    public static ActionParameter? GetParameterWithID(List<ActionParameter>? parameters, int parameterID) =>
        parameterID < 0 ? null : ActionParameter.WithID(parameters, parameterID);

    /// <summary>
    /// Falls back only when no Integer parameter matches: a parameter holding 0 still replaces a
    /// field of 5.
    /// </summary>
    public int AssignInteger(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Integer)?.intValue ?? field;

    public BoolValue AssignBoolean(List<ActionParameter>? parameters, int parameterID, BoolValue field) =>
        AssignBoolean(parameters, parameterID, field == BoolValue.True) ? BoolValue.True : BoolValue.False;

    /// <summary>
    /// Only a stored 1 counts as true, so a parameter holding 2 gives false, whatever the field
    /// says.
    /// </summary>
    public bool AssignBoolean(List<ActionParameter>? parameters, int parameterID, bool field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Boolean) is { } parameter ? parameter.intValue == 1 : field;

    public float AssignFloat(List<ActionParameter>? parameters, int parameterID, float field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Float)?.floatValue ?? field;

    /// <summary>
    /// An empty string in the parameter still replaces the field; only a null one falls through to
    /// it.
    /// </summary>
    public string AssignString(List<ActionParameter>? parameters, int parameterID, string field) =>
        ParameterOfType(parameters, parameterID, ParameterType.String)?.stringValue ?? field;

    /// <summary>As <see cref="AssignString"/>, with the text's tokens then expanded in the current language.</summary>
    public string AssignExpandedString(List<ActionParameter>? parameters, int parameterID, string field) =>
        ExpandTokens(AssignString(parameters, parameterID, field), parameters);

    public Vector3 AssignVector3(List<ActionParameter>? parameters, int parameterID, Vector3 field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Vector3)?.vector3Value ?? field;

    /// <summary>
    /// Accepts two parameter types, hence no call to ParameterOfType. Only the number is returned,
    /// so the caller's own location decides where it is looked up.
    /// </summary>
    public int AssignVariableID(List<ActionParameter>? parameters, int parameterID, int field) =>
        GetParameterWithID(parameters, parameterID) is
        { parameterType: ParameterType.GlobalVariable or ParameterType.LocalVariable } parameter
            ? parameter.intValue
            : field;

    /// <summary>
    /// Unlike its neighbours, this checks no type: once a parameter has the ID, its GetVariable
    /// result is returned, even when null.
    /// </summary>
    public GVar? AssignVariable(List<ActionParameter>? parameters, int parameterID, GVar? field) =>
        GetParameterWithID(parameters, parameterID) is { } parameter ? parameter.GetVariable() : field;

    /// <summary>
    /// A matching parameter without a component gives null and not the field, which a ?? fallback
    /// would have given.
    /// </summary>
    public Variables? AssignVariablesComponent(List<ActionParameter>? parameters, int parameterID, Variables? field) =>
        ParameterOfType(parameters, parameterID, ParameterType.ComponentVariable) is { } parameter ? parameter.variables : field;

    public int AssignInvItemID(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.InventoryItem)?.intValue ?? field;

    public int AssignDocumentID(List<ActionParameter>? parameters, int parameterID, int field) =>
        ParameterOfType(parameters, parameterID, ParameterType.Document)?.intValue ?? field;

    /// <summary>
    /// A matching parameter replaces the field even when it is empty or holds the wrong kind of
    /// asset; the result is then null.
    /// </summary>
    public T? AssignObject<T>(List<ActionParameter>? parameters, int parameterID, T? field)
        where T : EngineObject
    {
        if (ParameterOfType(parameters, parameterID, ParameterType.EngineObject) is not { } parameter)
        {
            return field;
        }

        EngineObject? value = parameter.objectValue.OrNull();
        // Lets an empty parameter pass silently and warns only about an object that is present but
        // not a T.
        if (value is not (null or T))
        {
            LogWarning($"Cannot convert {value.Name} to type '{typeof(T).Name}'");
        }

        return value as T;
    }

    /// <summary>Finds an object by parameter, then by persistent ID, then by direct reference; never a destroyed one.</summary>
    public SceneObject? AssignFile(List<ActionParameter>? parameters, int parameterID, int constantID, SceneObject? field) =>
        GetParameterWithID(parameters, parameterID) switch
        {
            { parameterType: ParameterType.ComponentVariable } parameter =>
                parameter.variables.OrNull()?.SceneObject ?? field.OrNull(),
            { parameterType: ParameterType.SceneObject } parameter => AssignFile(parameter.intValue, parameter.sceneObject),
            _ => AssignFile(constantID, field),
        };

    /// <summary>Finds a component by parameter, then by persistent ID, then by direct reference; never a destroyed one.</summary>
    public T? AssignFile<T>(List<ActionParameter>? parameters, int parameterID, int constantID, T? field)
        where T : Component =>
        GetParameterWithID(parameters, parameterID) switch
        {
            { parameterType: ParameterType.ComponentVariable } parameter =>
                parameter.variables.Exists() ? parameter.variables.Get<T>() : field.OrNull(),
            { parameterType: ParameterType.SceneObject } parameter => ComponentOf<T>(parameter),
            _ => AssignFile(constantID, field),
        };

    /// <summary>
    /// The persistent ID comes first; the direct reference counts only when that lookup finds
    /// nothing.
    /// </summary>
    public SceneObject? AssignFile(int constantID, SceneObject? field) =>
        ConstantID.GetComponent(constantID)?.SceneObject ?? field.OrNull();

    public T? AssignFile<T>(int constantID, T? field)
        where T : Component => ConstantID.GetComponent<T>(constantID) ?? field.OrNull();

    /// <summary>The player with that ID when players can be switched and the ID is not negative, else the active one.</summary>
    public Player? AssignPlayer(int playerID, List<ActionParameter>? parameters, int playerParameterID)
    {
        playerID = AssignInteger(parameters, playerParameterID, playerID);
        // The pattern also fails when there is no settings manager, so that case gives the active
        // player too.
        if (playerID < 0 || KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow } settings)
        {
            return KickStarter.player;
        }

        if (settings.GetPlayerPrefab(playerID) is { } entry)
        {
            return entry.GetSceneInstance(false);
        }

        // An unknown ID gives null and not the active player, so the action does not affect a
        // character it was not meant for.
        LogWarning($"No Player template has the ID {playerID}.");
        return null;
    }

    /// <summary>Finds a variable in any of the three places, with the component that holds it when there is one.</summary>
    protected VariableReference FindVariable(
        List<ActionParameter>? parameters,
        int parameterID,
        VariableLocation location,
        int variableID,
        int variablesConstantID,
        Variables? variables)
    {
        // A ComponentVariable parameter supplies both the holder and the variable's ID, replacing
        // the authored pair together. With an authored ID of 3 and a parameter holding 7, variable
        // 7 is sought on the parameter's component. Without a holder the reference still carries
        // the location and ID, but its variable is null.
        if (location == VariableLocation.Component)
        {
            ActionParameter? parameter = ParameterOfType(parameters, parameterID, ParameterType.ComponentVariable);
            Variables? holder = parameter is null ? AssignFile(variablesConstantID, variables) : parameter.variables.OrNull();
            variableID = parameter?.intValue ?? variableID;
            return new VariableReference(holder?.GetVariable(variableID), location, variableID, holder);
        }

        variableID = AssignVariableID(parameters, parameterID, variableID);
        GVar? variable = location == VariableLocation.Global
            ? GlobalVariables.GetVariable(variableID, synchronise: true)
            : FindLocalVariable(variableID);
        return new VariableReference(variable, location, variableID, null);
    }

    /// <summary>An asset belongs to no scene, so its actions have no local variables.</summary>
    protected GVar? FindLocalVariable(int variableID) => isAssetFile ? null : LocalVariables.GetVariable(variableID, SceneLocals);

    /// <summary>
    /// Text without a '[' is returned as it is, which spares the language and scene lookups.
    /// </summary>
    protected string ExpandTokens(string text, List<ActionParameter>? parameters = null) =>
        text.Contains('[') ? AdvGame.ConvertTokens(text, Options.GetLanguage(), SceneLocals, parameters) : text;

    /// <summary>
    /// Gives null for a missing parameter and for a mistyped one alike, which is what lets callers
    /// fall back to their field in both cases.
    /// </summary>
    protected static ActionParameter? ParameterOfType(List<ActionParameter>? parameters, int parameterID, ParameterType type) =>
        GetParameterWithID(parameters, parameterID) is { } parameter && parameter.parameterType == type ? parameter : null;

    /// <summary>
    /// Tries the parameter's persistent ID, then its direct object. It never sees the action's own
    /// field, so a SceneObject parameter that leads nowhere gives null.
    /// </summary>
    private T? ComponentOf<T>(ActionParameter parameter)
        where T : Component
    {
        T? component = ConstantID.GetComponent<T>(parameter.intValue);
        if (component is not null || !parameter.sceneObject.Exists())
        {
            return component;
        }

        component = parameter.sceneObject.Get<T>();
        // Warns only when the parameter has a persistent ID: with 12 and no such component a
        // warning is logged, with -1 null is returned silently. The exemption compares exact
        // types, so a request for a class derived from Collider still warns.
        if (component is null && parameter.intValue != -1 && typeof(T) != typeof(Collider))
        {
            LogWarning($"No {typeof(T).Name} component attached to {parameter.sceneObject.Name}!", parameter.sceneObject);
        }

        return component;
    }
}
