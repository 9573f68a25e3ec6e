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
        PlayShipped("scenes/Archive", 1024, 768);
        Player zeni = KickStarter.player!;
        Assert.True(Navigation.FindNearest(new Vector3(5, 0, 0), 3, out Vector3 place));
        zeni.Teleport(place);
        Run(2);
        KickStarter.runtimeInventory.Add(Token);
        KickStarter.runtimeInventory.SelectItemByID(Token);
        Run(0.5f);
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
}
