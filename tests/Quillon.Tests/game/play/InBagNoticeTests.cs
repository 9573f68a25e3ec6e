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
}
