namespace OV;

/// <summary>Records a component's variables.</summary>
public class VariablesData : RememberData
{
    public string variablesData = "";
}
