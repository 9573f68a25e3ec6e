/*
 * Builds a canvas whose grid lays out 100 buttons, each an image with a text as its child, and
 * then has the inherited FrameVersusFloor time a frame of it. The event system and its input
 * module are there too, so their work on each frame is part of the figure.
 */
namespace Quillon.Playtest;

/// <summary>A frame of a screen filled with 100 labelled buttons, in floors.</summary>
internal sealed class UiVersusFloor : Figure
{
    private const int ButtonCount = 100;

    public override string Name => "ui_vs_floor";

    public override double Goal => 4;

    public override double Measure(EngineRun run)
    {
        new SceneObject("Events").Add<UiEventSystem>().SceneObject.Add<UiInputModule>();
        SceneObject screen = SceneObject.Create<UiRect>("Screen");
        screen.Add<UiCanvas>();
        // With the gaps, ten columns take 10 * 126 - 8 = 1252 units and ten rows 10 * 70 - 8 =
        // 692.
        screen.Add<UiGridLayout>(grid =>
            (grid.CellSize, grid.Spacing, grid.Alignment) = (new Vector2(118, 62), new Vector2(8), TextAnchor.MiddleCenter));
        for (int i = 1; i <= ButtonCount; i++)
        {
            SceneObject button = SceneObject.Create<UiRect>("Button", screen.Transform);
            button.Add<UiImage>().Color = new Color(0.2f, 0.26f, 0.4f);
            button.Add<UiButton>();
            var label = SceneObject.Create<UiRect>("Label", button.Transform).Add<UiText>();
            (label.Text, label.FontSize) = ($"Button {i}", 20);
        }

        return FrameVersusFloor(run);
    }
}
