using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The round skip button and the close buttons of the Archive's close-ups, which a list opens and closes.</summary>
public sealed class CloseUpSkipTests : FrameworkTest
{
    // At a few frames a second the records terminal's close button and the skip button lay one on the other for seconds
    // while the terminal came up, and a press there could mean either.
    [Theory]
    [InlineData("Records", "Terminal_MissingDatabase", "CloseButton", 1280, 720)]
    [InlineData("Records", "Terminal_MissingDatabase", "CloseButton", 1024, 768)]
    [InlineData("Clearing", "ClearingTerminal", "CloseButton", 1920, 1080)]
    [InlineData("Read", "Reader", "LeaveButton", 1280, 720)]
    [InlineData("SwitchBox", "SwitchBox", "CloseButton", 1920, 1080)]
    public void The_skip_button_never_shows_beside_a_close_ups_close_button_as_it_opens_and_closes(
        string opener, string menuName, string closeName, int width, int height)
    {
        const int fps = 5;
        PlayShipped("scenes/Archive", width, height);
        Menu menu = PlayerMenus.GetMenuWithName(menuName)!;
        Menu skip = PlayerMenus.GetMenuWithName("Skip")!;
        List<string> faults = [];
        // As drawn: a close-up that comes up this frame is drawn from the next.
        void Watch(string when)
        {
            if (menu.RuntimeCanvas?.SceneObject.Get<UiCanvasGroup>() is { Alpha: > 0 }
                && menu.RuntimeCanvas.Transform.Find(closeName) is UiRect { SceneObject.IsActive: true } close
                && skip.RuntimeCanvas?.Transform.Find("Offer/SkipButton") is UiRect { SceneObject.IsActive: true } offer
                && !skip.IsOff())
            {
                faults.Add($"{when}: the skip button {ScreenRectOf(offer)} shows with the close button {ScreenRectOf(close)}");
            }
        }

        Opener(opener).Interact();
        for (int frame = 0; frame < 10 * fps && !menu.IsOn(); frame++)
        {
            Runtime.RunFrame(1f / fps);
            Watch($"opening, frame {frame}");
        }

        Assert.True(menu.IsOn(), $"the {menuName} never opened");
        ClickAtFrameRate(((UiRect)menu.RuntimeCanvas!.Transform.Find(closeName)!).ScreenCenter, fps);
        for (int frame = 0; frame < 10 * fps && !menu.IsOff(); frame++)
        {
            Watch($"closing, frame {frame}");
            Runtime.RunFrame(1f / fps);
        }

        Assert.True(menu.IsOff(), $"the {menuName} never closed");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The film reader's close-up opens by a list of the scene's own; the rest by their thing's use.
    private static ActionList Opener(string name) => name == "Read"
        ? Scenes.FindByName("Lists")!.Transform.Find("Read")!.SceneObject.Get<Cutscene>()!
        : Scenes.FindAll<Hotspot>().First(found => found.Name == name).Transform.Find("Use")!.SceneObject.Get<Interaction>()!;
}
