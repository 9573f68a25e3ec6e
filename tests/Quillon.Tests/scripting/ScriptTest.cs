/*
 * Supplies the builders and the probe for tests of action lists. Say, Pause and List return JSON
 * to be placed in a scene or an asset, Begin or an asset's own Interact starts a list, and each
 * Note that runs or is skipped adds its text to one static trail. The constructor clears that
 * trail, since it outlives a single test.
 */
using OV;
using Action = OV.Action;

namespace Quillon.Tests;

/// <summary>A bare game whose lists leave a trail of the actions that they ran.</summary>
public abstract class ScriptTest : FrameworkTest
{
    protected ScriptTest() => Note.Trail.Clear();

    /// <summary>The texts of the notes so far, with a blank between them. A skipped one is in brackets.</summary>
    protected static string Trail => string.Join(" ", Note.Trail);

    protected static GameState State => KickStarter.stateHandler.gameState;

    protected static string Say(string text, string fields = "") =>
        $$"""{ "type": "Note", "text": "{{text}}" {{(fields.Length > 0 ? "," : "")}} {{fields}} }""";

    /// <summary>
    /// Formats with the invariant culture, because a decimal comma would break the JSON.
    /// </summary>
    protected static string Pause(float seconds) =>
        FormattableString.Invariant($$"""{ "type": "ActionPause", "timeToPause": {{seconds}} }""");

    /// <summary>
    /// The ID is the sum of the name's character codes: "AB" gives 65 + 66 = 131. "BA" gives the
    /// same, so names within a scene need different sums.
    /// </summary>
    protected static string List(string name, string actions, string fields = "") => $$"""
        { "name": "{{name}}", "components": [{ "type": "ConstantID", "constantID": {{name.Sum(letter => letter)}} },
          { "type": "Cutscene", "actions": [{{actions}}] {{(fields.Length > 0 ? "," : "")}} {{fields}} }] }
        """;

    protected static void RunOut() => RunUntil(() => State == GameState.Normal);

    protected static Cutscene Begin(string name)
    {
        Cutscene list = Find<Cutscene>(name);
        list.Interact();
        return list;
    }

    protected ActionListAsset WriteAsset(string key, string actions, string fields = "")
    {
        Write(key, $$"""{ "type": "ActionListAsset", "actions": [{{actions}}] {{(fields.Length > 0 ? "," : "")}} {{fields}} }""");
        return Assert.IsType<ActionListAsset>(Content.Load<ActionListAsset>(key));
    }

    public sealed class Note : Action
    {
        public string text = "";

        private string expanded = "";

        public static List<string> Trail { get; } = [];

        /// <summary>
        /// Run and Skip record the text expanded here, so it reflects the parameters at the time of
        /// assignment.
        /// </summary>
        public override void AssignValues(List<ActionParameter>? parameters) => expanded = ExpandTokens(text, parameters);

        public override float Run()
        {
            Trail.Add(expanded);
            return 0;
        }

        public override void Skip() => Trail.Add($"({expanded})");
    }
}
