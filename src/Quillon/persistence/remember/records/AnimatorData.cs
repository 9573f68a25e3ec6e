namespace OV;

/// <summary>Records an animator's graph, parameters, layer weights and states.</summary>
public class AnimatorData : RememberData
{
    public string controllerID = "";
    public string parameterData = "";
    public string layerWeightData = "";
    public string stateData = "";
}
