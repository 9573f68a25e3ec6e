using OV;

namespace Quillon.Tests;

/// <summary>The shipped "Back to the title?" question, whose panel fits the warning when it shows and closes up when not.</summary>
public sealed class LeaveMenuTests : FrameworkTest
{
    // Canvas units: the panel's padding and the space between its parts, with a little for rounding.
    private const float MostEmpty = 34;

    public LeaveMenuTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void The_question_keeps_no_empty_band_with_or_without_its_warning(int width, int height, bool unsaved)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/01_Shelter_snow");
        SaveSystem.SaveGame(1);
        Run(1);
        if (unsaved)
        {
            GlobalVariables.SetBooleanValue(350, true);
        }

        PlayerMenus.GetMenuWithName("LeaveGame")!.TurnOn();
        Run(1);

        UiRect panel = PlayerMenus.GetMenuWithName("LeaveGame")!.rectTransform!;
        UiText warning = Part(panel, "Warning").Get<UiText>()!;
        Assert.Equal(unsaved, warning.Get<UiCanvasGroup>()!.Alpha == 1);
        Assert.InRange(warning.PreferredSize.Y, 0, warning.UiRect.Size.Y + 0.5f);

        // From the panel's top edge down, every empty band between the parts that show and the bottom edge.
        float scale = FacesOnScreen.GuiRect(panel).Height / panel.Height;
        float edge = FacesOnScreen.GuiRect(panel).Y;
        string[] shown = unsaved ? ["Heading", "Warning", "Buttons"] : ["Heading", "Buttons"];
        foreach (string name in shown)
        {
            Rect part = FacesOnScreen.GuiRect(Part(panel, name));
            Assert.InRange((part.Y - edge) / scale, 0, MostEmpty);
            edge = part.YMax;
        }

        Assert.InRange((FacesOnScreen.GuiRect(panel).YMax - edge) / scale, 0, MostEmpty);
    }

    private static UiRect Part(UiRect panel, string name) => panel.Children.OfType<UiRect>().First(child => child.Name == name);
}
