/*
 * Compares Pointer with the state last applied and calls SDL only for what differs. SdlInputSource
 * runs Update at the start of each poll, before reporting events. A new look passes through
 * CreateCursor to Show, which alone replaces and frees the cursor, on disposal too.
 */
using SDL;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>Makes the system's pointer follow <see cref="Pointer"/>, touching it only when something has changed.</summary>
internal sealed unsafe class SdlPointer(SDL_Window* window) : IDisposable
{
    private const int BytesPerPixel = 4;

    private SDL_Cursor* cursor;
    private (Texture2D? Image, Vector2 HotSpot) look;
    /// <summary>
    /// Matches SDL's own start, a visible pointer.
    /// </summary>
    private bool isShown = true;
    private bool isLocked;

    public void Update()
    {
        if (isLocked != Pointer.IsLocked)
        {
            isLocked = Pointer.IsLocked;
            SDL_SetWindowRelativeMouseMode(window, isLocked);
        }

        if (isShown != Pointer.IsShown)
        {
            isShown = Pointer.IsShown;
            _ = isShown ? SDL_ShowCursor() : SDL_HideCursor();
        }

        if (look != (Pointer.ShownImage, Pointer.HotSpot))
        {
            look = (Pointer.ShownImage, Pointer.HotSpot);
            // Other formats get the system's arrow, as does an image whose cursor SDL fails to
            // create, which comes back null.
            Show(look.Image is { Format: TextureFormat.Rgba8 } ? CreateCursor(look.Image, look.HotSpot) : null);
        }
    }

    public void Dispose() => Show(null);

    private static SDL_Cursor* CreateCursor(Texture2D image, Vector2 hotSpot)
    {
        // A copy to flip: a texture's rows run from the bottom, a surface's from the top.
        fixed (byte* pixels = image.Pixels.ToArray())
        {
            // The surface borrows the pinned pixels, so it must be gone before the fixed block
            // ends.
            SDL_Surface* surface =
                SDL_CreateSurfaceFrom(
                    image.Width, image.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, image.Width * BytesPerPixel);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            // SDL refuses a hot spot outside the image; in 32 by 32, (40, -3) becomes (31, 0).
            Vector2 point = Vector2.Clamp(hotSpot, Vector2.Zero, image.Size - Vector2.One);
            SDL_Cursor* created = SDL_CreateColorCursor(surface, (int)point.X, (int)point.Y);
            SDL_DestroySurface(surface);
            return created;
        }
    }

    /// <param name="next">Null for the system's own arrow.</param>
    private void Show(SDL_Cursor* next)
    {
        // Set before the old one is destroyed, so that no cursor is freed while in use.
        SDL_SetCursor(next is null ? SDL_GetDefaultCursor() : next);
        if (cursor is not null)
        {
            SDL_DestroyCursor(cursor);
        }

        cursor = next;
    }
}
