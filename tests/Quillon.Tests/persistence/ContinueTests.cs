using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Continue from the title after playing on from an older save.</summary>
public sealed class ContinueTests : FrameworkTest
{
    private const int Thermos = 3;

    // Zeni, played in the Archive, stayed kept across loads while an older save played Bix in the shelter. The trip to the
    // title missed her, the shelter's player start being called Zeni too, so she lived on into the game that Continue
    // loaded, played again but unknown to the new state handler: she took no drag and showed no icons.
    [Fact]
    public void After_playing_Bix_from_an_older_save_Zeni_walks_and_shows_icons_once_continued()
    {
        PlayShipped("scenes/01_Shelter_snow", 1280, 720);
        SwitchCharacter();
        Assert.Equal("Bix", KickStarter.player?.Name);
        SaveSystem.SaveGame(1);
        Run(1);
        SwitchCharacter();
        SkipIntoPlay("scenes/Archive");
        Assert.Equal("Zeni", KickStarter.player?.Name);
        SaveSystem.SaveAutoSave();
        Run(1);

        SaveSystem.LoadGame(1);
        RunUntil(() => Scenes.Active.Name == "01_Shelter_snow" && !KickStarter.sceneChanger.IsLoading() &&
            KickStarter.stateHandler.IsInGameplay(), seconds: 30);
        Run(2);
        Assert.Equal("Bix", KickStarter.player?.Name);
        PlayAsBix();

        Menu("PauseMenu").TurnOn();
        Run(1);
        Menu("LeaveGame").TurnOn();
        Run(1);
        Content.Load<ActionListAsset>("lists/main_menu")!.Interact();
        RunUntil(() => Scenes.Active.Name == "00_MainMenu" && Menu("Title").IsOn(), seconds: 30);
        Run(1);
        Content.Load<ActionListAsset>("lists/menus/continue")!.Interact();
        RunUntil(() => Scenes.Active.Name == "Archive" && !KickStarter.sceneChanger.IsLoading() &&
            KickStarter.stateHandler.IsInGameplay(), seconds: 30);
        Run(2);

        Player zeni = KickStarter.player!;
        Assert.Equal("Zeni", zeni.Name);
        Vector3 start = zeni.Transform.Position;
        Vector2 floor = new(400, 650);
        DragAtFrameRate(floor, floor + new Vector2(300, -50), 150, 30);
        float walked = Vector3.Distance(start with { Y = 0 }, zeni.Transform.Position with { Y = 0 });
        Assert.True(walked > 1, $"Zeni walked only {walked:0.00} m");

        Hotspot records = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Records")!;
        StandAtSpot(records, 2);
        Assert.Same(records, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.NotEmpty(ShownIconRects());

        // Every live character is updated, and none is there twice.
        OV.Char[] live = Scenes.FindAll<OV.Char>();
        Assert.All(live, character => Assert.True(KickStarter.stateHandler.Characters.Contains(character), character.Name));
        Assert.Equal(live.Length, KickStarter.stateHandler.Characters.Count);
        Assert.Single(Scenes.FindAll<Player>(), player => player.ID == zeni.ID);
    }

    private static Menu Menu(string name) => PlayerMenus.GetMenuWithName(name)!;

    private static void SwitchCharacter()
    {
        Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
        Run(2);
    }

    // The player's own steps: the thermos taken from the bag, a drag from the floor that puts it back and walks him, a tap
    // on the radio, and the bag opened again before leaving.
    private void PlayAsBix()
    {
        if (KickStarter.runtimeInventory.GetInstance(Thermos) is null)
        {
            KickStarter.runtimeInventory.Add(Thermos);
        }

        Menu("InventoryNew").TurnOn();
        Run(1);
        KickStarter.runtimeInventory.SelectItemByID(Thermos);
        Menu("InventoryNew").TurnOff();
        Run(1);
        Vector2 floor = new(400, 650);
        DragAtFrameRate(floor, floor + new Vector2(300, -50), 150, 30);
        Run(1);
        Hotspot radio = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Radio")!;
        ClickAtFrameRate(ScreenBoxOf(radio.SceneObject).Center, 30);
        Run(3);
        Menu("InventoryNew").TurnOn();
        Run(1);
    }
}
