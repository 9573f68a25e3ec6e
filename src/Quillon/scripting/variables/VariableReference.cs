namespace OV;

/// <summary>The outcome of looking a variable up: the variable, if it was found, and where it was looked for.</summary>
public readonly record struct VariableReference(GVar? Variable, VariableLocation Location, int ID, Variables? Holder)
{
    public void Upload() => Variable?.Upload(Location, Holder);
}
