/*
 * Takes the JSON examples out of the content guide, lays them over the shipped content and plays
 * the room they describe, so the guide is tested as written. New files are copied as they stand,
 * while entries for the shipped managers are added by Append to a copy in the test's folder. The
 * test then enters the room in German, taps the jar's icon and waits for the translated line and
 * the coin.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using OV;

namespace Quillon.Tests;

/// <summary>Follows the example in docs/content.md, on top of the shipped content.</summary>
public sealed class ContentGuideTests : EngineTest
{
    /// <summary>
    /// The room's index in the scene list. Append puts the room at the end, so the number must
    /// change when the shipped list grows or shrinks.
    /// </summary>
    private const int Storeroom = 25;
    private const int Coin = 4;
    private const int German = 2;

    private static readonly string Shipped = Path.Combine(RepositoryRoot, "content");
    private static readonly string Guide = File.ReadAllText(Path.Combine(RepositoryRoot, "docs", "content.md"));

    private readonly ScriptedInput hands = new();

    public ContentGuideTests()
    {
        foreach (string file in (string[])["scenes/Storeroom.json", "templates/props/jar.json", "lists/find_coin.json"])
        {
            Write(file, Example(file));
        }

        // The two lists are parallel, an address and a name for each scene, so both get one entry.
        Append(
            "managers/scenes.json",
            ("sceneAddress", """["scenes/Storeroom"]"""),
            ("sceneNameWithoutExtension", """["Storeroom"]"""));
        Append("managers/speech.json", ("lines", Example("managers/speech.json")));
        // The test's folder is named before the shipped one: both hold the scene and speech
        // managers, and the extended copies must be the ones in use.
        Restart(options => options with
        {
            ContentFolders = [ContentFolder, Shipped],
            ContentAssemblies = [typeof(KickStarter).Assembly],
            InputSource = hands,
        });
    }

    [Fact]
    public void The_example_room_is_entered_and_its_hotspot_speaks_in_translation_and_gives_the_coin()
    {
        LoadScene("scenes/01_Shelter_snow");
        Run(1);
        // Cuts the shipped scene's opening short, so that the change of room does not start in the
        // middle of a cutscene.
        KickStarter.actionListManager.EndCutscene();
        Run(1);
        Options.SetLanguage(German);
        KickStarter.sceneChanger.ChangeScene(Storeroom, saveRoomData: true);
        RunUntil(() => Scenes.Active.Name == "Storeroom" && !KickStarter.sceneChanger.IsLoading());
        Run(2);
        Hotspot jar = Assert.Single(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Jar");
        Assert.Equal("Glas", jar.GetName(German));

        Menu icons = Assert.IsType<Menu>(PlayerMenus.GetMenuWithName("ZeniInteraction"));
        Assert.True(icons.IsOn());
        MenuInteraction use = Assert.Single(icons.elements.OfType<MenuInteraction>(), icon => icon.IsVisible);
        // Tap just queues the touch; the frames run by the next line play it. If the icon had no
        // rectangle, the tap would go to (0, 0) and the wait for speech would fail.
        hands.Tap(use.GetRectTransform(0)?.ScreenCenter ?? default);
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null);
        Assert.Equal("Eine Münze!", KickStarter.dialog.GetLatestSpeech()?.FullText);

        // The coin is waited for separately, as it need not be there yet when the line begins.
        // Afterwards the jar must be switched off.
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Coin));
        Assert.False(jar.IsOn());
    }

    /// <summary>The JSON block that follows the file's name.</summary>
    private static string Example(string file) =>
        Assert.Single(Regex.Matches(Guide, $@"(?s)`{Regex.Escape(file)}`:\s+```json(.*?)```")).Groups[1].Value;

    /// <summary>
    /// Writes a whole extended copy and leaves the shipped file as it is. Entries must be a JSON
    /// array, and a list that the asset lacks is passed over without an error.
    /// </summary>
    private void Append(string file, params (string List, string Entries)[] additions)
    {
        JsonNode asset = Assert.IsType<JsonObject>(JsonNode.Parse(File.ReadAllText(Path.Combine(Shipped, file))));
        foreach ((string list, string entries) in additions)
        {
            foreach (JsonNode? entry in Assert.IsType<JsonArray>(JsonNode.Parse(entries)))
            {
                // A JsonNode can have one parent, and this entry already belongs to the parsed
                // array, so a clone is added.
                asset[list]?.AsArray().Add(entry?.DeepClone());
            }
        }

        Write(file, asset.ToJsonString());
    }
}
