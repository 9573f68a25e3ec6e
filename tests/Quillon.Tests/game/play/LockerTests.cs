using OV;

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
}
