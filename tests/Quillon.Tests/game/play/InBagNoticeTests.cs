using OV;

namespace Quillon.Tests;

/// <summary>Takes things in the shipped shelter and reads the notice that names what went into the bag.</summary>
public sealed class InBagNoticeTests : FrameworkTest
{
    public InBagNoticeTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The set has objects of the same names.
    private static Interaction Take(string hotspot) =>
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == hotspot)!.Transform.Find("Take")!.SceneObject.Get<Interaction>()!;

    [Theory]
    [InlineData("Lantern", 0, "Now in your bag: Dead lantern.")]
    [InlineData("Thermos", 0, "Now in your bag: Thermos.")]
    [InlineData("Thermos", 2, "Jetzt in deiner Tasche: Thermoskanne.")]
    [InlineData("Lantern", 8, "かばんに入れた：消えたランタン")]
    public void Taking_a_thing_names_it_in_the_notice_in_the_players_language(string thing, int language, string notice)
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Options.SetLanguage(language);
        Take(thing).Interact();
        RunUntil(() => PlayerMenus.GetMenuWithName("Tip")!.IsOn());
        Run(0.5f);

        Assert.Equal(notice, PlayerMenus.GetElementWithName("Tip", "Text")?.GetLabel(0, language));
    }

    // The list that takes the notice down is not kept by a save, though the notice's menu is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_saved_while_it_showed_is_gone_after_a_load(bool inANewRun)
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        Take("Lantern").Interact();
        RunUntil(tip.IsOn);
        SaveSystem.SaveGame(1);
        if (inANewRun)
        {
            Restart();
            EnterForPlay("scenes/01_Shelter_snow");
            tip = PlayerMenus.GetMenuWithName("Tip")!;
        }

        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(15);
        Assert.True(tip.IsOff(), "the notice stayed after the load");
    }

    // The notice lies high on the screen, where the bag's panel comes up over it: bright on a dark panel, a few hundredths
    // of it still read as words.
    [Fact]
    public void The_open_bag_hides_the_notice_behind_it()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Take("Lantern").Interact();
        RunUntil(() => PlayerMenus.GetMenuWithName("Tip")!.IsOn());
        PlayerMenus.GetMenuWithName("InventoryNew")!.TurnOn(false);
        Run(0.5f);

        UiRect panel = Scenes.FindByName("InventoryUI")!.Transform.Find("Panel")!.SceneObject.Get<UiRect>()!;
        UiRect tip = Scenes.FindByName("TipUI")!.Transform.Find("Plate")!.SceneObject.Get<UiRect>()!;
        Assert.True(FacesOnScreen.Overlap(FacesOnScreen.GuiRect(panel), FacesOnScreen.GuiRect(tip)), "the panel lies over the notice");
        Assert.Equal(1, panel.Get<UiImage>()!.Color.A);
    }

    // Notices stand 10 s, long enough for the longest; on a busy machine, at two frames a second, one stood 15.
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.5f)]
    public void The_notice_stands_its_ten_seconds_by_the_wall_clock_at_any_frame_rate(float frameSeconds)
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        Take("Lantern").Interact();
        RunUntil(() => tip.IsOn() && PlayerMenus.GetElementWithName("Tip", "Text")?.GetLabel(0, 0) == "Now in your bag: Dead lantern.");
        float stood = 0;
        for (; tip.IsOn() && !tip.IsFadingOut() && stood < 30; stood += frameSeconds)
        {
            Runtime.RunFrame(frameSeconds);
        }

        Assert.InRange(stood, 9.5f, 10.6f);
    }

    // A frame that stalls for seconds shows the notice no longer than a short one: it must not take the notice down unseen.
    [Fact]
    public void A_stalled_frame_does_not_take_the_notice_down_before_it_was_seen()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        Take("Lantern").Interact();
        RunUntil(() => tip.IsOn() && PlayerMenus.GetElementWithName("Tip", "Text")?.GetLabel(0, 0) == "Now in your bag: Dead lantern.");
        Runtime.RunFrame(12);
        float stood = 0;
        for (; tip.IsOn() && !tip.IsFadingOut() && stood < 30; stood += 1 / 60f)
        {
            Runtime.RunFrame(1 / 60f);
        }

        Assert.InRange(stood, 8, 9.6f);
    }
}
