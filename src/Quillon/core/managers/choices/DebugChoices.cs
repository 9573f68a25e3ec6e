namespace OV;

/// <summary>Which framework messages are printed.</summary>
public enum ShowDebugLogs
{
    Always,
    OnlyWarningsOrErrors,
    Never,
}

/// <summary>When the comments of actions are printed.</summary>
public enum ActionCommentLogging
{
    Never,
    OnlyIfVisible,
    Always,
}

/// <summary>When the status window is drawn.</summary>
public enum DebugWindowDisplays
{
    Never,
    EditorOnly,
    EditorAndBuild,
}
