/*
 * Expands the tokens of a note in AssignValues and writes the result to the log in Run, at the
 * chosen level. The list then goes on at once.
 */
namespace OV;

/// <summary>A note in a list, which can also be written to the log.</summary>
public class ActionComment : Action
{
    /// <summary>
    /// The authored text stays unexpanded here, so each AssignValues call works from the tokens and
    /// not from an earlier result.
    /// </summary>
    public string commentText = "";
    public OVLogType ovLogType;

    private string runtimeText = "";

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Comment";

    public override string Description => "Writes a note to the log.";

    public static ActionComment CreateNew(string text, bool displayAsWarning = false) =>
        new() { commentText = text, ovLogType = displayAsWarning ? OVLogType.AsWarning : OVLogType.AsInfo };

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeText = ExpandTokens(commentText, parameters);

    public override float Run()
    {
        // Empty text is treated as No, which has no case below, so nothing is logged. No is also
        // the default level.
        switch (runtimeText.Length > 0 ? ovLogType : OVLogType.No)
        {
            case OVLogType.AsInfo:
                Log(runtimeText);
                break;
            case OVLogType.AsWarning:
                LogWarning(runtimeText);
                break;
            case OVLogType.AsError:
                LogError(runtimeText);
                break;
        }

        return 0;
    }
}

/// <summary>Whether, and how gravely, a comment is logged.</summary>
public enum OVLogType
{
    No,
    AsInfo,
    AsWarning,
    AsError,
}
