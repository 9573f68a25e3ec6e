namespace Quillon;

/// <summary>Writes the story mode's help text as it reads on a touch screen.</summary>
public class EasyTextSwitch : Component
{
    private const string StoryModeHelp =
        "Are you here mostly for the story? We love that! So, if you get stuck, Zeni can ask BIX for hints to solve some of "
        + "the puzzles, and Tapping on Bulb Icon will highlight collectable items(but it won’t show all hotspots, or any "
        + "objects that are a part of the ten in -game secrets).";

    public UiText? easyText;

    protected override void OnEnabled() => easyText?.Text = StoryModeHelp;
}
