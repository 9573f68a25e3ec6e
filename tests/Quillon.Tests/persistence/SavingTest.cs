/*
 * Prepares the game for the tests of saving and records how each save or load ends. The
 * constructor writes the player and default settings; a test that needs others calls Configure
 * again before Launch, which restarts the game.
 */
using System.Globalization;
using OV;

namespace Quillon.Tests;

/// <summary>A bare game with a player, items and variables, on a device that writes numbers with a decimal comma.</summary>
public abstract class SavingTest : FrameworkTest
{
    /// <summary>
    /// These are the IDs of the variables listed in Configure, and both must change together.
    /// </summary>
    protected const int Score = 0;
    protected const int Weight = 1;
    protected const int Motto = 2;
    protected const int Spot = 3;
    protected const int Difficulty = 4;

    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture from before
    /// the change, for Dispose to put back.
    /// </summary>
    private readonly CultureInfo usualCulture = CultureInfo.CurrentCulture;

    protected SavingTest()
    {
        // Text formatted with this culture turns -2.25 into "−2,25", with a minus sign that is not
        // the ASCII hyphen, so a save that used it would not match the expected form.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        Write("hero", """{ "type": "Template", "name": "Hero", "tag": "Player", "components": [{ "type": "Player" }] }""");
        Configure("");
    }

    protected static SaveSystem Saves => KickStarter.saveSystem;

    protected static ConsoleSupport Store => ConsoleSupport.Instance;

    protected static Player Hero => Assert.IsType<Player>(KickStarter.player);

    protected static int[] SlotIDs => [.. Saves.foundSaveFiles.Select(slot => slot.saveID)];

    /// <summary>How the saves and loads of this run have ended.</summary>
    protected List<string> Outcomes { get; } = [];

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = usualCulture;
        base.Dispose();
    }

    /// <param name="settings">JSON members of the settings, each followed by a comma.</param>
    protected void Configure(string settings, string menus = "") => Write("References", $$"""
        { "type": "References", "settingsManager": { {{settings}} "saveFileName": "My Test", "player": "hero" },
          "speechManager": { "languages": ["English", "German"], "lines": [
            { "lineID": 12, "text": "Hello", "translationText": ["Hallo"], "onlyPlaySpeechOnce": true },
            { "lineID": 13, "text": "Bye", "textType": "JournalEntry", "translationText": ["Tschüss"] }] },
          "inventoryManager": { "items": [{ "id": 0, "label": "Key" }, { "id": 1, "label": "Coin", "canCarryMultiple": true }] },
          "variablesManager": { "vars": [
            { "id": 0, "Type": "Integer" }, { "id": 1, "Type": "Float" }, { "id": 2, "Type": "String" },
            { "id": 3, "Type": "Vector3" }, { "id": 4, "Type": "Integer", "link": "OptionsData" }] },
          "actionsManager": {}, "sceneManager": {}, "cursorManager": {}, "menuManager": { "menus": [{{menus}}] } }
        """);

    /// <summary>Quits, and starts again in the first room.</summary>
    protected void Launch(string objects = "")
    {
        Restart();
        Outcomes.Clear();
        // Handlers are added between Restart and Start, so endings during the start are recorded
        // too. Load expects a single "loaded" even after several launches, which relies on Restart
        // dropping the earlier handlers.
        EventManager.OnFinishSaving += slot => Outcomes.Add($"saved {slot.saveID}");
        EventManager.OnFailSaving += _ => Outcomes.Add("not saved");
        EventManager.OnFinishLoading += () => Outcomes.Add("loaded");
        EventManager.OnFailLoading += _ => Outcomes.Add("not loaded");
        Start(objects);
    }

    protected void Load(int saveID)
    {
        Outcomes.Clear();
        SaveSystem.LoadGame(saveID);
        RunUntil(() => Outcomes.Count > 0);
        // Two more frames let a surplus report show up, which the exact comparison then rejects.
        Step(2);
        Assert.Equal(["loaded"], Outcomes);
    }
}
