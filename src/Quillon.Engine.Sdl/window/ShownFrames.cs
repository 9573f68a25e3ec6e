using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>When the last few frames reached the screen, to tell which one the player saw as an event was made.</summary>
internal sealed class ShownFrames
{
    // As many as a camera keeps views of.
    private const int Kept = 8;

    private readonly (ulong Nanoseconds, int Frame)[] shown = new (ulong, int)[Kept];
    private int next;

    /// <summary>Notes that this frame is on the screen from now.</summary>
    public void Note() => shown[next++ % Kept] = (SDL_GetTicksNS(), Clock.FrameCount);

    /// <summary>The frame on the screen at an event's time, or null if it came before every frame kept.</summary>
    /// <param name="nanoseconds">On SDL's clock; 0, as in an event pushed with no time, is not known.</param>
    public int? At(ulong nanoseconds)
    {
        int? frame = null;
        ulong latest = 0;
        foreach ((ulong at, int number) in shown)
        {
            if (number > 0 && at <= nanoseconds && at >= latest)
            {
                (frame, latest) = (number, at);
            }
        }

        return nanoseconds == 0 ? null : frame;
    }
}
