using OV;

namespace Quillon.Tests;

/// <summary>The shipped door and locker keypads, keyed with the mouse as a player does.</summary>
public sealed class KeypadKeyTests : FrameworkTest
{
    public KeypadKeyTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // Players saw the key pressed last stay lit once the code was taken, as if it were held down.
    [Theory]
    [InlineData("scenes/03_StreetLevel_snow", "DoorKeypad", "1 2 3")]
    [InlineData("scenes/Archive", "LockerKeypad", "1 2 3 Enter")]
    public void Once_a_code_is_keyed_and_the_pointer_moves_off_no_key_stays_lit(string scene, string keypad, string keys)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay(scene);
        Menu menu = PlayerMenus.GetMenuWithName(keypad)!;
        menu.TurnOn(false);
        RunUntil(() => menu.IsOn() && !menu.IsFading());
        Run(0.5f);

        foreach (string key in keys.Split(' '))
        {
            Hands.MoveMouse(Find<UiRect>("Key" + key).ScreenCenter).WaitFrames(3)
                .MouseDown().WaitFrames(6).MouseUp().WaitFrames(10);
        }

        Hands.MoveMouse(new Vector2(40, 40)).WaitFrames(3);
        Play();
        Run(1);

        string lit = string.Join(", ", Scenes.FindAll<UiButton>()
            .Where(key => key.Name.StartsWith("Key", StringComparison.Ordinal) && key.TargetGraphic?.Tint != key.Colors.Normal)
            .Select(key => key.Name));
        Assert.True(lit.Length == 0, $"{lit} lit");
    }
}
