using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>A long drag made with an item in hand, as the README tells the player.</summary>
public sealed class HeldItemDragTests : FrameworkTest
{
    private const int Token = 5;
    private const int Tip = 290;

    // The press is a click. On the floor it puts the item back and says so, and the drag from there walks as any drag does;
    // on a thing it names the thing, and as long as the item is in hand a drag walks nowhere.
    [Theory]
    [InlineData(false, 60)]
    [InlineData(false, 3)]
    [InlineData(true, 60)]
    [InlineData(true, 3)]
    public void A_drag_with_an_item_in_hand_walks_only_once_its_press_on_the_floor_has_put_the_item_back(bool onThing, int fps)
    {
        Player zeni = HoldTheTokenInTheArchive(1024, 768);
        Hotspot arcade = Scenes.FindAll<Hotspot>().First(found => found.Name == "ArcadeMachine");
        Vector2 floor = new(400, 650);
        Vector3 start = zeni.Transform.Position;

        // Two seconds of drag, after a tenth of a second held still.
        if (onThing)
        {
            DragAtFrameRate(ScreenBoxOf(arcade.SceneObject).Center, floor, 250, fps);
        }
        else
        {
            DragAtFrameRate(floor, floor + new Vector2(300, -50), 150, fps);
        }

        float walked = Vector3.Distance(start with { Y = 0 }, zeni.Transform.Position with { Y = 0 });
        if (onThing)
        {
            Assert.Equal(Token, KickStarter.runtimeInventory.SelectedItem?.id);
            Assert.Equal(arcade, KickStarter.playerInteraction.GetActiveHotspot());
            Assert.True(walked < 0.1f, $"Zeni walked {walked:0.00} m with the token in hand");
        }
        else
        {
            Assert.Null(KickStarter.runtimeInventory.SelectedItem);
            Assert.NotNull(KickStarter.runtimeInventory.GetInstance(Token));
            Assert.Equal("Back in your bag: Arcade token.", GlobalVariables.GetStringValue(Tip));
            Assert.True(walked > 1, $"Zeni walked only {walked:0.00} m");
        }
    }

    // The bar at the foot lies over the floor. Where it is only its plate or its words, a press goes to the floor under it;
    // its put-away button keeps its own click (the bag's tests).
    [Theory]
    [InlineData("plate")]
    [InlineData("words")]
    public void A_drag_begun_on_the_held_items_bar_away_from_its_button_acts_as_on_the_floor(string where)
    {
        Player zeni = HoldTheTokenInTheArchive(1280, 720);
        Menu held = PlayerMenus.GetMenuWithName("HeldItem")!;
        Assert.True(held.IsOn(), "the held item's bar shows");

        Rect bar = ScreenRectOf(held.rectTransform!);
        Rect words = ScreenRectOf((UiRect)held.RuntimeCanvas!.Transform.Find("Panel/Help")!);

        // Where a player pressed, left of Zeni, who stands under the bar's middle: a press on her would use the item on her.
        Vector2 press = new(bar.X + (bar.Width / 4), where == "plate" ? bar.YMax - 3 : words.Center.Y);
        Assert.True(bar.Contains(press) && words.Contains(press) == (where == "words"), $"the press at {press} on the {where}");
        Assert.False(FigureOf(zeni).Contains(press), "the press is clear of Zeni");
        Vector3 start = zeni.Transform.Position;
        DragAtFrameRate(press, press + new Vector2(300, 60), 150, 60);

        float walked = Vector3.Distance(start with { Y = 0 }, zeni.Transform.Position with { Y = 0 });
        Assert.Null(KickStarter.runtimeInventory.SelectedItem);
        Assert.Equal("Back in your bag: Arcade token.", GlobalVariables.GetStringValue(Tip));
        Assert.True(walked > 1, $"Zeni walked only {walked:0.00} m");
    }

    // Zeni stands before the arcade machine, named, and the press is on her body: it puts the item back as on the floor,
    // and the drag walks her. A use on her would hold her in its cutscene and take the top bar away for its line.
    [Theory]
    [InlineData(60)]
    [InlineData(3)]
    public void A_drag_begun_on_the_player_with_an_item_in_hand_puts_it_back_and_walks(int fps)
    {
        Player zeni = HoldTheTokenInTheArchive(1024, 768, at: "ArcadeMachine");
        Vector2 press = FigureOf(zeni).Center;
        Vector3 start = zeni.Transform.Position;
        Menu bar = PlayerMenus.GetMenuWithName("MainUI")!;
        bool barWent = false;

        DragAtFrameRate(press, press + new Vector2(-300, -60), 150, fps, () => barWent |= !bar.IsOn());

        float walked = Vector3.Distance(start with { Y = 0 }, zeni.Transform.Position with { Y = 0 });
        Assert.Null(KickStarter.runtimeInventory.SelectedItem);
        Assert.Equal("Back in your bag: Arcade token.", GlobalVariables.GetStringValue(Tip));
        Assert.True(walked > 1, $"Zeni walked only {walked:0.00} m");
        Assert.False(barWent, "the top bar went during the drag");
        Assert.Null(KickStarter.dialog.GetLatestSpeech());
    }

    /// <param name="at">The thing at whose spot Zeni stands; by default she stands in the open.</param>
    private Player HoldTheTokenInTheArchive(int width, int height, string? at = null)
    {
        PlayShipped("scenes/Archive", width, height);
        Player zeni = KickStarter.player!;
        Vector3 place = Vector3.Zero;
        Assert.True(at is not null || Navigation.FindNearest(new Vector3(5, 0, 0), 3, out place));
        zeni.Teleport(at is null ? place : Scenes.FindAll<Hotspot>().First(found => found.Name == at).walkToMarker!.Transform.Position);
        Run(2);
        KickStarter.runtimeInventory.Add(Token);
        KickStarter.runtimeInventory.SelectItemByID(Token);
        Run(0.5f);
        return zeni;
    }
}
