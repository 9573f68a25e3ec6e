using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The held item's bar, "Click something twice to use this on it…", as an item is used or put back.</summary>
public sealed class HeldItemBarTests : FrameworkTest
{
    private const int CogWound = 215;

    /// <summary>The item was used, or a bar without one stood on the screen.</summary>
    private static bool IsHeld => KickStarter.runtimeInventory.SelectedItem is not null;

    private static Menu Bar => PlayerMenus.GetMenuWithName("HeldItem")!;

    // Each use walks Zeni from a few metres along the floor, out of the thing's reach, to its spot before its list takes the
    // item: the bar stood over that walk and then went with an empty slot, 1 to 2 s at 60 frames a second and longer at a few.
    [Theory]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 2, 3, 60)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 2, 3, 3)]
    [InlineData("scenes/03_StreetLevel_snow", "Velka", 3, 3, 60)]
    [InlineData("scenes/03_StreetLevel_snow", "Velka", 3, 3, 3)]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", 4, 3, 60)]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", 4, 3, 3)]
    [InlineData("scenes/Archive", "ArcadeMachine", 5, -3, 60)]
    [InlineData("scenes/Archive", "ArcadeMachine", 5, -3, 3)]
    [InlineData("scenes/Archive", "Reader", 6, 3, 60)]
    [InlineData("scenes/Archive", "Reader", 6, 3, 3)]
    [InlineData("scenes/Archive", "Relay", 7, 4.5f, 60)]
    [InlineData("scenes/Archive", "Relay", 7, 4.5f, 3)]
    public void The_bar_goes_with_its_item_at_the_click_that_uses_it(string scene, string name, int item, float away, int fps)
    {
        PlayShipped(scene, 1280, 720);
        GlobalVariables.SetBooleanValue(CogWound, true);
        KickStarter.runtimeObjectives.SetObjectiveState(1, 2);
        Hotspot thing = Scenes.FindAll<Hotspot>().First(found => found.Name == name);
        Assert.True(Navigation.FindNearest(thing.walkToMarker!.Position + new Vector3(away, 0, 0), 3, out Vector3 place));
        KickStarter.player!.Teleport(place);
        Run(2);
        Hold(item);

        Vector2 at = ScreenBoxOf(thing.SceneObject).Center;
        ClickAtFrameRate(at, fps);
        Run(0.3f);
        Assert.True(IsHeld && IsShown(), "the first click should only name the thing");
        ClickAtFrameRate(at, fps);

        float used = Clock.Time, gone = WatchTheBarGo(item, fps);
        Assert.True(IsHeld, "the item should still be in hand on the way to the thing");
        Assert.True(gone - used <= Math.Max(0.2f, 2f / fps), $"the bar stood {gone - used:0.00} s after the click that used the item");
        RunUntil(() => !IsHeld, 10);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(3)]
    public void The_bar_put_away_fades_with_its_item_in_it(int fps)
    {
        PlayShipped("scenes/Archive", 1280, 720);
        Hold(5);

        // Watched from the press on: at a few frames a second the bar goes within the click.
        Hands.MoveMouse(Find<UiRect>("PutAwayButton").ScreenCenter).WaitFrames().MouseDown().WaitFrames(fps / 10).MouseUp();
        WatchTheBarGo(5, fps);

        Assert.False(IsHeld);
    }

    [Fact]
    public void The_bar_comes_back_when_the_walk_to_use_the_item_is_called_off()
    {
        UseTheFilmOnTheReaderFromAcrossTheRoom();
        Run(0.3f);
        Assert.False(IsShown());

        KickStarter.playerInteraction.StopMovingToHotspot();
        Run(0.5f);

        Assert.True(IsHeld && IsShown() && ShowsItem(6), "the item is still in hand, and its bar should say so");
    }

    // Saved from the pause menu on the way to a use, the bar's lock was stored, and after the load no item's bar came up.
    [Fact]
    public void A_game_saved_on_the_way_to_a_use_loads_with_the_bar_free()
    {
        UseTheFilmOnTheReaderFromAcrossTheRoom();
        Runtime.RunFrame(1f / 60);
        Hands.MoveMouse(Find<UiRect>("PauseButton").ScreenCenter).WaitFrames().MouseDown().WaitFrames(3).MouseUp();
        Run(0.5f);
        Assert.True(KickStarter.playerInteraction.IsInteractionOnItsWay && Bar.isLocked, "the use should be on its way");

        SaveSystem.SaveGame(1);
        Run(3.1f);
        SaveSystem.LoadGame(1);
        RunUntil(() => !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(2);
        PlayerMenus.GetMenuWithName("PauseMenu")!.TurnOff(false);
        Run(1);
        Hold(5);
    }

    // The film in hand three metres from the reader, and the two clicks that name the reader and use the film on it.
    private void UseTheFilmOnTheReaderFromAcrossTheRoom()
    {
        PlayShipped("scenes/Archive", 1280, 720);
        Hotspot reader = Scenes.FindAll<Hotspot>().First(found => found.Name == "Reader");
        Assert.True(Navigation.FindNearest(reader.walkToMarker!.Position + new Vector3(3, 0, 0), 3, out Vector3 place));
        KickStarter.player!.Teleport(place);
        Run(2);
        Hold(6);
        Vector2 at = ScreenBoxOf(reader.SceneObject).Center;
        ClickAtFrameRate(at, 60);
        Run(0.3f);
        ClickAtFrameRate(at, 60);
    }

    private static void Hold(int item)
    {
        KickStarter.runtimeInventory.Add(item);
        KickStarter.runtimeInventory.SelectItemByID(item);
        Run(0.5f);
        Assert.True(IsShown() && ShowsItem(item));
    }

    /// <summary>Steps frames until the bar is off the screen, checking that each one that draws it draws the item.</summary>
    /// <returns>The game time of the first frame without it.</returns>
    private static float WatchTheBarGo(int item, int fps)
    {
        for (int frame = 0; IsShown(); frame++)
        {
            Assert.True(ShowsItem(item), $"the bar showed an empty slot in frame {frame} of its going");
            Assert.True(frame < fps * 10, "the bar never went");
            Runtime.RunFrame(1f / fps);
        }

        return Clock.Time;
    }

    private static bool IsShown() => Bar.RuntimeCanvas is { } canvas && canvas.SceneObject.IsActive &&
        canvas.Get<UiCanvasGroup>()!.Alpha > 0;

    private static bool ShowsItem(int item) => ((MenuInventoryBox)Bar.elements[0]).uiSlots[0].uiButton is { } slot &&
        slot.SceneObject.IsActive && slot.Get<UiRawImage>()!.Texture == KickStarter.inventoryManager!.GetItem(item)!.tex;
}
