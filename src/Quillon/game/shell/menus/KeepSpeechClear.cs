using OV;

namespace Quillon;

/// <summary>Moves the lines said over the game off this part of the interface and off the characters' faces, so that a
/// line never covers a button, a notice, a thing's label or the face of whoever speaks or is spoken to.</summary>
/// <remarks>A line hangs above the speaker's head or lies in a bar at the bottom. In a close-up the head stands high
/// enough for a line to reach the buttons at the top, and a face low enough to lie under the bar. The menus have been
/// placed by the time this runs, and are drawn after it. The first part in the scene places the lines for all, each line
/// once a frame however many parts name it.</remarks>
public class KeepSpeechClear : Component
{
    /// <summary>The lines to keep clear: drawn menus, or screen menus whose rectangle is their bar.</summary>
    public List<string> menuNames = [];

    /// <summary>Screen menus, such as a thing's label and icons, that the lines keep clear of while they show.</summary>
    public List<string> clearOfMenus = [];

    /// <summary>Panels the player opens over the game, such as the bag: the lines keep clear of them, and where no place on
    /// the screen does, a line is drawn under the open panel, which hides it, as the panel hides the game.</summary>
    public List<string> underMenus = [];

    /// <summary>Pixels between this part and a line moved below it.</summary>
    public float gap = 8;

    // Pixels from the screen's edges of a line moved to where lines are read.
    private const float Edge = 20;

    private readonly List<KeepSpeechClear> parts = [];

    // The lines that are on, each once, though several parts name the same line.
    private readonly List<Menu> lines = [];
    private readonly List<Rect> covered = [];
    private readonly List<Rect> faces = [];
    private readonly List<Rect> panels = [];
    private readonly List<KeepUncovered> marks = [];
    private readonly List<Vector2> places = [];
    private readonly List<CloseUpSubject> closeUps = [];
    // Shared by all parts: the part that places the lines is the first one found, which changes as parts come and go, and
    // one that took over while a bar stood moved would take that place for the bar's own.
    private static readonly Dictionary<UiRect, Vector2> barsAtRest = [];
    private static readonly Dictionary<UiRect, Speech?> barLines = [];
    private UiRect? area;
    private UiCanvasGroup? group;

    static KeepSpeechClear() => Runtime.Stopped += () =>
    {
        barsAtRest.Clear();
        barLines.Clear();
    };

    private static Rect OnScreen => new(0, 0, OVScreen.width, OVScreen.height);

    private bool IsShowing => area is not null && group is not { Alpha: 0 } && area.Canvas is { IsActiveAndEnabled: true };

    protected override void OnCreated()
    {
        area = Transform as UiRect;
        group = Get<UiCanvasGroup>();
    }

    protected override void OnLateFrame()
    {
        if (Scenes.Find<KeepSpeechClear>() != this)
        {
            return;
        }

        parts.Clear();
        Scenes.Collect(parts);
        MeasureWhatStaysClear();
        CollectLinesOn();
        foreach (Menu line in lines)
        {
            Place(line);
        }
    }

    private void CollectLinesOn()
    {
        lines.Clear();
        foreach (KeepSpeechClear part in parts)
        {
            foreach (string name in part.menuNames)
            {
                if (PlayerMenus.GetMenuWithName(name) is { } menu && menu.IsOn() && !lines.Contains(menu))
                {
                    lines.Add(menu);
                }
            }
        }
    }

    private void MeasureWhatStaysClear()
    {
        covered.Clear();
        panels.Clear();
        foreach (KeepSpeechClear part in parts)
        {
            foreach (string name in part.underMenus)
            {
                if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } panel } menu && menu.IsOn() && panel.IsActiveAndEnabled)
                {
                    panels.Add(FacesOnScreen.GuiRect(panel));
                }
            }

            if (part.IsShowing)
            {
                covered.Add(FacesOnScreen.GuiRect(part.area!));
            }

            foreach (string name in part.clearOfMenus)
            {
                if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } frame } menu && menu.IsOn() && frame.IsActiveAndEnabled)
                {
                    covered.Add(FacesOnScreen.GuiRect(ShownPartOf(frame)));
                }
            }
        }

        covered.AddRange(panels);
        AddArrowsShown();
        FacesOnScreen.Collect(faces);
        AddMarkedPieces();
    }

    // Arrows to choose from are drawn over every menu, and a line under them would be read through them.
    private void AddArrowsShown()
    {
        foreach (ArrowPrompt prompt in KickStarter.stateHandler.ArrowPrompts)
        {
            if (prompt.IsShown)
            {
                AddArrow(prompt.upArrow);
                AddArrow(prompt.downArrow);
                AddArrow(prompt.leftArrow);
                AddArrow(prompt.rightArrow);
            }
        }
    }

    private void AddArrow(Arrow arrow)
    {
        if (arrow.isPresent)
        {
            covered.Add(arrow.rect);
        }
    }

    // Pieces of the set marked to keep lines off count as faces: a line takes a place clear of both where there is one.
    private void AddMarkedPieces()
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return;
        }

        marks.Clear();
        Scenes.Collect(marks);
        foreach (KeepUncovered mark in marks)
        {
            if (mark.fromLines && mark.IsShown && GuiBoxOf(mark.WorldBounds, camera) is { } box)
            {
                faces.Add(box);
            }
        }
    }

    // A thing's label is a frame that the menus hang over the thing, and its plate hangs from a point inside it that is
    // placed apart, above or under the thing: the frame can lie clear of a bar that covers the name. What shows is the
    // rectangle that is kept on the screen.
    private static UiRect ShownPartOf(UiRect frame) => frame.GetInChildren<KeepOnScreen>()?.Transform as UiRect ?? frame;

    private void Place(Menu menu)
    {
        if (!menu.IsEngineUI())
        {
            PlaceDrawn(menu);
            menu.IsUnderPanel = MeetsPanel(menu.GetRect());
        }
        else if (menu.rectTransform is { } bar)
        {
            PlaceBar(bar, menu.speech ?? KickStarter.dialog?.GetLatestSpeech());
        }
    }

    // Where menus put the line, else just above the speaker's face where it shows, else where lines are read at the
    // bottom, else below a part of the interface; a place that covers a face is taken only where none clears both. A
    // close-up fills the screen with its thing, and a speaker beside it stands cut off at its edge, with his line hung over
    // the thing: there a line is read at the bottom first, in the middle or at either end, and else at the top.
    private void PlaceDrawn(Menu menu)
    {
        Rect line = menu.GetRect();
        bool inCloseUp = CloseUpSubject.IsAnyShown(closeUps);
        if (!inCloseUp && IsClear(line, ofFaces: true))
        {
            return;
        }

        places.Clear();
        var foot = new Vector2(OVScreen.width / 2f, OVScreen.height - Edge - (line.Height / 2));
        if (inCloseUp)
        {
            // The speaker may stand low at the frame's side, with his face where the line would lie: then at the other end.
            places.Add(foot);
            places.Add(foot with { X = Edge + (line.Width / 2) });
            places.Add(foot with { X = OVScreen.width - Edge - (line.Width / 2) });

            // The magnifier's help bar takes the foot and its lens the middle, and the lens is read over the thing: then the
            // line goes above the thing, as high as a line may stand, so that the lens moved onto the thing stays clear of it.
            places.Add(foot with { Y = MenuSpace.FittingArea.Y + (line.Height / 2) });
        }

        OV.Char? speaker = menu.positionType == OV_PositionType.AboveSpeakingCharacter
            ? menu.speech?.GetSpeakingCharacter() ?? KickStarter.dialog?.GetSpeakingCharacter()
            : null;
        // A speaker cut out of the frame has his face beside the screen: a line at its height would hang over whatever the
        // screen shows there, named by nothing on it.
        if (speaker is not null && FacesOnScreen.Of(speaker) is { } face && FacesOnScreen.Overlap(face, OnScreen))
        {
            places.Add(new Vector2(line.Center.X, face.Y - gap - (line.Height / 2)));
        }

        places.Add(foot);
        AddPlacesBelowParts(line);
        AddPlacesBelowPartsAtEnds(line);

        // Else as high as a line may stand, where a set may leave its sky clear of the pieces marked to keep lines off.
        var top = foot with { Y = MenuSpace.FittingArea.Y + (line.Height / 2) };
        places.Add(top);
        places.Add(top with { X = Edge + (line.Width / 2) });
        places.Add(top with { X = OVScreen.width - Edge - (line.Width / 2) });
        if ((FirstClear(line, ofFaces: true) ?? FirstClear(line, ofFaces: false)) is { } centre)
        {
            Rect safe = OVScreen.safeArea;
            Rect screen = safe with { Y = OVScreen.height - safe.YMax };
            menu.SetCentre((centre - screen.Position) / screen.Size);
        }
    }

    // A bar stays where it was authored unless it covers a face there, and then goes to the top, below the interface, as
    // high as it is clear. It
    // goes there too from over a thing that can be dragged, such as the crate a line says to drag aside, where that place is
    // clear of faces as well: the player waited for the line to go before reaching under it. Once placed, a line keeps its
    // place until it ends, though a camera's move or cut brings a face under it: a line that jumped while it was read would
    // have to be found again. Only a part of the interface that comes up under it moves it.
    private void PlaceBar(UiRect bar, Speech? line)
    {
        if (!barsAtRest.TryGetValue(bar, out Vector2 rest))
        {
            barsAtRest[bar] = rest = bar.AnchoredPosition;
        }

        Rect shown = FacesOnScreen.GuiRect(bar);
        bool sameLine = line is not null && barLines.TryGetValue(bar, out Speech? placedFor) && placedFor == line;
        barLines[bar] = line;
        if (sameLine && IsClear(shown, ofFaces: false))
        {
            return;
        }

        float scale = bar.Height > 0 ? shown.Height / bar.Height : 1;
        Rect atRest = shown with { Y = shown.Y - ((rest.Y - bar.AnchoredPosition.Y) * scale) };
        Vector2 centre = atRest.Center;
        bool onFace = !IsClear(atRest, ofFaces: true);
        if (onFace || MeetsDraggable(atRest))
        {
            places.Clear();
            places.Add(new Vector2(atRest.Center.X, Edge + (atRest.Height / 2)));
            AddPlacesBelowParts(atRest);
            AddPlacesBelowPartsAtEnds(atRest);
            centre = HighestClear(atRest, ofDraggables: !onFace) ?? atRest.Center;
        }

        bar.AnchoredPosition = rest with { Y = rest.Y + ((atRest.Center.Y - centre.Y) / scale) };
    }

    private bool MeetsPanel(Rect line)
    {
        foreach (Rect panel in panels)
        {
            if (FacesOnScreen.Overlap(line, panel))
            {
                return true;
            }
        }

        return false;
    }

    private void AddPlacesBelowParts(Rect line)
    {
        // A part with no size covers nothing, and would offer a place above the top edge's margin.
        foreach (Rect part in covered)
        {
            if (part.Width <= 0 || part.Height <= 0)
            {
                continue;
            }

            places.Add(new Vector2(line.Center.X, part.YMax + gap + (line.Height / 2)));
        }
    }

    // Where a line's middle below a part is taken, as by a piece of the set marked to keep lines off, either end may be clear.
    private void AddPlacesBelowPartsAtEnds(Rect line)
    {
        AddPlacesBelowParts(line with { X = Edge });
        AddPlacesBelowParts(line with { X = OVScreen.width - Edge - line.Width });
    }

    // The clear place nearest the top, the first of those level with it: the parts are in no order, and below the first
    // one found, such as the skip button of a cutscene, a line went to mid-height, though under the buttons along the top,
    // which fade as a cutscene starts, it was clear as well.
    private Vector2? HighestClear(Rect line, bool ofDraggables)
    {
        Vector2? highest = null;
        foreach (Vector2 centre in places)
        {
            if ((highest is null || centre.Y < highest.Value.Y) && IsClearAt(line, centre, ofFaces: true, ofDraggables))
            {
                highest = centre;
            }
        }

        return highest;
    }

    private Vector2? FirstClear(Rect line, bool ofFaces, bool ofDraggables = false)
    {
        foreach (Vector2 centre in places)
        {
            if (IsClearAt(line, centre, ofFaces, ofDraggables))
            {
                return centre;
            }
        }

        return null;
    }

    private bool IsClearAt(Rect line, Vector2 centre, bool ofFaces, bool ofDraggables)
    {
        Rect moved = line with { Position = centre - (line.Size / 2) };
        return moved.Y >= 0 && moved.YMax <= OVScreen.height && IsClear(moved, ofFaces) && !(ofDraggables && MeetsDraggable(moved));
    }

    // Whether a line meets a thing in view that the player can take hold of now, in pixels from the screen's top left.
    private static bool MeetsDraggable(Rect line)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return false;
        }

        foreach (DragBase drag in KickStarter.stateHandler.DragBases)
        {
            if (drag.CanGrab() && drag.Get<Collider>() is { Enabled: true } collider &&
                GuiBoxOf(collider.Bounds, camera) is { } box && FacesOnScreen.Overlap(line, box))
            {
                return true;
            }
        }

        return false;
    }

    // A box in the world on the screen, measured from the top left, or null where part of it is behind the camera.
    private static Rect? GuiBoxOf(Bounds box, Camera camera) =>
        FacesOnScreen.ScreenBoxOf(box, camera) is { } on
            ? new Rect(on.X, OVScreen.height - on.YMax, on.Width, on.Height)
            : null;

    private bool IsClear(Rect line, bool ofFaces)
    {
        foreach (Rect part in covered)
        {
            if (FacesOnScreen.Overlap(line, part))
            {
                return false;
            }
        }

        if (ofFaces)
        {
            foreach (Rect face in faces)
            {
                if (FacesOnScreen.Overlap(line, face))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
