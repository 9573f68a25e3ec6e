/*
 * Tests how variables are shown in text, converted when stored, stepped through by a sequence and
 * kept in presets. Most tests start a room with the variables in Locals, change or show them
 * through an action or a token, and compare the text that comes out. IDs in the cases refer to
 * that table.
 */
using OV;

namespace Quillon.Tests;

public class VariableTests : ScriptTest
{
    /// <summary>
    /// Variable 5 holds a token for variable 0, to test text that must be expanded twice.
    /// </summary>
    private const string Locals = """
        { "type": "LocalVariables", "localVars": [
          { "id": 0, "Type": "Integer", "val": 5 },
          { "id": 1, "Type": "Float", "floatVal": -2.7 },
          { "id": 2, "Type": "String", "textVal": "3.9" },
          { "id": 3, "Type": "PopUp", "popUps": ["A", "B", "C"] },
          { "id": 4, "Type": "Vector3", "vector3Val": [1, 2.5, -3] },
          { "id": 5, "Type": "String", "textVal": "<[localvar:0]>" }] }
        """;

    /// <summary>
    /// A token that cannot be resolved stays as written. A malformed ID also leaves the valid token
    /// of the same kind after it unexpanded, as the third case shows.
    /// </summary>
    [Theory]
    [InlineData("[localvar:1] [localvar:3] [localvar:4]", "-2.7 A (1, 2.5, -3)")]
    [InlineData("[localvar:5]", "<5>")]
    [InlineData("[localvar:x] [localvar:0]", "[localvar:x] [localvar:0]")]
    [InlineData("[compvar:9:1] [compvar:0:1] [var:] [param:0]", "True [compvar:0:1] [var:] [param:0]")]
    [InlineData("[token:4][token:4]", "a:ba:b")]
    public void TokensShowValues(string text, string expected)
    {
        Start(
            """
            { "name": "Box", "components": [
              { "type": "ConstantID", "constantID": 9 }, { "type": "Variables", "vars": [{ "id": 1, "val": 1 }] }] }
            """,
            Locals);
        // The entry without a colon must be passed over without losing the one after it, and
        // *COLON* is read back as a colon.
        KickStarter.runtimeVariables.AssignCustomTokensFromString("damaged|4:a*COLON*b");

        Assert.Equal(expected, AdvGame.ConvertTokens(text));
    }

    [Theory]
    [InlineData("[localvar:2]")]
    [InlineData("[localvar:2][localvar:2]")]
    public void AValueThatHoldsItsOwnTokenIsNotExpandedForEver(string value)
    {
        Start(engine: Locals);
        // The variable now names itself, once or twice. Twice would double the text at each round,
        // so expansion has to stop at a limit.
        LocalVariables.SetStringValue(2, value);

        // The text may grow by up to 100,000 characters, but must not come out shorter than it
        // went in.
        Assert.InRange(AdvGame.ConvertTokens(value).Length, value.Length, 100_000 + value.Length);
    }

    /// <summary>
    /// The formula is 2 + 35/2 - 1, and an integer loses the half, which gives 18. With ^ the
    /// result stored is 0, not the old 5. Choice 9 is held to the last one, C. Copies drop the
    /// fraction towards zero: -2.7 gives -2 and the text 3.9 gives 3.
    /// </summary>
    [Theory]
    [InlineData("'ActionVarSet', 'location': 'Local', 'setVarMethod': 'Formula', 'formula': '2+[localvar:0]*7/2-7%2'", 0, "18")]
    [InlineData("'ActionVarSet', 'location': 'Local', 'setVarMethod': 'Formula', 'formula': '2^3'", 0, "0")]
    [InlineData("'ActionVarSet', 'location': 'Local', 'variableID': 3, 'intValue': 9", 3, "C")]
    [InlineData("'ActionVarCopy', 'oldLocation': 'Local', 'newLocation': 'Local', 'oldVariableID': 1", 0, "-2")]
    [InlineData("'ActionVarCopy', 'oldLocation': 'Local', 'newLocation': 'Local', 'oldVariableID': 2", 0, "3")]
    public void ActionsConvertAndClampWhatTheyStore(string action, int id, string expected)
    {
        // The cases use single quotes to stay readable; JSON needs double ones.
        Start(List("Set", $$"""{ "type": {{action.Replace('\'', '"')}} }"""), Locals);

        Begin("Set");

        Assert.Equal(expected, LocalVariables.GetStringValue(id));
    }

    [Theory]
    [InlineData("true", "a b a b")]
    [InlineData("false", "a b b b")]
    public void ASequenceTakesItsOutputsInTurn(string loops, string expected)
    {
        // The first output goes on to a, which stops; the second jumps to b. Without the loop the
        // sequence stays at its last output, hence b three times.
        string sequence =
            $$"""{ "type": "ActionVarSequence", "location": "Local", "doLoop": {{loops}}, "endings": ["Continue", "b"] }""";
        Start(List("Turns", $"{sequence}, {Say("a", "\"endings\": [\"Stop\"]")}, {Say("b", "\"mark\": \"b\"")}"), Locals);
        // The sequence keeps its turn in this variable, which Locals starts at 5, so it must be 0
        // for the first output to come first.
        LocalVariables.SetIntegerValue(0, 0);

        for (int i = 0; i < 4; i++)
        {
            Begin("Turns");
        }

        Assert.Equal(expected, Trail);
    }

    [Fact]
    public void A_preset_takes_a_free_ID_and_gives_the_values_it_was_made_from_back()
    {
        Start(List("Apply", """{ "type": "ActionVarPreset", "location": "Local", "presetID": 2 }"""), Locals);
        List<GVar> locals = KickStarter.localVariables.localVars;
        // The preset takes the values as they are now, before the changes below. With 0, 1 and 3
        // in use it gets ID 2, the one the Apply list names.
        var preset = new VarPreset(locals, existingIDs: [0, 1, 3]);
        KickStarter.localVariables.varPresets.Add(preset);
        LocalVariables.SetIntegerValue(0, 99);
        LocalVariables.SetStringValue(2, "changed");

        Begin("Apply");

        Assert.Equal((2, "New preset"), (preset.ID, preset.label));
        Assert.Equal(("5", "3.9"), (LocalVariables.GetStringValue(0), LocalVariables.GetStringValue(2)));

        // Leaving variable 4 out of the six must drop its stored value and keep the other five.
        preset.UpdateCollection(locals.Where(variable => variable.id != 4).ToList());
        Assert.Equal((5, true), (preset.presetValues.Count, preset.GetPresetValue(4) is null));
    }
}
