namespace OV;

public partial class ActionList
{
    private const string parameterSeparator = "{PARAM_SEP}";

    public bool useParameters;
    public List<ActionParameter> parameters = [];

    /// <summary>
    /// Whether a list whose actions come from an asset shares that asset's parameters instead of having copies.
    /// </summary>
    public bool syncParamValues = true;

    public int NumParameters => useParameters ? parameters.Count : 0;

    /// <summary>Whether the parameters that count for this list are its asset's own.</summary>
    public bool SharesAssetParameters =>
        source == ActionListSource.AssetFile && syncParamValues && assetFile is { useParameters: true };

    /// <summary>The parameters that others read and set: the asset's when they are shared, and none when none are used.</summary>
    public List<ActionParameter>? GetParameters()
    {
        if (source == ActionListSource.InScene)
        {
            return useParameters ? parameters : null;
        }

        if (assetFile is not { useParameters: true })
        {
            return null;
        }

        return syncParamValues ? assetFile.GetParameters() : parameters;
    }

    public ActionParameter? GetParameter(int ID) => useParameters ? ActionParameter.WithID(GetParameters(), ID) : null;

    public ActionParameter? GetParameter(string label) =>
        useParameters ? GetParameters()?.Find(parameter => parameter.label == label) : null;

    public string GetParameterData() =>
        useParameters ? string.Join(parameterSeparator, parameters.Select(parameter => parameter.GetSaveData())) : "";

    public void SetParameterData(string? dataString)
    {
        if (!useParameters || string.IsNullOrEmpty(dataString))
        {
            return;
        }

        foreach (var (parameter, text) in parameters.Zip(dataString.Split(parameterSeparator)))
        {
            parameter.LoadData(text);
        }
    }

    private void DownloadParameters()
    {
        if (source != ActionListSource.AssetFile)
        {
            return;
        }

        actions = [.. assetFile?.actions ?? []];
        if (assetFile is null || actions.Count == 0)
        {
            return;
        }

        bool hasOwnValues = !syncParamValues && useParameters && parameters.Count == assetFile.NumParameters;
        if (hasOwnValues)
        {
            return;
        }

        if (assetFile.GetParameters() is { } assetParameters)
        {
            parameters = syncParamValues ? assetParameters : ActionParameter.CopyAll(assetParameters, !useParameters);
        }

        useParameters = assetFile.useParameters;
    }
}
