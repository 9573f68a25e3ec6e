using SDL;
using static SDL.SDL_Keycode;

namespace Quillon.Engine.Sdl;

/// <summary>Translates SDL's keys into the engine's.</summary>
internal static class SdlKeys
{
    /// <summary>Goes by the key's label; letters and digits fall back on its place, for layouts without Latin ones.</summary>
    public static Key Translate(SDL_Keycode label, SDL_Scancode place) => label switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(label - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(label - SDLK_0),
        _ when place is >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 =>
            Key.Digit1 + (place - SDL_Scancode.SDL_SCANCODE_1),
        _ when place is SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(label - SDLK_KP_1),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(label - SDLK_F1),
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_MINUS => Key.KeypadMinus,
        SDLK_KP_MULTIPLY => Key.KeypadMultiply,
        SDLK_KP_DIVIDE => Key.KeypadDivide,
        SDLK_KP_PERIOD => Key.KeypadPeriod,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_INSERT => Key.Insert,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        SDLK_MINUS => Key.Minus,
        SDLK_EQUALS => Key.Equals,
        SDLK_COMMA => Key.Comma,
        SDLK_PERIOD => Key.Period,
        SDLK_SLASH => Key.Slash,
        SDLK_BACKSLASH => Key.Backslash,
        SDLK_SEMICOLON => Key.Semicolon,
        SDLK_APOSTROPHE => Key.Apostrophe,
        SDLK_GRAVE => Key.Grave,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        _ when place is >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_Z =>
            Key.A + (place - SDL_Scancode.SDL_SCANCODE_A),
        _ => Key.None,
    };
}
