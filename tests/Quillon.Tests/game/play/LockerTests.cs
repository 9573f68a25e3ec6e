using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Takes the token out of the shipped Archive's locker with the mouse, as a player does once its code is in.</summary>
public sealed class LockerTests : FrameworkTest
{
    private const int Token = 5;
    private const int Notice = 290;

    public LockerTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Fact]
    public void Taking_the_token_closes_the_locker_and_says_it_is_in_the_bag()
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Archive");
        Content.Load<ActionListAsset>("lists/archive/unlock_locker")!.Interact();
        Menu locker = PlayerMenus.GetMenuWithName("Locker")!;
        RunUntil(() => locker.IsOn() && !locker.IsFading());

        Hands.MoveMouse(Find<UiRect>("Slot").ScreenCenter).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(1);

        Assert.True(KickStarter.runtimeInventory.IsCarryingItem(Token));
        Assert.False(locker.IsOn(), "the emptied locker stays open");
        Assert.True(PlayerMenus.GetMenuWithName("Tip")!.IsOn(), "nothing says what was taken");
        Assert.Equal("Now in your bag: Arcade token.", GlobalVariables.GetStringValue(Notice));
        Assert.True(KickStarter.stateHandler.IsInGameplay());
    }

    // The keypad went out to the room and only then did the locker's panel come up over it, a flicker between two close-ups.
    [Fact]
    public void The_right_code_goes_from_the_keypad_straight_to_the_open_locker()
    {
        EnterForPlay("scenes/Archive");
        Menu keypad = PlayerMenus.GetMenuWithName("LockerKeypad")!, locker = PlayerMenus.GetMenuWithName("Locker")!;
        keypad.TurnOn();
        RunUntil(() => keypad.IsOn() && !keypad.IsFading());
        float Shown(Menu menu) => menu.RuntimeCanvas is { IsActiveAndEnabled: true } canvas ? canvas.Get<UiCanvasGroup>()?.Alpha ?? 1 : 0;

        Content.Load<ActionListAsset>("lists/archive/unlock_locker")!.Interact();
        float least = 1;
        for (int frame = 0; frame < 120 && !(locker.IsOn() && !locker.IsFading() && !keypad.IsOn()); frame++)
        {
            Step();
            least = MathF.Min(least, MathF.Max(Shown(keypad), Shown(locker)));
        }

        Assert.True(locker.IsOn() && !keypad.IsOn(), "the locker's panel did not take the keypad's place");
        Assert.True(least > 0.95f, $"the room showed through at {1 - least:P0}");
    }

    // The notice comes up while the locker's close-up still covers the room, and so before the locker's icons and label
    // come back under it: it chose its place with nothing to keep off, and they came up touching it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_tokens_notice_keeps_clear_of_the_lockers_icons_and_label_that_come_back_after_the_close_up(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        StandAtSpot(Scenes.FindAll<Hotspot>().First(found => found.Name == "Locker"), 1.5f);
        Content.Load<ActionListAsset>("lists/archive/unlock_locker")!.Interact();
        Menu locker = PlayerMenus.GetMenuWithName("Locker")!;
        RunUntil(() => locker.IsOn() && !locker.IsFading());

        Hands.MoveMouse(Find<UiRect>("Slot").ScreenCenter).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(2);

        Assert.True(PlayerMenus.GetMenuWithName("Tip")!.IsOn() && PlayerMenus.GetMenuWithName("ZeniInteraction")!.IsOn(), "the notice and the icons show");
        Rect shown = ScreenRectOf((UiRect)Scenes.FindByName("TipUI")!.Transform.Find("Plate")!), icons = ShownIcons(), label = ScreenRectOf(LabelPlate());
        float gap = 6 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
        Assert.False(Near(icons, shown, gap) || Near(label, shown, gap), $"the notice {shown} comes within {gap} px of the icons {icons} or label {label}");
    }
}
