/*
 * Drives a paused menu with a virtual gamepad, from the device layer through to the element that
 * gets clicked. The constructor writes a two-button UI panel and restarts the framework on the
 * offscreen window. The test then ties an authored menu to that panel by constant IDs. Input
 * passes only while devices.Run pumps the window's events before each frame, so waiting is done
 * through it.
 */
using OV;
using SDL;

namespace Quillon.Tests;

public sealed class ControllerMenuTests : MenuTest
{
    private readonly PadAndWindow devices = new(new Resolution(640, 360));

    public ControllerMenuTests()
    {
        // Row 0 (Play) sits at y 40 with constant ID 1, and row 1 (Quit) at y -40 with ID 2. The
        // menu's linkedUiID values must match these IDs.
        IEnumerable<string> rows = new[] { "Play", "Quit" }.Select((name, row) => $$"""
            { "name": "{{name}}", "components": [
                { "type": "UiRect", "size": [200, 40], "anchoredPosition": [0, {{40 - (row * 80)}}] },
                { "type": "UiImage" }, { "type": "UiButton" }, { "type": "ConstantID", "constantID": {{row + 1}} }],
              "children": [{ "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText" }] }] }
            """);
        Write("panel", $$"""
            { "type": "Template", "name": "Panel", "children": [{{string.Join(',', rows)}}],
              "components": [{ "type": "UiCanvas" }, { "type": "ConstantID", "constantID": 99 }] }
            """);
        Restart(devices.Window.AddTo);
    }

    public override void Dispose()
    {
        // The using block releases the pad and window after the base has shut down, even if that
        // throws.
        using (devices)
        {
            base.Dispose();
        }
    }

    [Fact]
    public void The_pad_moves_down_the_menu_and_its_south_button_presses_what_is_chosen()
    {
        Menu authored = Author(
            "Pause", new MenuButton { title = "Play", linkedUiID = 1 }, new MenuButton { title = "Quit", linkedUiID = 2 });
        (authored.menuSource, authored.canvasID) = (MenuSource.EngineUiPrefab, 99);
        authored.canvas = Content.Load<Template>("panel")?.Root.Get<UiCanvas>();
        (authored.autoSelectFirstVisibleElement, authored.pauseWhenEnabled) = (true, true);
        (Settings.inputMethod, KickStarter.menuManager.keyboardControlWhenPaused) = (InputMethod.KeyboardOrController, true);
        Begin();
        List<string> pressed = [];
        EventManager.OnMenuElementClick += (_, element, _, _) => pressed.Add(element?.title ?? "");
        Named("Pause").TurnOn(false);
        devices.Run(0.5f);
        Assert.Equal("Play", Menus.EventSystem?.Selected?.Name);

        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN);
        Assert.Equal("Quit", Menus.EventSystem?.Selected?.Name);
        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Assert.Equal(["Quit"], pressed);
    }

    /// <summary>
    /// Holds the button over several frames and then runs on after letting go, so both changes are
    /// seen.
    /// </summary>
    private void Press(SDL_GamepadButton button)
    {
        devices.Pad.Hold(button);
        devices.Run(0.1f);
        devices.Pad.Hold(button, down: false);
        devices.Run(0.3f);
    }
}
