/*
 * Restarts the engine on a scripted input device, binds the navigation keys and adds an event
 * system, so that a subclass can show UI and drive it. A test writes its UI as JSON through Show
 * or ShowCanvas, queues input on Script and calls Play to run frames until that input is used up.
 * Find, Middle and OnScreen look objects up by name in the running scene.
 */
namespace Quillon.Engine.Tests;

/// <summary>A run with scripted input, an event system and the usual navigation keys.</summary>
public abstract class UiTest : EngineTest
{
    private int templateCount;

    protected UiTest()
    {
        // The base constructor has already begun a run, so plugging in Script takes a restart. The
        // bindings and objects below belong to the new run and must come after it.
        Restart(options => options with { InputSource = Script });
        var keys = new Dictionary<string, InputBinding>
        {
            ["Horizontal"] = new() { Keys = [Key.Right, Key.D], NegativeKeys = [Key.Left] },
            ["Vertical"] = new() { Keys = [Key.Up], NegativeKeys = [Key.Down, Key.S] },
            ["Submit"] = new() { Keys = [Key.Enter] },
            ["Cancel"] = new() { Keys = [Key.Escape] },
        };
        // The map carries the same bindings under prefixed names: "Submit" in Raw is "UISubmit"
        // here.
        var map = new InputMap { Inputs = keys.ToDictionary(entry => "UI" + entry.Key, entry => entry.Value) };
        InputMapping.Use(new InputSetup { Raw = keys, Players = [new() { Maps = [map] }] });
        Events = new SceneObject("Events").Add<UiEventSystem>();
        Events.SceneObject.Add<UiInputModule>();
    }

    /// <summary>A template with one of each control.</summary>
    internal static string AllControls =>
        File.ReadAllText(Path.Combine(RepositoryRoot, "tests/Quillon.Engine.Tests/ui/controls.json"));

    protected ScriptedInput Script { get; } = new();

    protected UiEventSystem Events { get; }

    protected static T Find<T>(string name)
        where T : Component => Assert.IsType<T>(Scenes.FindByName(name)?.Get<T>(), exactMatch: false);

    protected static Vector2 Middle(string name) => Find<UiRect>(name).ScreenCenter;

    /// <summary>An object's rectangle in whole screen pixels.</summary>
    protected static Rect OnScreen(string name)
    {
        UiRect rect = Find<UiRect>(name);
        (Vector2 min, Vector2 max) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vector2.Round(min), Vector2.Round(max));
    }

    protected static void Play(ScriptedInput script) => RunUntil(() => script.IsIdle);

    protected SceneObject Show(string template)
    {
        // Each template gets a key of its own, ui/0, then ui/1, so a second one does not overwrite
        // the first.
        string key = $"ui/{templateCount++}";
        Write(key, template);
        return Assert.IsType<Template>(Content.Load<Template>(key)).Root.Copy();
    }

    /// <summary>
    /// The canvas text is spliced in straight after the type's value, so unless empty it must begin
    /// with a comma.
    /// </summary>
    protected UiCanvas ShowCanvas(string children, string canvas = "") => Assert.IsType<UiCanvas>(Show($$"""
        { "type": "Template", "name": "Canvas", "components": [{ "type": "UiCanvas" {{canvas}} }], "children": [{{children}}] }
        """).Get<UiCanvas>());

    protected T UseModule<T>()
        where T : UiInputModule, new()
    {
        // The old module goes at once, not at the end of a frame, so that two do not handle the
        // same input.
        Events.Module?.DestroyNow();
        return Events.SceneObject.Add<T>();
    }
}
