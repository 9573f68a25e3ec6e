/*
 * Runs the engine in a real SDL window on a display of density 2, and checks that drawing and
 * pointer input both work in the picture's full pixels. The display has to exist before the window
 * and outlive it, which the field initializer and the order in Dispose see to. Tests show one
 * orange sign with black text, push SDL events through Deliver and advance with Pump, which hands
 * the window's events to the engine before each frame.
 */
using Quillon.Engine.Sdl;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillon.Engine.Tests;

public sealed unsafe class DenseWindowTests : UiTest
{
    /// <summary>
    /// Field initializers run before the base constructors, so the compositor is up before the
    /// engine's first run begins.
    /// </summary>
    private readonly DenseDisplay display = new();
    private readonly SdlWindow window;

    public DenseWindowTests()
    {
        window = new SdlWindow("Dense", new Resolution(640, 360));
        Restart(options => window.AddTo(options));

        // The run that the base began, and its event system, are over.
        new SceneObject("Events").Add<UiEventSystem>().SceneObject.Add<UiInputModule>();
    }

    public override void Dispose()
    {
        // Nested usings unwind from the inside: the engine's run ends first, then the window
        // closes, and last the compositor that it is connected to goes.
        using (display)
        using (window)
        {
            base.Dispose();
        }
    }

    [Fact]
    public void The_picture_has_every_pixel_and_a_click_lands_where_the_pointer_is()
    {
        Pump(3);
        Assert.Equal((2f, 640, 360), (SDL_GetWindowPixelDensity(window.Handle), Display.Width, Display.Height));
        int clicks = 0;
        ShowSign().Clicked.Add(() => clicks++);
        Pump(2);
        // This place is in picture pixels from the bottom. A place of (400, 100) in a picture 360
        // high becomes the pointer (200, 130), as (360 - 100) / 2 is 130.
        Vector2 place = Middle("Sign");

        // The window measures the pointer in its own units, half as many as the picture's pixels, from the top.
        var pointer = new Vector2(place.X, Display.Height - place.Y) / 2;
        Deliver(SDL_EVENT_MOUSE_MOTION, pointer);
        Deliver(SDL_EVENT_MOUSE_BUTTON_DOWN, pointer);
        // While the button is down the mouse counts as one touch, and its position must be back in
        // picture pixels, within half a pixel.
        AssertNear(place.WithZ(0), Assert.Single(Input.Touches).Position.WithZ(0), 0.5f);
        Deliver(SDL_EVENT_MOUSE_BUTTON_UP, pointer);
        Pump(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Text_is_drawn_at_the_pictures_own_pixels_with_edges_one_pixel_soft()
    {
        ShowSign();
        Pump(3);
        Texture2D picture = Display.Capture();
        Rect sign = OnScreen("Sign");
        List<int> inkRows = [];
        for (int y = (int)sign.Y; y < sign.YMax; y++)
        {
            // A row counts as inked if at least one of its pixels is nearly black; the sign's own
            // colour is far brighter.
            if (Row(picture, sign, y).Any(brightness => brightness < 0.1f))
            {
                inkRows.Add(y);
            }
        }

        // Capitals of 40 pixels stand about 29 high. A row a quarter of the way up crosses four upright strokes: eight edges,
        // each of at most one part-covered pixel, where a picture drawn at half the pixels and enlarged would blur two.
        Assert.InRange(inkRows.Count, 26, 32);
        // With 29 inked rows this is the eighth, 29 / 4 = 7 above the first, clear of the H's bar
        // and the T's top.
        float[] row = Row(picture, sign, inkRows[0] + (inkRows.Count / 4));
        // The sign's colour has a brightness of about 0.61, (232 + 163 + 74) / 3 / 255, so values
        // between 0.1 and 0.5 are neither plain sign nor full ink.
        int soft = row.Count(brightness => brightness is > 0.1f and < 0.5f);
        Assert.True(soft <= 8, $"{soft} soft pixels across the strokes: {string.Join(" ", row.Select(b => b.ToString("0.0")))}");
    }

    private static float[] Row(Texture2D picture, Rect area, int y) =>
        [.. Enumerable.Range((int)area.X, (int)area.Width).Select(x => Brightness(picture.GetPixel(x, y)))];

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3;

    private UiButton ShowSign()
    {
        ShowCanvas("""
            { "name": "Sign", "components": [
                { "type": "UiRect", "size": [200, 80], "anchoredPosition": [120, -60] },
                { "type": "UiImage", "color": "#e8a34a" }, { "type": "UiButton" }],
              "children": [{ "name": "Label", "components": [
                { "type": "UiRect", "anchorMin": [0, 0], "anchorMax": [1, 1] },
                { "type": "UiText", "text": "HIT", "color": "#000000", "fontSize": 40 }] }] }
            """);
        return Find<UiButton>("Sign");
    }

    /// <summary>
    /// Any type other than motion is sent as the left button, down or up by the type. One frame
    /// follows each event, so a press and its release reach the engine in separate frames.
    /// </summary>
    private void Deliver(SDL_EventType type, Vector2 point)
    {
        var sent = new SDL_Event();
        if (type == SDL_EVENT_MOUSE_MOTION)
        {
            sent.motion = new() { type = type, x = point.X, y = point.Y };
        }
        else
        {
            sent.button = new()
            {
                type = type,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = type == SDL_EVENT_MOUSE_BUTTON_DOWN,
                x = point.X,
                y = point.Y,
            };
        }

        // SDL copies the event into its queue, so the pointer to a local need not outlive the
        // call.
        SDL_PushEvent(&sent);
        Pump(1);
    }

    private void Pump(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.PumpEvents();
            Step();
        }
    }
}
