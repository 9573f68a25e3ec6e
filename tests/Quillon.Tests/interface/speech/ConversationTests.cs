/*
 * Runs a conversation from inside a cutscene and checks which lines are spoken and whether control
 * returns to the player. Open builds one object that holds the conversation, the cutscene that
 * starts it, and a child for each response. The constructor records spoken lines in heard before
 * the game starts, and the closing line "after" shows that the cutscene went on once the
 * conversation ended.
 */
using OV;

namespace Quillon.Tests;

public sealed class ConversationTests : FrameworkTest
{
    /// <summary>
    /// A JSON fragment that Open splices into the component, constant so that attributes can append
    /// fields. Hidden is off, so slot 0 is Ask and slot 1 is Leave.
    /// </summary>
    private const string AskAndLeave = """
        "options": [{ "ID": 1, "label": "Hidden", "isOn": false, "dialogueOption": "./Leave", "conversationAction": "Stop" },
          { "ID": 2, "label": "Ask", "dialogueOption": "./Ask" },
          { "ID": 3, "label": "Leave", "dialogueOption": "./Leave", "conversationAction": "Stop" }]
        """;

    private readonly List<string> heard = [];

    public ConversationTests() => EventManager.OnStartSpeech_Alt += speech => heard.Add(speech.FullText);

    private static Conversation Talk => Find<Conversation>("Talk");

    [Fact]
    public void Responses_return_to_the_options_until_one_stops_and_the_waiting_list_goes_on()
    {
        Open(AskAndLeave);
        Assert.Equal((GameState.DialogOptions, "Ask"), (KickStarter.stateHandler.gameState, Talk.GetOptionName(0)));
        // Ask has no Stop, so its options come back; Leave ends the talk and lets the cutscene
        // continue.
        Choose(0);
        Assert.Equal((true, true), (Talk.IsActive(false), Talk.OptionHasBeenChosen(0)));
        Choose(1);
        Assert.Equal(["asked", "left", "after"], heard);
        Assert.True(KickStarter.stateHandler.IsInGameplay());
    }

    /// <summary>
    /// defaultOption counts hidden options too: 0 is Hidden, which runs "left", whereas visible
    /// slot 0 would say "asked". With -1 no response runs.
    /// </summary>
    [Theory]
    [InlineData(AskAndLeave + """, "isTimed": true, "timer": 1, "defaultOption": 0""", "left after")]
    [InlineData(AskAndLeave + """, "isTimed": true, "timer": 1, "defaultOption": -1""", "after")]
    [InlineData(""" "options": [] """, "after")]
    [InlineData(
        """ "autoPlay": true, "options": [{ "dialogueOption": "./Leave", "conversationAction": "Stop" }] """,
        "left after")]
    [InlineData(""" "autoPlay": true, "options": [{ "label": "No response" }] """, "after")]
    public void A_conversation_without_a_choice_ends_by_itself(string fields, string expected)
    {
        Open(fields);
        Run(10);
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.True(KickStarter.stateHandler.IsInGameplay());
    }

    [Fact]
    public void An_overriding_list_branches_on_the_choice()
    {
        Open(AskAndLeave, """ "overrideOptions": true, "numSockets": 3, "endings": ["Stop", "Stop", "Continue"] """);
        Assert.True(Talk.HasActionListOverride());
        // Slot 1 is Leave, third in the full list, so it takes the third ending, Continue. Its own
        // response is skipped, so "left" is not heard.
        Choose(1);
        Assert.Equal(["after"], heard);
        Assert.Equal((false, true), (Talk.HasActionListOverride(), KickStarter.stateHandler.IsInGameplay()));
    }

    /// <summary>
    /// Takes a slot among the visible options, then runs long enough for the response to finish.
    /// </summary>
    private static void Choose(int slot)
    {
        Talk.RunOption(slot);
        Run(8);
    }

    private void Open(string conversation, string action = """ "willWait": true """)
    {
        Start($$"""
            { "name": "Talk", "components": [{ "type": "Conversation", {{conversation}} }, { "type": "Cutscene", "actions": [
                { "type": "ActionConversation", "conversation": ".", {{action}} },
                { "type": "ActionSpeech", "messageText": "after" }] }],
              "children": [{{Response("Ask", "asked")}}, {{Response("Leave", "left")}}] }
            """);
        Find<Cutscene>("Talk").Interact();
        Step(3);

        static string Response(string name, string text) => $$"""
            { "name": "{{name}}", "components": [
              { "type": "DialogueOption", "actions": [{ "type": "ActionSpeech", "messageText": "{{text}}" }] }] }
            """;
    }
}
