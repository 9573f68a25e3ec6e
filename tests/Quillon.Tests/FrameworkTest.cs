using OV;

namespace Quillon.Tests;

/// <summary>
/// A bare game: managers with their defaults, and three empty rooms. A test changes the managers, writes the objects it needs
/// into a room and starts it.
/// </summary>
public abstract class FrameworkTest : EngineTest
{
    private static readonly string[] RoomNames = ["Hall", "Yard", "Cellar"];

    protected FrameworkTest(Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : this(new ScriptedInput(), configure)
    {
    }

    private FrameworkTest(ScriptedInput hands, Func<RuntimeOptions, RuntimeOptions>? configure)
        : base(options => (configure?.Invoke(options) ?? options) with
        {
            ContentAssemblies = [typeof(KickStarter).Assembly, typeof(FrameworkTest).Assembly],
            InputSource = hands,
        })
    {
        Hands = hands;
        WriteGame();
        Restart();
    }

    protected static SettingsManager Settings => KickStarter.settingsManager;

    /// <summary>Queues touches and keys; <see cref="Play"/> runs them.</summary>
    protected ScriptedInput Hands { get; }

    /// <summary>The component of that type on the active object of that name.</summary>
    protected static T Find<T>(string name)
        where T : class =>
            Scenes.FindByName(name)?.Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");

    /// <summary>Changes scene as an action would, and waits until the new one has started.</summary>
    protected static void GoTo(int room)
    {
        KickStarter.sceneChanger.ChangeScene(room, saveRoomData: true);
        RunUntil(() => Scenes.Active.Name == RoomNames[room] && !KickStarter.sceneChanger.IsLoading());
        Step(2);
    }

    /// <summary>Loads a scene, ends its opening, and waits until the player is free and no cutscene is left to skip.</summary>
    protected static void EnterForPlay(string scene)
    {
        LoadScene(scene);
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.actionListManager.IsInSkippableCutscene());
    }

    /// <summary>Takes in the whole shipped game and plays a scene of it from where its cutscenes leave the player free.</summary>
    protected void PlayShipped(string scene)
    {
        TakeShippedGame();
        SkipIntoPlay(scene);
    }

    /// <inheritdoc cref="PlayShipped(string)"/>
    protected void PlayShipped(string scene, int width, int height)
    {
        TakeShippedGame();
        Display.SetResolution(width, height, false);
        SkipIntoPlay(scene);
    }

    /// <summary>Puts the player on the floor by a thing's spot, or by the thing where it has none.</summary>
    protected static void StandAtSpot(Hotspot thing, float seconds)
    {
        Vector3 marker = thing.walkToMarker.OrNull()?.Transform.Position ?? thing.Transform.Position with { Y = 0 };
        Assert.True(Navigation.FindNearest(marker, 3, out Vector3 place));
        KickStarter.player!.Teleport(place);
        Run(seconds);
    }

    /// <summary>A mouse press of a tenth of a second, played at a steady frame rate until the frame of the release.</summary>
    /// <remarks>At a few frames a second the window hands over the press and the release together; the engine still plays
    /// the click as a press, a frame held and a release.</remarks>
    /// <param name="eachFrame">Called after every frame, to watch what the click sets off.</param>
    protected void ClickAtFrameRate(Vector2 point, int fps, System.Action? eachFrame = null)
    {
        Hands.MoveMouse(point);
        if (fps > 10)
        {
            Hands.WaitFrames(2).MouseDown().WaitFrames(fps / 10).MouseUp();
        }
        else
        {
            Hands.MouseDown().MouseUp();
        }

        for (int frames = 0; !Hands.IsIdle || Input.Touches is not [{ Phase: TouchPhase.Ended }, ..]; frames++)
        {
            Assert.True(frames < 60, "the click never ended");
            Runtime.RunFrame(1f / fps);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// A person's mouse drag at a steady frame rate: the pointer rests a tenth of a second, is pressed a tenth of a second,
    /// moves in a straight line at so many pixels a second, is let go, and rests a second more.
    /// </summary>
    /// <param name="eachFrame">Called after every frame, to watch what the drag moves.</param>
    protected void DragAtFrameRate(Vector2 from, Vector2 to, float pixelsASecond, int fps, System.Action? eachFrame = null)
    {
        int tenth = Math.Max(1, fps / 10);
        int moves = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / pixelsASecond * fps));
        Hands.MoveMouse(from).WaitFrames(tenth).MouseDown().WaitFrames(tenth);
        for (int i = 1; i <= moves; i++)
        {
            Hands.MoveMouse(Maths.Lerp(from, to, (float)i / moves)).WaitFrames();
        }

        Hands.MouseUp().WaitFrames(fps);
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(1f / fps);
            eachFrame?.Invoke();
        }
    }

    /// <summary>Runs frames until the queued input is used up.</summary>
    protected void Play() => RunUntil(() => Hands.IsIdle);

    /// <summary>Writes a room: the framework's objects, then the given ones.</summary>
    /// <param name="objects">JSON objects with commas between them.</param>
    /// <param name="engine">JSON components that override those of the room's engine object, such as its SceneSettings.</param>
    protected void WriteRoom(int room, string objects = "", string engine = "") => Write(RoomNames[room], $$"""
        { "type": "Scene", "objects": [
          { "name": "Services", "components": [{ "type": "MappedInputBridge", "sceneList": "scenes" }] },
          { "template": "game_engine", "components": [{{engine}}] },
          { "name": "MainCamera", "tag": "MainCamera", "position": [0, 5, -10], "rotation": [25, 0, 0],
            "components": [{ "type": "Camera" }, { "type": "AudioListener" }, { "type": "MainCamera" }] }
          {{(objects.Length > 0 ? "," : "")}} {{objects}}
        ] }
        """);

    /// <summary>Writes the first room and starts the framework in it.</summary>
    protected void Start(string objects = "", string engine = "")
    {
        WriteRoom(0, objects, engine);
        LoadScene(RoomNames[0]);
        Step(2);
    }

    /// <summary>Copies a file or folder of the shipped content into the test's.</summary>
    protected void Borrow(string path, string? asKey = null)
    {
        string shipped = Path.Combine(RepositoryRoot, "content");
        string source = Path.Combine(shipped, path);
        foreach (string file in File.Exists(source) ? [source] : Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            Write(asKey ?? Path.GetRelativePath(shipped, file), File.ReadAllBytes(file));
        }
    }

    private void TakeShippedGame()
    {
        Borrow(".");

        // Again, so that the game takes the shipped scene list.
        Restart();
    }

    /// <summary>Loads a scene and ends its cutscenes until the player is free.</summary>
    protected static void SkipIntoPlay(string scene)
    {
        LoadScene(scene);
        for (int tries = 0; tries < 100 && !KickStarter.stateHandler.IsInGameplay(); tries++)
        {
            KickStarter.actionListManager.EndCutscene();
            Run(0.5f);
        }
    }

    private void WriteGame()
    {
        string rooms = string.Join(", ", RoomNames.Select(name => $"\"{name}\""));
        Borrow("input.json");
        Borrow("resources/PersistentEngine.json");
        Borrow("resources/DragCollider.json");
        Borrow("templates/framework/game_engine.json", asKey: "game_engine");
        Write("interface/hud/scene_parts", """{ "type": "Template", "name": "Hud" }""");
        Write(
            "scenes",
            $$"""{ "type": "SceneListAsset", "sceneAddress": [{{rooms}}], "sceneNameWithoutExtension": [{{rooms}}] }""");
        Write("engine", """
            { "type": "EngineSettings", "input": "input", "sceneList": "scenes",
              "layers": ["Default", "Transparent", "Ignore Raycast", "UI", "Scenery", "NavMesh",
                  "DistantHotspot", "BackgroundImage"] }
            """);
        Write("References", """
            { "type": "References", "settingsManager": { "saveFileName": "Test" }, "speechManager": { "languages": ["English"] },
              "actionsManager": {}, "sceneManager": {}, "inventoryManager": {},
              "variablesManager": {}, "cursorManager": {}, "menuManager": {} }
            """);
        for (int room = 0; room < RoomNames.Length; room++)
        {
            WriteRoom(room);
        }
    }
}
