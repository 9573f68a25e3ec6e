/*
 * Tests how action lists run, wait, branch, skip, pause and end, both as cutscenes in a room and
 * as assets. Most tests write lists as JSON, start them with Begin or Interact, and let frames
 * pass. Say leaves its text on Trail, in brackets when it ran as part of a skip, so one string
 * shows what ran, in which order and how. Game state and the managers' active lists then show
 * whether anything was left behind.
 */
using OV;

namespace Quillon.Tests;

public class ActionListTests : ScriptTest
{
    private const string Counter = """{ "type": "LocalVariables", "localVars": [{ "id": 0, "Type": "Integer" }] }""";
    /// <summary>
    /// Adds 1 to local variable 0, the one Counter declares. A test that needs a global variable
    /// replaces the word Local.
    /// </summary>
    private const string Increase =
        """{ "type": "ActionVarSet", "location": "Local", "setVarMethod": "IncreaseByValue", "intValue": 1 }""";
    private const string TakesText = """ "useParameters": true, "parameters": [{ "ID": 0, "parameterType": "String" }] """;

    private static int Count => LocalVariables.GetIntegerValue(0);

    [Fact]
    public void ABlockingListHoldsGameplayUpUntilItsWaitIsOver()
    {
        // The disabled first action must leave no mark and must not stop the list.
        Start(List("Talk", $"{Say("off", "\"isEnabled\": false")}, {Say("a")}, {Pause(1)}, {Say("b")}"));
        RunOut();
        List<GameState> entered = [];
        // Subscribed after RunOut, so state changes from the room's start do not count.
        EventManager.OnEnterGameState += entered.Add;

        Begin("Talk");
        // 0.9 seconds falls short of the one-second wait and the next 0.2 passes it, so b must
        // appear between the two looks.
        Run(0.9f);
        Assert.Equal("a", Trail);
        Run(0.2f);

        Assert.Equal("a b", Trail);
        Assert.Equal([GameState.Cutscene, GameState.Normal], entered);
        Assert.Empty(KickStarter.actionListManager.ActiveLists);
    }

    [Fact]
    public void AJoinLetsOnlyTheLastBranchThrough()
    {
        // The first branch waits a second, says slow and jumps over quick to the join; the second
        // goes straight to quick and falls into the join. The join goes on when both have arrived,
        // so joined appears once.
        Start(List("Fork", $$"""
            { "type": "ActionParallel", "endings": ["Continue", "quick"] },
            {{Pause(1)}}, {{Say("slow", "\"endings\": [\"join\"]")}},
            {{Say("quick", "\"mark\": \"quick\"")}},
            { "type": "ActionWaitMultiple", "mark": "join" }, {{Say("joined")}}
            """));

        Begin("Fork");
        RunOut();
        Begin("Fork");
        // Quick has already run when the skip comes. The skip plays the list from its start
        // without waits, so quick appears a second time, in brackets, and slow now comes before
        // it.
        KickStarter.actionListManager.EndCutscene();
        RunOut();

        Assert.Equal("quick slow joined quick (slow) (quick) (joined)", Trail);
    }

    [Fact]
    public void ALongLoopOfInstantActionsFinishesAndAnEndlessOneLetsFramesPass()
    {
        // Stops at 25,000 and otherwise goes back to top. That many rounds without a wait must
        // neither overflow the stack nor be cut short.
        string again = """
            { "type": "ActionVarCheck", "location": "Local", "intValue": 25000, "mark": "test", "endings": ["Stop", "top"] }
            """;
        // NEXT is replaced by the other list's name, so Ping and Pong start each other without a
        // wait between them.
        string handOver = """ "endings": [{ "resultAction": "RunCutscene", "linkedCutscene": "/NEXT" }] """;
        Start(
            string.Join(
                ",",
                List("Loop", $"{Say("", "\"mark\": \"top\"")}, {Increase}, {again}"),
                List("Ping", Say("", handOver.Replace("NEXT", "Pong"))),
                List("Pong", Say("", handOver.Replace("NEXT", "Ping")))),
            Counter);

        Begin("Loop");
        RunOut();
        Assert.Equal(25_000, Count);

        Begin("Ping");
        // Coming back from these steps is the real test, as the two lists never end. The state
        // then shows that they are still running.
        Step(5);
        Assert.Equal(GameState.Cutscene, State);
    }

    // A list that waits a frame in a loop, as the spark's catch waits for a press, began a step machine for every wait:
    // 160 bytes a frame. A wait over many frames, as a line's, allocates nothing either.
    [Theory]
    [InlineData("""{ "type": "ActionPause", "timeToPause": -1, "endings": ["top"] }""")]
    [InlineData("""{ "type": "ActionPause", "timeToPause": -1, "endings": ["Continue"] }, { "type": "ActionPause", "timeToPause": -1, "endings": ["top"] }""")]
    [InlineData("""{ "type": "ActionPause", "timeToPause": 100 }""")]
    public void A_list_that_waits_allocates_nothing_in_a_frame(string waits)
    {
        // The variable stays 0, so this check fails each time and passes on to the wait, which may
        // jump back here.
        string check = """{ "type": "ActionVarCheck", "location": "Local", "intValue": 1, "mark": "top", "endings": ["Stop", "Continue"] }""";
        Start(List("Waits", $"{check}, {waits}"), Counter);
        Step(5);
        // The same 20 frames without the list set the level to compare with, as the engine may
        // allocate by itself.
        long idle = Allocations.Of(() => Step(20));

        Begin("Waits");
        // Lets the list start before measuring, so that what its start allocates is not counted as
        // waiting.
        Step(5);
        long waiting = Allocations.Of(() => Step(20));

        // Had the list ended early, the figures would compare idle with idle and prove nothing.
        Assert.Equal(GameState.Cutscene, State);
        Assert.True(waiting <= idle, $"{(waiting - idle) / 20.0:0.#} bytes a frame while the list waits");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SkippingKeepsEarlierChoicesAndCountsIncreasesOnce(bool multipleInstances)
    {
        Start();
        KickStarter.runtimeVariables.globalVars.Add(new GVar { type = VariableType.Integer });
        string increase = Increase.Replace("Local", "Global");
        // True only on the first pass. By the time of the skip the variable is 2, so a replay that
        // asked again would get the other answer and leave the list early.
        string isZero = """{ "type": "ActionVarCheck", "intValue": 0 }""";
        string fields = multipleInstances ? "\"canRunMultipleInstances\": true" : "";
        WriteAsset("inner", $"{increase}, {Pause(5)}, {Say("inner")}", fields);
        string call =
            """{ "type": "ActionRunActionList", "listSource": "AssetFile", "invActionList": "inner", "willWait": true }""";

        WriteAsset("outer", $"{isZero}, {increase}, {call}, {increase}, {Say("outer")}", fields).Interact();
        // One second lands inside the inner list's five-second wait, with one increase made by
        // each list.
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        Step(10);

        Assert.Equal("(inner) (outer)", Trail);
        // One increase from inner and two from outer make 3. The two made before the skip must not
        // be counted again when the lists are replayed.
        Assert.Equal(3, GlobalVariables.GetIntegerValue(0));
        Assert.Equal(GameState.Normal, State);
        Assert.Empty(Scenes.FindAll<RuntimeActionList>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\"canRunMultipleInstances\": true")]
    public void SkippingDoesNotTakeTheChoicesOfARunThatIsOver(string fields)
    {
        Start();
        KickStarter.runtimeVariables.globalVars.Add(new GVar { type = VariableType.Integer });
        string isOne = """{ "type": "ActionVarCheck", "intValue": 1 }""";
        ActionListAsset door = WriteAsset("door", $"{Pause(1)}, {isOne}, {Say("opens")}", fields);
        // The variable is 0 in this run, so the check says no and the door does not open. That
        // answer must not outlive the run.
        door.Interact();
        RunOut();

        GlobalVariables.SetIntegerValue(0, 1);
        door.Interact();
        // The skip comes during the pause, before this run's check has answered. Taking over the
        // first run's no would leave Trail empty.
        Step(2);
        KickStarter.actionListManager.EndCutscene();
        RunOut();

        Assert.Equal("(opens)", Trail);
    }

    [Fact]
    public void SkippingDoesNotRunAgainWhatRanBeforeThePlayerLastHadControl()
    {
        WriteRoom(1, List("Arrival", $"{Pause(5)}, {Say("arrival")}"));
        Start(List("Endless", Pause(99)));
        // Keeps the cutscene state on while farewell runs and ends, so the player has no control
        // between the two.
        Begin("Endless");
        WriteAsset("farewell", Say("farewell")).Interact();
        Step(2);
        GoTo(1);
        // The room change leaves Endless behind and gives control back. From here on, a skip must
        // no longer reach farewell.
        RunOut();

        Begin("Arrival");
        KickStarter.actionListManager.EndCutscene();

        // Farewell stands once and without brackets: it ran in its own time and was not replayed.
        Assert.Equal("farewell (arrival)", Trail);
    }

    /// <summary>
    /// A skip drops waits, so a list that loops through a wait would spin for ever. Both kinds are
    /// tried: a jump back inside one list, and an asset that starts itself again. Each is cut off
    /// with a warning, hence the count of 2.
    /// </summary>
    [Fact]
    public void SkippingEndsListsThatLoop()
    {
        Start(List("Loop", $"{Say("a", "\"mark\": \"top\"")}, {Pause(1)}, {Say("b", "\"endings\": [\"top\"]")}"));
        string toItself = """ "endings": [{ "resultAction": "RunCutscene", "linkedAsset": "ring" }] """;

        Begin("Loop");
        WriteAsset("ring", $"{Pause(1)}, {Say("c", toItself)}").Interact();
        KickStarter.actionListManager.EndCutscene();
        Step(10);

        Assert.Equal(GameState.Normal, State);
        Assert.Equal(2, Warnings.Count(text => text.Contains("Looping ActionList")));
    }

    [Fact]
    public void APausedSceneListGoesOnWhereItWasAfterTheRoomIsLeftAndEntered()
    {
        Start(List("Song", $"{Say("a")}, {Pause(1)}, {Say("b")}", "\"actionListType\": \"RunInBackground\""));

        Begin("Song").Pause();
        // Twice the length of the wait, to show that a paused list does not go on with its time.
        Run(2);
        GoTo(1);
        GoTo(0);
        Assert.Equal("a", Trail);
        // The room was loaded anew, so the list must be looked up again; the object that was
        // paused belongs to the room that was left.
        KickStarter.actionListManager.Resume(Find<Cutscene>("Song"));
        // Two frames are far less than a second, so b shows that the wait is not begun again.
        Step(2);

        Assert.Equal("a b", Trail);
        Assert.Empty(KickStarter.actionListManager.ActiveLists);
    }

    [Fact]
    public void APausedAssetKeepsItsParametersThroughRepeatedSaves()
    {
        Start();
        ActionListAsset asset = WriteAsset("resources/song", $"{Pause(1)}, {Say("[param:0]")}", TakesText);
        ActionListAssetManager registry = KickStarter.actionListAssetManager;
        // The colon and the bar must survive being written to save text and read back.
        asset.GetParameter(0)?.SetValue("a:b|c");

        asset.Interact();
        registry.Pause(asset);
        Run(2);
        // Clears the value from the asset, so that it can come back only from the saved data.
        asset.ResetParameters();
        registry.LoadData(registry.GetSaveData());
        // The second round catches a value that survives one trip but is changed by the next.
        registry.LoadData(registry.GetSaveData());
        registry.Resume(asset);
        Step(2);

        Assert.Equal("a:b|c", Trail);
        Assert.Empty(registry.ActiveLists);
    }

    [Fact]
    public void Ending_a_cutscene_asset_that_waits_to_be_skipped_counts_no_instance_ended()
    {
        Start();
        ActionListAsset scene = WriteAsset("scene", $"{Pause(5)}, {Say("end")}");
        scene.Interact();
        Step();

        // A run that waits in the skip queue is kept, so the count is 0 and a warning says so.
        // EndCutscene is then what gives control back.
        scene.KillAllInstances();
        Assert.Contains(Messages, text => text.StartsWith("Ended 0 instances of the ActionList Asset 'scene'"));
        Assert.Contains(Warnings, text => text.StartsWith("Ended asset scene, but ActiveList data is retained."));
        KickStarter.actionListManager.EndCutscene();
        Assert.Equal(GameState.Normal, State);
    }

    [Fact]
    public void Ending_every_run_of_an_asset_looks_again_from_the_first_run_after_each_one_it_ends()
    {
        Start();
        ActionListAsset scene = WriteAsset("scene", $"{Pause(5)}, {Say("end")}", "\"canRunMultipleInstances\": true");
        scene.Interact();
        // Kept out of the skip queue, unlike the run before it, so this is the one that can be
        // ended.
        AdvGame.RunActionListAsset(scene, 0, addToSkipQueue: false);
        Step();

        // The queued run stays to be skipped, and is passed over once before and once after the other ends.
        scene.KillAllInstances();
        Assert.Contains(Messages, text => text.StartsWith("Ended 1 instances of the ActionList Asset 'scene'"));
        Assert.Equal(2, Warnings.Count(text => text.StartsWith("Ended asset scene, but ActiveList data is retained.")));
        Assert.True(Assert.Single(KickStarter.actionListAssetManager.ActiveLists).inSkipQueue);
    }

    [Fact]
    public void A_skipped_asset_run_keeps_its_record_queued_with_the_skipping_run_in_it()
    {
        Start();
        ActionListAsset scene = WriteAsset("scene", $"{Pause(5)}, {Say("end")}", "\"canRunMultipleInstances\": true");
        scene.Interact();
        Step();
        ActiveList entry = Assert.Single(KickStarter.actionListAssetManager.ActiveLists);

        entry.Skip();
        // After the skip the same record holds a list made at run time from the asset. If it held
        // anything else, the cast would give null and the comparison would fail.
        Assert.Equal((true, scene), (entry.inSkipQueue, (entry.actionList as RuntimeActionList)?.assetSource));
        Assert.Equal("(end)", Trail);
        KickStarter.actionListManager.EndCutscene();
        Step(2);
        Assert.Equal(GameState.Normal, State);
        // The list object made for the skip must also be gone once the cutscene is over.
        Assert.Empty(Scenes.FindAll<RuntimeActionList>());
    }

    [Theory]
    [InlineData("false", "two")]
    [InlineData("true", "one two")]
    public void ASecondRunOfAnAssetReplacesTheFirstUnlessItAllowsSeveral(string allowsSeveral, string expected)
    {
        string Call(string text) => $$"""
            { "type": "ActionRunActionList", "listSource": "AssetFile", "invActionList": "echo",
              "runMode": "SetParametersAndRun", "localParameters": [{ "stringValue": "{{text}}" }] }
            """;
        WriteAsset("echo", $"{Pause(1)}, {Say("[param:0]")}", $"{TakesText}, \"canRunMultipleInstances\": {allowsSeveral}");
        // The second call comes after 0.2 seconds, while the first run is still in its one-second
        // wait. Without leave for several runs the first is dropped before it speaks, so only two
        // is heard.
        Start(List("Caller", $"{Call("one")}, {Pause(0.2f)}, {Call("two")}"));

        Begin("Caller");
        RunOut();

        Assert.Equal(expected, Trail);
    }

    [Fact]
    public void AnActionThatThrowsIsReportedAndDoesNotLockTheGame()
    {
        Start(List("Broken", $$"""{ "type": "Fails" }, {{Say("after")}}"""));

        Begin("Broken");
        RunOut();

        Assert.Equal("after", Trail);
        // One error is reported, with its stack trace, and the list goes on to the next action.
        Assert.Contains("   at ", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// The list above names this class in its JSON, so renaming it means changing that text too.
    /// </summary>
    public sealed class Fails : OV.Action
    {
        public override float Run() => throw new InvalidOperationException("Broken.");
    }
}
