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

    // Velka's first list was set narrow at one side to clear her legs, and its longest choice shrank to fit, while her
    // shorter lists stood across the foot: every list now stands where the others do, its words at one size, off the faces.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Velkas_choices_stand_where_every_list_does_at_one_size_and_off_the_faces(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Hotspot velka = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Velka")!;
        KickStarter.player!.Teleport(velka.walkToMarker!.Position);
        Run(1);
        velka.Transform.Find("Talk")!.SceneObject.Get<Interaction>()!.Interact();
        WaitForChoices(60);
        Run(3);

        UiRect panel = PlayerMenus.GetMenuWithName("Conversation")!.rectTransform!;
        Rect box = IconsOnScreen.ScreenRectOf(panel);
        List<string> faults = [.. Scenes.FindAll<OV.Char>()
            .Select(character => (character.Name, Face: FacesOnScreen.Of(character)))
            .Where(seen => seen.Face is { } face && IconsOnScreen.Meet(box, face with { Y = height - face.YMax }))
            .Select(seen => $"the choices {box} cover {seen.Name}'s face")];
        faults.AddRange(Rows().Select(row => row.GetInChildren<UiText>()!)
            .Where(label => label.PreferredSize.X > label.UiRect.Size.X + 0.5f)
            .Select(label => $"\"{label.Text}\" is {label.PreferredSize.X:F0} wide in {label.UiRect.Size.X:F0}, so drawn smaller"));
        float scale = panel.Canvas!.ScaleFactor;
        Assert.True(Rows().Count() >= 4, "the choices did not come");
        Assert.True(
            Math.Abs(box.Center.X - (width / 2f)) < 1 && Math.Abs(box.Width - (900 * scale)) < 1,
            $"the choices {box} are not across the foot as every list is");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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
