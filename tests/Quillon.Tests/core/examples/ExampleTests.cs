/*
 * Plays the example scripts in small JSON scenes and checks what they do to variables, inventory,
 * speech, menus and the pointer. The constructor registers two variables and an item, and the
 * tests write the same ids into the script's JSON fields before starting. Events are subscribed to
 * after the start, then the script is driven by a direct call or by simulated mouse input.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The framework's examples do what their descriptions promise.</summary>
public sealed class ExampleTests : WalkingTest
{
    /// <summary>
    /// These ids tie the entries made in the constructor to the JSON fields of the scripts, so both
    /// sides must use the same constant.
    /// </summary>
    private const int Flag = 3;
    private const int Linked = 4;
    private const int Lantern = 7;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the managers are filled before the test's
    /// own Start.
    /// </summary>
    public ExampleTests()
    {
        KickStarter.variablesManager.vars.AddRange(
        [
            new GVar { id = Flag, type = VariableType.Boolean },
            new GVar { id = Linked, type = VariableType.Integer, link = VarLink.CustomScript },
        ]);
        KickStarter.inventoryManager.items.Add(new InvItem { id = Lantern, label = "Lantern" });
    }

    [Theory]
    [InlineData(true, "The bool variable is currently True!", "The bool variable is currently False!")]
    [InlineData(false, "The bool variable is currently False!", "The bool variable is currently True!")]
    public void A_scripted_list_takes_the_branch_of_its_variable(bool flag, string taken, string passed)
    {
        Start($$"""
            { "name": "Script", "components": [{ "type": "ScriptedActionListExample", "globalBoolVariableID": {{Flag}} }] }
            """);
        GlobalVariables.SetBooleanValue(Flag, flag);

        Find<ScriptedActionListExample>("Script").RunExampleTwo();
        Run(0.2f);

        // Both texts are checked because a list that ran both branches would still contain the
        // expected one.
        Assert.Contains(Messages, message => message.Contains(taken, StringComparison.Ordinal));
        Assert.DoesNotContain(Messages, message => message.Contains(passed, StringComparison.Ordinal));
    }

    [Fact]
    public void A_scripted_list_walks_the_player_to_a_marker_speaks_and_gives_an_item()
    {
        Start($$"""
            {{Floor}}, {{Walker}},
            { "name": "Spot", "position": [3, 0, 2], "components": [{ "type": "Marker" }] },
            { "name": "Script", "components": [{ "type": "ScriptedActionListExample", "markerToMoveTo": "/Spot",
              "inventoryItemIDToAdd": {{Lantern}} }] }
            """);
        List<string> said = [];
        EventManager.OnStartSpeech_Alt += speech => said.Add(speech.FullText);

        Find<ScriptedActionListExample>("Script").RunExampleOne();
        // The wait ends when the item is carried, so the walk and the speech checked below must
        // have happened by then.
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Lantern), seconds: 30);

        AssertNear(new Vector3(3, 0, 2), Zeni.Transform.Position, 0.3f);
        Assert.Equal(["This is a scripted ActionList!"], said);
    }

    [Fact]
    public void A_linked_variable_reads_and_writes_a_scripts_own_field()
    {
        Start($$"""
            { "name": "Script", "components": [{ "type": "VariableLinkingExample", "variableIDToSyncWith": {{Linked}} }] }
            """);
        var script = Find<VariableLinkingExample>("Script");

        // The read comes before the write: 2 is the script's own value, as the JSON sets none, and
        // 9 must then arrive in its field.
        int read = GlobalVariables.GetIntegerValue(Linked);
        GlobalVariables.SetIntegerValue(Linked, 9);

        Assert.Equal((2, 9), (read, script.myCustomInteger));
    }

    [Fact]
    public void A_pointer_that_rests_on_a_menu_button_clicks_it_after_its_duration()
    {
        var bell = new MenuButton { title = "Bell", label = "Ring", sizeType = OV_SizeType.Manual };
        KickStarter.menuManager.menus.Add(new Menu { title = "Desk", elements = [bell], enabledOnStart = true });
        Start("""{ "name": "Script", "components": [{ "type": "ClickByHoveringCursorExample", "hoverDuration": 0.5 }] }""");
        Control(MovementMethod.PointAndClick);
        int clicks = 0;
        EventManager.OnMenuElementClick += (_, element, _, _) => clicks += element?.title == "Bell" ? 1 : 0;
        Menu desk = PlayerMenus.GetMenuWithName("Desk")!;
        Vector2 place = desk.GetSlotCentre(desk.elements[0], 0);

        // Menu places and mouse positions count Y from opposite edges, so a slot at Y 50 is
        // pointed at with the display height minus 50.
        Hands.MoveMouse(place with { Y = Display.Height - place.Y }).WaitFrames(10);
        Play();
        // Counted after ten frames, before the 0.5 second hover is over; the further half second
        // must bring exactly one click, not a repeated one.
        int early = clicks;
        Run(0.5f);

        Assert.Equal((0, 1), (early, clicks));
    }

    [Fact]
    public void A_world_space_cursor_rests_on_the_surface_under_the_pointer()
    {
        Start($$"""
            {{Floor}},
            { "name": "Pointer", "components": [{ "type": "WorldSpaceCursorExample", "collisionLayer": ["Scenery"] }] }
            """);
        Control(MovementMethod.PointAndClick);
        Vector3 spot = new(1, 0, 1);
        Hands.MoveMouse(OnScreen(spot)).WaitFrames(3);
        Play();

        Vector2 reported = KickStarter.playerInput.GetMousePosition();

        AssertNear(spot, Find<Transform>("Pointer").Position, 0.1f);
        // The last argument is a number of decimal places, not a tolerance, so the distance must
        // round to 0.0.
        Assert.Equal(0, Vector2.Distance(OnScreen(spot), reported), 1);
    }
}
