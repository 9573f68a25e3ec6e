namespace OV;

/// <summary>Finds the parameters of another list for the actions that set and check them.</summary>
internal static class ListTargets
{
    public static List<ActionParameter>? ParametersOf(ActionListSource source, ActionList? list, ActionListAsset? asset) =>
        source == ActionListSource.AssetFile ? asset?.GetParameters() : list?.GetParameters();
}
