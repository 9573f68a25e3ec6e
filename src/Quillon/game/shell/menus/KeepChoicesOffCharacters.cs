using OV;

namespace Quillon;

/// <summary>Sets the conversation's choices narrower and to one side where, at their authored place across the foot of the
/// screen, they would cover the face of a character who talks, as in a close view where the faces stand low.</summary>
/// <remarks>The choices keep their authored place where no face lies under it, or where no gap beside the faces holds the
/// longest choice at its full size: every list then has one place and one size of words, though a long list reaches a
/// character's feet. Once moved aside they stay while they cover no face: choices that followed every step of the
/// characters would have to be found again, and a click aimed at one would land on another.</remarks>
public class KeepChoicesOffCharacters : Component
{
    /// <summary>In canvas units, between the choices and a face or the screen's edge.</summary>
    public float gap = 8;

    private readonly List<OV.Char> characters = [];
    private readonly List<(float Low, float High)> taken = [];
    private readonly List<UiText> labels = [];
    private UiRect? panel;
    private (Vector2 Position, float Width)? rest;

    protected override void OnCreated() => panel = Transform as UiRect;

    protected override void OnLateFrame()
    {
        if (panel is null || KickStarter.CameraMain is not { } camera)
        {
            return;
        }

        rest ??= (panel.AnchoredPosition, panel.Width);
        (Vector2 position, float width) = rest.Value;
        if (panel.Canvas is not { IsActiveAndEnabled: true } canvas || canvas.Get<UiCanvasGroup>() is { Alpha: 0 })
        {
            Apply(position, width);
            return;
        }

        float scale = canvas.ScaleFactor;
        Rect now = AtRest(panel.AnchoredPosition, panel.Width, scale);
        CollectCharactersUnder(now, camera);
        if (now.Width < width * scale - 0.5f && !Covers(now.X, now.XMax))
        {
            return;
        }

        Rect atRest = AtRest(position, width, scale);
        CollectCharactersUnder(atRest, camera);
        if (Covers(atRest.X, atRest.XMax) && WidestGap(scale) is var (low, high) && high - low >= NeededWidth() * scale)
        {
            width = MathF.Min(width, (high - low) / scale);
            float centre = Maths.Clamp(atRest.Center.X, low + (width * scale / 2), high - (width * scale / 2));
            position.X += (centre - atRest.Center.X) / scale;
        }

        Apply(position, width);
    }

    // The panel's rectangle on the screen at its authored place, in pixels from the bottom left.
    private Rect AtRest(Vector2 position, float width, float scale)
    {
        Vector2 low = panel!.LocalToScreen(panel.Rect.Min), high = panel.LocalToScreen(panel.Rect.Max);
        float shift = (position.X - panel.AnchoredPosition.X) * scale, grow = (width - panel.Width) * scale / 2;
        return Rect.FromMinMax(new Vector2(low.X + shift - grow, low.Y), new Vector2(high.X + shift + grow, high.Y));
    }

    // The spans across the screen of each face that lies in the panel's height, widened by the gap.
    private void CollectCharactersUnder(Rect band, Camera camera)
    {
        float margin = gap * (panel!.Canvas?.ScaleFactor ?? 1);
        taken.Clear();
        characters.Clear();
        Scenes.Collect(characters);
        foreach (OV.Char character in characters)
        {
            if (FacesOnScreen.Of(character) is not { } face)
            {
                continue;
            }

            // From the menus' measure, down from the top, to the screen's, up from the bottom.
            var span = (Low: face.X, High: face.XMax, Bottom: OVScreen.height - face.YMax, Top: OVScreen.height - face.Y);
            Take(span, 0);

            // One walking into place, such as Bix stepping aside for the camera, is kept clear where he will stand.
            if (character.IsMovingAlongPath())
            {
                Vector3 at = character.Transform.Position;
                Vector3 end = character.GetTargetPosition(wantFinalDestination: true);
                if (camera.WorldToScreen(at) is { Z: > 0 } from && camera.WorldToScreen(end) is { Z: > 0 } to)
                {
                    Take(span, to.X - from.X);
                }
            }
        }

        void Take((float Low, float High, float Bottom, float Top) span, float shift)
        {
            if (span.High + shift >= 0 && span.Low + shift <= OVScreen.width && span.Bottom < band.YMax && band.Y < span.Top)
            {
                taken.Add((span.Low + shift - margin, span.High + shift + margin));
            }
        }
    }

    private bool Covers(float low, float high)
    {
        foreach ((float from, float to) in taken)
        {
            if (from < high && low < to)
            {
                return true;
            }
        }

        return false;
    }

    // The widest stretch of the screen's width, inside its edges, that no character takes.
    private (float Low, float High) WidestGap(float scale)
    {
        float edge = gap * scale, from = edge;
        (float low, float high) = (0, 0);
        taken.Sort(static (a, b) => a.Low.CompareTo(b.Low));
        taken.Add((OVScreen.width - edge, float.MaxValue));
        foreach ((float start, float end) in taken)
        {
            if (start - from > high - low)
            {
                (low, high) = (from, start);
            }

            from = MathF.Max(from, end);
        }

        return (low, high);
    }

    // In canvas units: the width that holds the longest choice on one line at its full size, with the room round its text.
    private float NeededWidth()
    {
        labels.Clear();
        panel!.SceneObject.Collect(labels);
        float needed = 0;
        foreach (UiText label in labels)
        {
            if (label.IsActiveAndEnabled && label.Text.Length > 0)
            {
                needed = MathF.Max(needed, label.PreferredSize.X + (panel.Width - label.UiRect.Size.X));
            }
        }

        return needed;
    }

    private void Apply(Vector2 position, float width)
    {
        if (panel!.AnchoredPosition != position)
        {
            panel.AnchoredPosition = position;
        }

        if (panel.Width != width)
        {
            panel.Width = width;
        }
    }
}
