using OV;

namespace Quillon.Tests;

/// <summary>Asks Velka about the Archive with the mouse, as a player does, and looks at her choices when they come back.</summary>
public sealed class AskedChoiceTests : FrameworkTest
{
    public AskedChoiceTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // A player clicks a choice and leaves the pointer there while the answer plays, so the asked choice comes back hovered.
    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void A_choice_just_asked_looks_asked_under_the_resting_pointer(int fps)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Velka")!.Transform.Find("Talk")!.SceneObject.Get<Interaction>()!.Interact();
        Pick("Have you seen my father?", fps);
        Pick("What is the Archive like?", fps);
        WaitForChoices(fps);

        UiButton asked = Row("What is the Archive like?");
        foreach (UiButton other in Rows())
        {
            if (other != asked && other.Colors.Normal != asked.Colors.Normal)
            {
                float shown = Brightness(asked.Colors.Highlighted);
                Assert.True(
                    Math.Abs(shown - Brightness(asked.Colors.Normal)) < Math.Abs(shown - Brightness(other.Colors.Normal)),
                    $"hovered, the asked row ({shown:F2}) looks like \"{Label(other)}\", not asked ({Brightness(other.Colors.Normal):F2})");
            }
        }
    }

    private static float Brightness(Color colour) => (colour.R + colour.G + colour.B) / 3;

    private static string Label(UiButton row) => row.GetInChildren<UiText>()?.Text ?? "";

    private static IEnumerable<UiButton> Rows()
    {
        var list = (MenuDialogList)PlayerMenus.GetMenuWithName("Conversation")!.elements[0];
        foreach (UISlot slot in list.uiSlots)
        {
            if (slot.uiButton is { } button && button.SceneObject.IsActive)
            {
                yield return button;
            }
        }
    }

    private static UiButton Row(string label) => Rows().First(row => Label(row) == label);

    private static void WaitForChoices(int fps)
    {
        RunUntil(() => KickStarter.playerInput.activeConversation is not null && PlayerMenus.GetMenuWithName("Conversation")!.IsOn(), seconds: 60);
        for (int i = 0; i < fps; i++)
        {
            Runtime.RunFrame(1f / fps);
        }
    }

    private void Pick(string label, int fps)
    {
        WaitForChoices(fps);
        ClickAtFrameRate(((UiRect)Row(label).Transform).ScreenCenter, fps);
    }
}
