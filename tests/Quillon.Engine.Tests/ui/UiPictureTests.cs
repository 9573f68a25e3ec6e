/*
 * Renders GUI text, controls, images and canvases in the scene into a picture and examines its
 * pixels. Each test builds its scene, takes the picture with Shoot, and then reads single pixels
 * with At or bounds one colour with Ink. Picture coordinates grow upwards from the bottom left, as
 * the UI's screen coordinates do, while Gui positions count from the top. Show writes a template
 * to a file, loads it and hands out a copy of its root.
 */
namespace Quillon.Engine.Tests;

public sealed class UiPictureTests : GraphicsTest
{
    private static readonly string[] Scripts =
        ["<b>Snow</b> falls on <i>Calvost</i>", "Снег идёт над городом", "雪落在城市上", "街にゆきが降る", "도시에 눈이 내린다"];

    private readonly ScriptedInput input = new();

    /// <summary>
    /// Restarts the engine with the scripted input as its source, so that the taps and typing of a
    /// test reach the controls.
    /// </summary>
    public UiPictureTests()
        : base(1280, 720) => Restart(options => options with { InputSource = input });

    [Fact]
    public void Text_in_five_scripts_inks_the_box_that_it_measures_in_its_colours()
    {
        var style = new GuiStyle { FontSize = 30 };
        new SceneObject("Gui").Add<GuiDrawer>().Draw = () =>
        {
            for (int i = 0; i < Scripts.Length; i++)
            {
                Gui.Label(new Rect(20, 20 + (i * 60), 0, 0), $"<color=#00ff00>{Scripts[i]}</color>", style);
            }

            GuiLayout.Window(1, new Rect(900, 20, 260, 21), "Status", () => GuiLayout.Button("A button"));
        };
        Texture2D picture = Shoot();

        for (int i = 0; i < Scripts.Length; i++)
        {
            Vector2 size = style.Measure(Scripts[i]);
            // The row's top edge, flipped from Gui to picture coordinates. The search box below
            // reaches from 50 under it to 10 above, and its 800 columns stop short of the window
            // at 900.
            float top = picture.Height - 20 - (i * 60);
            Rect ink = Ink(picture, new Rect(0, top - 50, 800, 60), Color.Green);
            // Ink may be narrower than the measured box, as glyphs can have blank space at their
            // sides, but hardly wider.
            Assert.InRange(ink.Width, size.X - 12, size.X + 2);
            Assert.InRange(ink.Center.Y, top - (size.Y / 2) - 4, top - (size.Y / 2) + 4);
        }
    }

    [Fact]
    public void Controls_show_their_values_and_an_open_list_lies_over_its_panel()
    {
        new SceneObject("Events").Add<UiEventSystem>().SceneObject.Add<UiInputModule>();
        SceneObject screen = Show(UiTest.AllControls);
        UiDropdown dropdown = screen.GetAllInChildren<UiDropdown>()[0];
        input.Tap(Middle("Toggle")).Tap(Middle("Field")).Type("A name far too long for its field, which scrolls to its end");
        RunUntil(() => input.IsIdle);
        Texture2D typing = Shoot("Typing");
        input.Tap(Middle("Dropdown")).MoveMouse(Middle("Dropdown") - new Vector2(0, 132));
        Run(0.5f);
        Texture2D picture = Shoot();

        Assert.True(Color.TryParse("#e8a34a", out Color amber));
        AssertColor(amber, At(picture, Middle("Fill")));
        AssertColor(Color.White, At(picture, Middle("Checkmark")));
        AssertColor(dropdown.ListColor, At(picture, Middle("Item 1: Русский") + new Vector2(100, 0)));
        // Item 5 lies outside the list's viewport; black here rather than ListColor shows that it
        // is clipped.
        AssertColor(Color.Black, At(picture, Middle("Item 5: Deutsch") - new Vector2(200, 0)));
        // The band is as wide as the screen, so text that ran out of its field would make the ink
        // wider than 380.
        Assert.InRange(Ink(typing, new Rect(0, Middle("Field").Y - 20, 1280, 40), Color.White).Width, 360, 380);
    }

    [Fact]
    public void Images_keep_their_borders_and_are_cut_by_fill_and_clip_and_faded_by_groups()
    {
        var frame = new Texture2D(24, 24);
        for (int i = 0; i < 24 * 24; i++)
        {
            (int y, int x) = Math.DivRem(i, 24);
            // The top 8 rows are red, the other borders blue and the middle green, so a stretched
            // or lost border shows by its colour.
            frame.SetPixel(x, y, y >= 16 ? Color.Red : x is < 8 or >= 16 || y < 8 ? Color.Blue : Color.Green);
        }

        Write("frame.png", frame.EncodePng());
        Show("""
            { "type": "Template", "components": [{ "type": "UiCanvas" }], "children": [
              { "components": [{ "type": "UiRect", "anchor": "BottomLeft", "size": [300, 200] },
                  { "type": "UiImage", "sprite": { "texture": "frame.png", "border": [8, 8, 8, 8] }, "fillAmount": 0.5 }] },
              { "components": [{ "type": "UiRect", "size": [100, 100] }, { "type": "UiClip" },
                  { "type": "UiCanvasGroup", "alpha": 0.5 }],
                "children": [{ "components": [{ "type": "UiRect", "size": [400, 40] }, { "type": "UiRawImage" }] }] }] }
            """);
        Texture2D picture = Shoot();

        // The red border keeps its 8 pixels at the top of the 200 high image, from 192 up, and
        // fillAmount 0.5 cuts the width of 300 to 150.
        Assert.Equal(new Rect(0, 192, 150, 8), Ink(picture, new Rect(0, 0, 400, 300), Color.Red));
        // The clip is 100 wide about the centre at 640, so it starts at 590; the 40 high image is
        // centred at 360 and starts at 340. White at alpha 0.5 over black gives the grey.
        Assert.Equal(new Rect(590, 340, 100, 40), Ink(picture, new Rect(400, 300, 500, 100), Color.Gray));
    }

    [Theory]
    [InlineData("Camera")]
    [InlineData("World")]
    public void Canvases_and_text_in_the_scene_are_drawn_where_their_camera_sees_them(string mode)
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(2, 1, -5);
        camera.Transform.LookAt(Vector3.Zero);
        SceneObject screen = Show($$"""
            { "type": "Template", "scale": [0.01, 0.01, 0.01],
              "components": [{ "type": "UiRect", "size": [400, 300] }, { "type": "UiCanvas", "mode": "{{mode}}" }],
              "children": [{ "name": "Sign", "components": [
                { "type": "UiRect", "anchor": "TopLeft", "size": [200, 60] }, { "type": "UiImage", "color": "#ff0000" }],
                "children": [{ "components": [
                  { "type": "UiText", "text": "Far too long for so small a sign as this", "shrinkToFit": true }] }] }] }
            """);
        screen.GetAll<UiCanvas>()[0].WorldCamera = camera;
        new SceneObject("Text").Add<WorldText>(text => (text.Text, text.Color, text.Size) = ("ARCHIVE", Color.Green, 0.5f));
        Texture2D picture = Shoot($"{mode} canvas");

        var whole = new Rect(Vector2.Zero, picture.Size);
        Assert.InRange(Vector2.Distance(Middle("Sign"), Ink(picture, whole, Color.Red).Center), 0, 10);
        // The camera looks at the origin, where the text stands, so its ink must lie about the
        // middle of the picture.
        Assert.InRange(Vector2.Distance(whole.Center, Ink(picture, whole, Color.Green).Center), 0, 15);
    }

    /// <summary>
    /// Fails the test if no object has the name or its transform is no UiRect.
    /// </summary>
    private static Vector2 Middle(string name) => Assert.IsType<UiRect>(Scenes.FindByName(name)?.Transform).ScreenCenter;

    private static Color At(Texture2D picture, Vector2 point) => picture.GetPixel((int)point.X, (int)point.Y);

    /// <summary>The box around the pixels of an area that have a colour.</summary>
    private static Rect Ink(Texture2D picture, Rect area, Color color)
    {
        // Alpha is left out of the comparison, and a distance under 0.2 lets slightly blended
        // pixels count.
        Vector2[] inked =
        [
            .. from y in Enumerable.Range((int)area.Y, (int)area.Height)
               from x in Enumerable.Range((int)area.X, (int)area.Width)
               where Vector4.Distance(picture.GetPixel(x, y).WithAlpha(1).ToVector(), color.ToVector()) < 0.2f
               select new Vector2(x, y),
        ];
        Assert.NotEmpty(inked);
        // The largest pixel index is inclusive, so one is added: columns 590 to 689 make a width
        // of 100.
        return Rect.FromMinMax(inked.Aggregate(Vector2.Min), inked.Aggregate(Vector2.Max) + Vector2.One);
    }

    private SceneObject Show(string template)
    {
        Write("screen", template);
        return Assert.IsType<Template>(Content.Load<Template>("screen")).Root.Copy();
    }
}
