using System.Diagnostics.CodeAnalysis;
using OV;

namespace Quillon.Playtest;

/// <summary>The game did not do what a player would expect.</summary>
internal sealed class PlayException(string message) : Exception(message);

/// <summary>Plays the game as a person does: it reads the game's state, but only ever acts through its hand and keys.</summary>
internal sealed partial class Pilot : IDisposable
{
    private const int ReloadSlot = 9;

    private readonly string? shotFolder;
    private int shots;

    /// <param name="byMouse">Plays with a mouse at a person's pace, in place of a finger.</param>
    public Pilot(Resolution size, string? shotFolder, bool byMouse = false)
    {
        this.shotFolder = shotFolder;
        Hand = byMouse ? new MouseHand(Hands) : new FingerHand(Hands);
        Run = new EngineRun(ShippedContent.Folder, shotFolder is not null, options => options with { InputSource = Hands }, size);

        // Only the frames that become pictures are drawn.
        Run.Offscreen?.Window.IsVisible = false;
    }

    public EngineRun Run { get; }

    /// <summary>The devices as a script drives them, under the hand.</summary>
    public ScriptedInput Hands { get; } = new();

    public Hand Hand { get; }

    public int FramesPlayed { get; private set; }

    private static GameState? State => KickStarter.stateHandler.OrNull()?.gameState;

    private static bool IsSceneReady =>
        KickStarter.sceneChanger.OrNull()?.IsLoading() == false && KickStarter.playerInput.Exists();

    public static void Expect([DoesNotReturnIf(false)] bool condition, string what)
    {
        if (!condition)
        {
            throw new PlayException($"expected {what}");
        }
    }

    public static bool Carries(Item item) => KickStarter.runtimeInventory.IsCarryingItem((int)item);

    public static ObjectiveStateType? StateOf(int objective) =>
        KickStarter.runtimeObjectives.GetObjectiveState(objective)?.stateType;

    public static T Find<T>(string name)
        where T : Component => Array.Find(Scenes.FindAll<T>(), found => found.Name == name)
            ?? throw new PlayException($"there is no {typeof(T).Name} named '{name}'");

    public void Dispose() => Run.Dispose();

    public void Begin(Chapter chapter)
    {
        Open(chapter.Scene);
        chapter.CatchUp();
    }

    /// <summary>Opens a scene as the program opens its first.</summary>
    public void Open(string scene)
    {
        SceneLoad load = Scenes.Load(scene);
        WaitFor($"the scene {scene}", () => load.IsDone);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Run.Step();
            FramesPlayed++;
            if (Run.Errors is [var error, ..])
            {
                throw new PlayException(error);
            }

            if (Hand.Judge() is { } refused)
            {
                throw new PlayException($"what no person could do with a mouse: {refused}");
            }
        }
    }

    public void Pause(float seconds) => Step((int)(seconds / EngineRun.FrameSeconds));

    public void WaitFor(string what, Func<bool> condition, float seconds = 60)
    {
        for (float waited = 0; !condition(); waited += EngineRun.FrameSeconds)
        {
            Expect(waited < seconds, $"{what} within {seconds} s");
            Step();
        }
    }

    /// <summary>Waits until cutscenes and scene changes have been over for a moment.</summary>
    public void Settle()
    {
        int calm = 0;
        WaitFor(
            "the game to wait for the player",
            () => (calm = IsSceneReady && State != GameState.Cutscene ? calm + 1 : 0) > 30,
            120);
        ExpectOpenObjectiveShown();
    }

    // Whenever the player may act, the objective on the screen is one still to do.
    private static void ExpectOpenObjectiveShown()
    {
        if (PlayerMenus.GetMenuWithName("CurrentObjective")?.IsOn() != true
            || KickStarter.runtimeObjectives.SelectedObjective is not { } shown)
        {
            return;
        }

        Expect(
            shown.CurrentState?.stateType == ObjectiveStateType.Active,
            $"the objective shown to be one still to do, not '{shown.Objective?.Title}'");
    }

    public void ArriveIn(string scene)
    {
        WaitFor($"the scene {scene}", () => Scenes.Active.Name == scene && IsSceneReady);
        Step(2);
    }

    /// <summary>Leaves a picture, if pictures are wanted. The frames are the same either way.</summary>
    public void Shoot(string name)
    {
        Run.Offscreen?.Window.IsVisible = true;
        Step(2);
        SavePicture($"{++shots:00}-{name}");
        Run.Offscreen?.Window.IsVisible = false;
    }

    /// <summary>Waits until somebody is well into a line, and takes a picture of that.</summary>
    public void ShootSpeech(string name)
    {
        WaitFor("a line of speech", () => KickStarter.dialog.GetLatestSpeech() is not null);
        Pause(1.2f);
        Shoot(name);
    }

    public void ShootFailure()
    {
        Run.Offscreen?.Window.IsVisible = true;
        Run.Step(2);
        SavePicture("failure");
    }

    /// <summary>Saves, starts the game afresh on the same data, and loads.</summary>
    public void SaveAndReload()
    {
        string scene = Scenes.Active.Name;
        SaveSystem.SaveGame(ReloadSlot);
        Pause(0.5f);
        Expect(SaveSystem.DoesSaveExist(ReloadSlot), "the game to be saved");
        RestartToTitle();
        SaveSystem.LoadGame(ReloadSlot);
        Step(5);
        ArriveIn(scene);
        Settle();
    }

    public string DescribeState()
    {
        IEnumerable<Menu> menus = KickStarter.playerMenus.Exists() ? PlayerMenus.GetMenus(true) ?? [] : [];
        return $"Scene {Scenes.Active.Name}, state {State}, "
            + $"player {KickStarter.player?.Name} at {KickStarter.player?.Transform.Position}, "
            + $"nearest hotspot {NearestHotspot?.Name}, "
            + $"menus on: {string.Join(", ", menus.Where(menu => !menu.IsOff()).Select(menu => menu.title))}.\n"
            + $"The last warnings:\n{string.Join("\n", Run.Warnings.Distinct().TakeLast(8))}";
    }

    private void SavePicture(string name)
    {
        if (shotFolder is not null)
        {
            Directory.CreateDirectory(shotFolder);
            File.WriteAllBytes(Path.Combine(shotFolder, name + ".png"), Display.Capture().EncodePng());
        }
    }
}
