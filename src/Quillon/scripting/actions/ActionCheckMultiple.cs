namespace OV;

/// <summary>An action that chooses among any number of outputs.</summary>
public class ActionCheckMultiple : Action, IContentCheck
{
    public int numSockets = 2;

    public override int NumSockets => numSockets;

    string? IContentCheck.Check() => endings.Count > NumSockets ? DescribeEndingMismatch() : null;
}
