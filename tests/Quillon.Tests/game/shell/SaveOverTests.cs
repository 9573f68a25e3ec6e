using OV;

namespace Quillon.Tests;

/// <summary>The shipped save menu, played by mouse: an empty slot saves at once, a used one asks first.</summary>
public sealed class SaveOverTests : FrameworkTest
{
    public SaveOverTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)!.IsOn();

    [Fact]
    public void Saving_into_a_used_slot_asks_first_and_an_empty_slot_saves_at_once()
    {
        EnterForPlay("scenes/01_Shelter_snow");

        ClickSlot(1);
        Assert.True(SaveSystem.DoesSaveExist(1));
        Assert.Equal((false, false), (IsOn("Save"), IsOn("Overwrite")));
        Assert.False(UnsavedPlay.Current!.HasUnsavedPlay);

        GlobalVariables.SetBooleanValue(350, true);
        ClickSlot(1);
        Assert.True(IsOn("Overwrite"));
        Assert.True(UnsavedPlay.Current.HasUnsavedPlay, "the used slot was saved over without a question");
        Assert.Equal(["Back", "SaveOver1"], ShownButtons());

        // Back to the slots, where another used slot asks with its own answer.
        Click(Button("Back"));
        Assert.True(IsOn("Save") && !IsOn("Overwrite"));
        Assert.True(UnsavedPlay.Current.HasUnsavedPlay);

        ClickSlot(1);
        Click(Button("SaveOver1"));
        Assert.False(IsOn("Save") || IsOn("Overwrite"));
        Assert.False(UnsavedPlay.Current.HasUnsavedPlay, "the answer did not save");
        Assert.False(SaveSystem.DoesSaveExist(2));

        // The question is not part of what was saved.
        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(1);
        Assert.False(IsOn("Save") || IsOn("Overwrite"));
    }

    private void ClickSlot(int slot)
    {
        if (!IsOn("Save"))
        {
            PlayerMenus.GetMenuWithName("Save")!.TurnOn();
            Run(1);
        }

        Click(Scenes.FindAll<ConstantID>().First(id => id.constantID == 7099 + (2 * slot)).Get<UiRect>()!);
    }

    private void Click(UiRect button)
    {
        Vector2 middle = button.LocalToScreen(button.Rect.Center);
        Hands.MoveMouse(middle).WaitFrames(2).Click(middle).WaitFrames(6);
        Play();
        Run(1);
    }

    private static UiRect Button(string name) => Buttons().First(button => button.Name == name);

    private static string[] ShownButtons() => [.. Buttons().Where(button => button.IsActiveAndEnabled).Select(button => button.Name)];

    private static IEnumerable<UiRect> Buttons() =>
        PlayerMenus.GetMenuWithName("Overwrite")!.rectTransform!.Children.OfType<UiRect>()
            .First(part => part.Name == "Buttons").Children.OfType<UiRect>();
}
