/*
 * Finds the concrete action types by reflection, so a new exported one is tested without being
 * listed here. For each type the first test reads the authored fields with their defaults, writes
 * JSON variants of the action, and has FaultsOf load each into a fresh scene and begin it in three
 * ways. Faults are gathered over all variants and reported together, not at the first failure. The
 * second test sends each type through JsonAction.CreateCopy and compares the result.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using OV;
using Action = OV.Action;

namespace Quillon.Tests;

/// <summary>No action may throw or hold its list up for good, in any of its modes, when it has nothing to act on.</summary>
public class EveryActionTests : FrameworkTest
{
    /// <summary>
    /// Counted in stepped frame time, not on the clock. It is far above the 0.1 s that Filling
    /// gives to float fields, so a list that reaches it is taken as stuck.
    /// </summary>
    private const float PatienceSeconds = 12;
    private const int UnknownID = 77;

    /// <summary>
    /// The trailing comma belongs to the entry, because it is pasted in front of the list's own;
    /// leaving the player out then still gives valid JSON.
    /// </summary>
    private const string BarePlayer = """{ "name": "Hero", "tag": "Player", "components": [{ "type": "Player" }] },""";

    private static readonly Type[] ActionTypes =
        [.. typeof(Action).Assembly.GetExportedTypes().Where(type => type.IsAssignableTo(typeof(Action)) && !type.IsAbstract)];

    private static readonly (string Name, System.Action<ActionList> Begin)[] Ways =
    [
        ("Running", list => list.Interact()),
        ("Skipping", list => list.Skip()),
        ("Skipping half-way", SkipHalfWay),
    ];

    /// <summary>
    /// Test data carries names, and each test finds the type again with Single, so two action types
    /// with the same simple name would make it throw.
    /// </summary>
    public static TheoryData<string> Kinds => [.. ActionTypes.Select(type => type.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void LoadsRunsAndSkipsWithItsTargetsMissing(string kind)
    {
        (string Name, object? Default)[] fields = FieldsOf(ActionTypes.Single(type => type.Name == kind));
        List<string> faults = [];
        // Crosses a scene with and without a player with fields left at their defaults or pointed
        // at things that do not exist.
        foreach ((bool hasPlayer, bool pointsNowhere) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            var basis = new JsonObject { ["type"] = kind, ["willWait"] = true };
            foreach ((string name, object? value) in fields)
            {
                // A null filling keeps the field out of the JSON, so the action loads with its own
                // default.
                if (Filling(name, value, hasPlayer, pointsNowhere) is { } filling)
                {
                    basis[name] = filling;
                }
            }

            foreach (string action in ModesOf(basis, fields))
            {
                // The context goes on a second line because the assertion below compares only
                // first lines. "Running never ends." found in ten modes is thus reported once,
                // with the first mode that showed it.
                faults.AddRange(FaultsOf(action, hasPlayer).Select(fault => $"{fault}\n  player: {hasPlayer}, {action}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.DistinctBy(fault => fault.Split('\n')[0])));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_keeps_every_field_and_names_its_jump_by_position(string kind)
    {
        var original = (Action)Activator.CreateInstance(ActionTypes.Single(type => type.Name == kind))!;
        // The jump is given both as a position, 3, and as a direct reference to another action.
        // The copy must keep the number and drop the reference.
        original.endings =
            [new ActionEnd { resultAction = ResultAction.Skip, skipAction = 3, skipActionActual = new ActionPause() }];

        Action? copy = JsonAction.CreateCopy(original);
        Assert.Equal(original.GetType(), copy?.GetType());
        ActionEnd jump = copy!.endings.Single();
        Assert.Equal((ResultAction.Skip, 3, (Action?)null), (jump.resultAction, jump.skipAction, jump.skipActionActual));

        // The copy has lost this reference, so it is cleared here too; otherwise the two JSON
        // texts could differ for that reason alone.
        original.endings[0].skipActionActual = null;
        Assert.Equal(new JsonAction(original).jsonData, new JsonAction(copy).jsonData);
    }

    /// <summary>
    /// Defaults are read from a new instance, so each type needs a parameterless constructor.
    /// Fields declared by Action and ActionCheck, read-only fields and those marked as not authored
    /// are left out, which keeps them from multiplying the modes.
    /// </summary>
    private static (string Name, object? Default)[] FieldsOf(Type type)
    {
        object? defaults = Activator.CreateInstance(type);
        return
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field => field.DeclaringType != typeof(Action) && field.DeclaringType != typeof(ActionCheck))
                .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(NotAuthoredAttribute)))
                .Select(field => (field.Name, field.GetValue(defaults))),
        ];
    }

    // IDs and names that nothing has, and times that are long enough for the action to wait.
    private static JsonNode? Filling(string name, object? value, bool hasPlayer, bool pointsNowhere) => value switch
    {
        bool when hasPlayer && name == "isPlayer" => true,
        int when pointsNowhere => UnknownID,
        string when pointsNowhere => "Unknown",
        float when pointsNowhere => 0.1f,
        _ => null,
    };

    // The action as it is, then with each other choice of each enum and each switch.
    private static IEnumerable<string> ModesOf(JsonObject basis, (string Name, object? Default)[] fields)
    {
        yield return basis.ToJsonString();
        // Changes one field at a time, so modes add up and do not multiply: one switch and one
        // enum of four values give 1 + 1 + 3 = 5.
        foreach ((string name, object? value) in fields)
        {
            foreach (JsonNode choice in OtherChoices(value))
            {
                // The basis serves the next modes too, so the change is made on a clone.
                JsonNode mode = basis.DeepClone();
                mode[name] = choice;
                yield return mode.ToJsonString();
            }
        }
    }

    private static IEnumerable<JsonNode> OtherChoices(object? value) => value switch
    {
        bool flag => [!flag],
        Enum choice => Enum.GetNames(choice.GetType()).Where(name => name != choice.ToString()).Select(name => (JsonNode)name),
        _ => [],
    };

    /// <summary>
    /// The single frame lets the action start, so EndCutscene meets it under way if it waits.
    /// </summary>
    private static void SkipHalfWay(ActionList list)
    {
        list.Interact();
        Step();
        KickStarter.actionListManager.EndCutscene();
    }

    private static bool Ends(ActionList list)
    {
        for (float elapsed = 0; elapsed < PatienceSeconds; elapsed += FrameSeconds)
        {
            Step();
            // A list may finish while a scene change that it asked for is still loading, so both
            // must be over before the next way begins.
            if (!KickStarter.actionListManager.IsListRunning(list) && !KickStarter.sceneChanger.IsLoading())
            {
                return true;
            }
        }

        return false;
    }

    private List<string> FaultsOf(string action, bool hasPlayer)
    {
        // Each mode gets a fresh start, but the three ways then share that scene in the order of
        // Ways.
        Restart();
        Start($$"""
            {{(hasPlayer ? BarePlayer : "")}}
            { "name": "List", "components": [{ "type": "Cutscene", "actions": [{{action}}] }] }
            """);
        List<string> faults = [];
        foreach ((string way, System.Action<ActionList> begin) in Ways)
        {
            // The action may have changed the scene on the previous way. Without going back, List
            // could not be found; it is looked up anew each time for the same reason.
            if (Scenes.Active.Name != "Hall")
            {
                GoTo(0);
            }

            Cutscene list = Find<Cutscene>("List");
            begin(list);
            if (!Ends(list))
            {
                faults.Add($"{way} never ends.");
            }
        }

        // An action may complain of its missing target. Only what was thrown has a stack trace.
        faults.AddRange(TakeErrors().Where(error => error.Contains("   at ")));
        return faults;
    }
}
