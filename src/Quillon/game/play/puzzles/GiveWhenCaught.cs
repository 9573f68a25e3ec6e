using OV;

namespace Quillon;

/// <summary>A stiff thing on a track that gives a little the moment a press catches it, whichever way the drag then goes.</summary>
/// <remarks>
/// A drag across or against the track moves it nowhere, and without this the player cannot tell a press that missed from one
/// that caught. The give comes back by itself; a drag that pulls further out wins over it.
/// </remarks>
public class GiveWhenCaught : Component
{
    /// <summary>How far it gives, as a share of its track.</summary>
    public float give = 0.08f;

    /// <summary>How long the give lasts, out and back, in seconds.</summary>
    public float seconds = 0.5f;

    private Moveable_Drag? drag;
    private bool wasHeld;
    private float caughtAt = float.NegativeInfinity;

    protected override void OnCreated() => drag = Get<Moveable_Drag>();

    // After the drag's own move, so that the give is what is drawn.
    protected override void OnLateFrame()
    {
        if (!drag.Exists() || drag.track.OrNull() is not { } track)
        {
            return;
        }

        bool held = drag.IsHeld;
        if (held && !wasHeld)
        {
            caughtAt = Clock.Time;
        }

        wasHeld = held;
        float shown = GiveAt(Clock.Time - caughtAt);
        if (held && drag.trackValue < shown)
        {
            track.SetPositionAlong(shown, drag);
        }
    }

    private float GiveAt(float elapsed) =>
        elapsed >= 0 && elapsed < seconds ? give * MathF.Sin(MathF.PI * elapsed / seconds) : 0;
}
