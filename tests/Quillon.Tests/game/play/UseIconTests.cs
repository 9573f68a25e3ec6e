using OV;

namespace Quillon.Tests;

/// <summary>A mouse click on a use icon of a thing in the shipped Archive, whose spot lies a step or two away.</summary>
public sealed class UseIconTests : FrameworkTest
{
    // On a loaded machine the walk and the panel took seconds, with the row of icons still up, and players clicked again.
    [Theory]
    [InlineData("Records", 0.7f, 60)]
    [InlineData("Records", 0.7f, 5)]
    [InlineData("Locker", -0.6f, 60)]
    [InlineData("Locker", -0.6f, 5)]
    public void A_click_on_a_use_icon_takes_the_row_away_at_once_and_the_thing_is_used_on_arrival(string name, float aside, int fps)
    {
        PlayShipped("scenes/Archive", 1280, 720);
        Hotspot thing = Scenes.FindAll<Hotspot>().First(found => found.Name == name);
        Player zeni = KickStarter.player!;
        zeni.Teleport(thing.walkToMarker!.Transform.Position with { Y = 0 } + (Vector3.Right * aside));
        Run(1.5f);
        Assert.Equal(thing, KickStarter.playerInteraction.GetActiveHotspot());
        Vector3 from = zeni.Transform.Position;

        ClickAtFrameRate(Scenes.FindAll<UiRect>().First(icon => icon.Name == "Use" && icon.SceneObject.IsActive).ScreenCenter, fps);
        for (int frame = 0; KickStarter.stateHandler.IsInGameplay(); frame++)
        {
            Assert.True(frame < 5 * fps, $"the {name} was never used");
            Assert.False(IconsShow(), $"the icons of the {KickStarter.playerInteraction.GetActiveHotspot()?.Name} still show at frame {frame}");
            Runtime.RunFrame(1f / fps);
        }

        Assert.True(Vector3.Distance(zeni.Transform.Position, from) > 0.3f, $"Zeni should have stepped to the {name}'s spot");
    }

    private static bool IconsShow() => KickStarter.playerMenus.IsInteractionMenuOn() ||
        Scenes.FindAll<UiButton>().Any(icon => icon.Transform.Parent?.Name == "Icons" && icon.SceneObject.IsActive);
}
