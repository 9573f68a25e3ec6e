using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Plays the shipped rooms and checks that a thing's label comes and goes with its icons and stays clear of the
/// buttons along the top of the screen.</summary>
public sealed class LabelEdgeTests : FrameworkTest
{
    private const int Spark = 7;

    // At a few frames a second the label faded in over the frame after the icons came: a whole frame, up to a second,
    // with icons and no name.
    [Theory]
    [InlineData("01_Shelter_snow", "Lantern", "Radio", 3)]
    [InlineData("Archive", "Locker", "Lift", 2)]
    [InlineData("Archive", "Locker", "Lift", 60)]
    public void A_things_label_shows_whole_in_every_frame_that_shows_its_icons(string scene, string from, string to, int fps)
    {
        PlayShipped("scenes/" + scene, 1280, 720);
        StandAtSpot(Scenes.FindAll<Hotspot>().First(found => found.Name == from), 1.5f);
        Hotspot next = Scenes.FindAll<Hotspot>().First(found => found.Name == to);
        ClickAtFrameRate(ScreenBoxOf(next.SceneObject).Center, fps);
        UiText name = Scenes.FindAll<UiText>().First(text => text.Name == "Name" && text.Transform.Parent?.Name == "Plate");
        UiCanvasGroup label = name.SceneObject.GetInParent<UiCanvasGroup>()!;
        List<string> faults = [];
        for (int frame = 0; frame < fps * 6; frame++)
        {
            Runtime.RunFrame(1f / fps);
            bool iconsShow = Scenes.FindAll<UiButton>().Any(icon => icon.Transform.Parent?.Name == "Icons" && icon.SceneObject.IsActive);
            if (iconsShow && (!name.IsActiveAndEnabled || label.Alpha < 1 || name.Color.A < 1))
            {
                faults.Add($"frame {frame}: the icons show with the label at {label.Alpha:F2}");
            }
        }

        Assert.Equal(next, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The labels of tall things hang as high as the screen allows, under the buttons along its top: 12 px under them at
    // 1280x720, which read as touching.
    [Theory]
    [InlineData("01_Shelter_snow", "Door", 1024, 768)]
    [InlineData("01_Shelter_snow", "Door", 1280, 720)]
    [InlineData("01_Shelter_snow", "Door", 1920, 1080)]
    [InlineData("03_StreetLevel_snow", "ArchiveDoor", 1024, 768)]
    [InlineData("03_StreetLevel_snow", "ArchiveDoor", 1280, 720)]
    [InlineData("03_StreetLevel_snow", "ArchiveDoor", 1920, 1080)]
    [InlineData("Archive", "Relay", 1280, 720)]
    [InlineData("Archive", "Relay", 1920, 1080)]
    public void The_labels_of_tall_things_keep_a_clear_gap_under_the_buttons_and_stay_on_the_screen(
        string scene, string thing, int width, int height)
    {
        List<string> faults = [];
        PlayShipped("scenes/" + scene, width, height);
        UiRect bar = Scenes.FindAll<UiRect>().First(found => found.Name == "Bar" && found.Get<UiHorizontalLayout>() is not null);
        float gap = 20 * bar.SceneObject.GetInParent<UiCanvas>()!.ScaleFactor;
        Hotspot hotspot = Scenes.FindAll<Hotspot>().First(found => found.Name == thing);
        foreach (float aside in (float[])[0, -0.3f, 0.3f])
        {
            Assert.True(Navigation.FindNearest(hotspot.walkToMarker!.Transform.Position + (Vector3.Right * aside), 3, out Vector3 spot));
            KickStarter.player!.Teleport(spot);
            Run(1.5f);
            Rect label = ScreenRectOf(LabelPlate());
            string where = $"{thing} with Zeni {aside} m aside at {width}x{height}";
            if (KickStarter.playerInteraction.GetActiveHotspot() != hotspot)
            {
                faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered");
                continue;
            }

            if (label.X < 0 || label.Y < 0 || label.XMax > width || label.YMax > height)
            {
                faults.Add($"{where}: the label {label} leaves the screen");
            }

            foreach (UiRect button in bar.Children.OfType<UiRect>().Where(child => child.SceneObject.IsActive))
            {
                Rect shown = ScreenRectOf(button);
                if (Near(label, shown, gap))
                {
                    faults.Add($"{where}: the label {label} comes within {gap} px of the {button.Name} {shown}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A long label over a thing at the screen's side, such as "Use spark on relay", kept a gap of nothing from the edge.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_held_items_label_keeps_the_screens_margin_at_its_sides(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot relay = Scenes.FindAll<Hotspot>().First(found => found.Name == "Relay");
        StandAtSpot(Scenes.FindAll<Hotspot>().First(found => found.Name == "Lift"), 1.5f);
        KickStarter.runtimeInventory.Add(Spark);
        KickStarter.runtimeInventory.SelectItemByID(Spark);
        Run(1);

        // Named from across the room, where the relay stands at the screen's left.
        ClickAtFrameRate(TapPointOn(relay) ?? throw new InvalidOperationException("no point finds the relay"), 30);
        Run(0.5f);

        Assert.Equal(relay, KickStarter.playerInteraction.GetActiveHotspot());
        UiRect plate = LabelPlate();
        Assert.Equal("Use spark on relay", plate.SceneObject.GetInChildren<UiText>()!.Text);
        Rect label = ScreenRectOf(plate);
        float margin = 16 * plate.SceneObject.GetInParent<UiCanvas>()!.ScaleFactor;
        Assert.True(label.X >= margin - 0.5f && label.XMax <= width - margin + 0.5f, $"the label {label} within {margin:0} px of a side");
    }
}
