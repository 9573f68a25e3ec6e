using OV;

namespace Quillon;

/// <summary>Something that places part of the interface over a hotspot, and goes when the game reloads.</summary>
public abstract class ScreenPlacer : Component
{
    protected const string WatchingDrone = "Watching Drone";

    // The menu of the buttons along the top of the screen.
    private const string TopBar = "MainUI";

    private const float MusicPlayerShift = 0.8f;

    // In canvas units: how far above their point the icons reach, and how far to each side for one icon and for a row.
    private const float IconBand = 82;
    private const float IconHalfWidth = 34;
    private const float IconsHalfWidth = 106;

    // In canvas units: the room that the label and icons keep above their point, as their rectangles hold it on the screen.
    // It leaves the label's top 24 under the buttons along the screen's top (84 deep with their margin): at 12 the label
    // of a tall thing, such as a door, seemed to hang from them.
    private const float TopRoom = 232;

    // In metres: hair and hats stand above a character's capsule.
    private const float HeadRoom = 0.2f;

    // In canvas units, between icons moved aside and the lettering they keep clear of.
    private const float LetteringGap = 8;

    // In canvas units: how far past the top of the character in control the foot of a row over a thing may reach. The icons
    // are rings, so the hair under the end of one still shows.
    private const float HairReach = 20;

    // Icons on the face of a thing come after icons clear over it, and before any that cover another thing or lie elsewhere.
    private const int OnFrontRank = 1;

    /// <summary>In pixels, from an ordinary hotspot's place on the screen.</summary>
    public Vector3 offset;

    [NotAuthored] public float npcHeight;

    /// <summary>Screen menus, such as the held item's bar, that the icons and label keep off while they show, wherever
    /// they lie.</summary>
    public List<string> keepOffMenus = [];

    private readonly List<KeepUncovered> lettering = [];
    private readonly List<KeepOffPlacedIcons> notices = [];
    private readonly List<Player> characters = [];
    private bool charactersGathered;

    private Scene? letteringScene;

    // Whether the other character counts by her whole figure, or by her face alone.
    private bool byWholeFigure = true;

    /// <summary>In canvas units: the room over its point that the place last found keeps under the screen's top, where it
    /// stands higher than rows otherwise may; null for the room that the interface keeps.</summary>
    protected float? RoomAbove { get; private set; }

    protected static Transform? SelectedControl => UiEventSystem.Current?.Selected?.Transform;

    protected static Vector3 OnScreen(Vector3 point) => KickStarter.CameraMain?.WorldToScreen(point).XY.WithZ(0) ?? default;

    /// <summary>The top of a character, over her hair or antenna, or of one of the few tall props; null for any other
    /// target.</summary>
    protected Vector3? TopOf(SceneObject target)
    {
        RoomAbove = null;
        Vector3 place = target.Transform.Position;
        if (target.Get<NPC>() is not null)
        {
            place.Y = target.Transform.LocalPosition.Y + CapsuleHeight(target) + HeadRoom;
        }
        else if (target.Get<Hotspot>()?.hotspotName is WatchingDrone or "Cyber Junkie")
        {
            place.Y += CapsuleHeight(target);
        }
        else if (target.Name == "Old Music Player")
        {
            place += new Vector3(-MusicPlayerShift, target.Get<BoxCollider>()?.Size.Y ?? 0, 0);
        }
        else
        {
            return null;
        }

        npcHeight = place.Y;
        return place;
    }

    /// <summary>Where an ordinary hotspot's label and icons hang from: the top of the thing, or beside the character in
    /// control where she stands in front of that.</summary>
    protected Vector3 AnchorOf(SceneObject target) => AnchorOf(target, IconPointOf(target));

    /// <summary>Where a character's label and icons hang from: over her head, or beside the character in control where
    /// that one stands taller behind her.</summary>
    protected Vector3 OverCharacter(SceneObject target, Vector3 top) => AnchorOf(target, OnScreen(top));

    // The other character counts as another thing by her whole figure where some place is clear of it; where none is, as
    // with Bix square in front of Zeni at the lift, by her face alone, which the icons and label never cover: across her
    // legs they still read as the thing's own.
    private Vector3 AnchorOf(SceneObject target, Vector3 point)
    {
        // Every place tried asks after the characters: gather them once for the whole search.
        CollectCharacters();
        charactersGathered = true;
        try
        {
            return AnchorOffCharacters(target, point);
        }
        finally
        {
            charactersGathered = false;
        }
    }

    private Vector3 AnchorOffCharacters(SceneObject target, Vector3 point)
    {
        Vector3 place = AnchorClearOf(target, point);
        Vector2 band = GroupBandOf(target);
        if (CharacterWithin(target, place.XY - (band with { Y = 0 }), place.XY + band) is null)
        {
            return place;
        }

        byWholeFigure = false;
        place = AnchorClearOf(target, point);
        byWholeFigure = true;
        return place;
    }

    private Vector3 AnchorClearOf(SceneObject target, Vector3 point)
    {
        RoomAbove = null;
        // The icons of a thing whose top is off the screen come down to its edge; they are kept off the character there.
        point.Y = MathF.Min(point.Y, Display.Height - (TopRoom * Scale));
        if (KickStarter.player is not { } player || player.SceneObject == target)
        {
            return point;
        }

        Vector3 feet = player.Transform.Position;
        Vector3 crown = feet + (Vector3.Up * (CapsuleHeight(player.SceneObject) + HeadRoom));
        Vector3 head = OnScreen(crown);
        Vector2 band = GroupBandOf(target);
        float body = ScreenBoxOf(player.SceneObject) is { } box ? (box.High.X - box.Low.X) / 2 : 0;
        float reach = band.X + body + (LetteringGap * Scale);
        float floor = OnScreen(feet).Y;
        bool isUnder = MathF.Abs(head.X - point.X) < reach && head.Y > point.Y && floor < point.Y + band.Y;
        Vector3 place = isUnder
            ? Beside(target, point, head, floor, reach)
            : OffOthers(target, OffLettering(target, point, band), band);
        return UnderNotices(target, place, band);
    }

    // A notice that came up at the top before the icons, such as the bag's as a thing is taken from the locker, keeps its
    // place while it is read: icons and label that would reach up to it hang that much lower, with the notice's own gap,
    // so that they do not touch it, where that lower place is clear; else they keep their place.
    private Vector3 UnderNotices(SceneObject target, Vector3 place, Vector2 band)
    {
        Vector3 lower = place with { Y = MathF.Min(place.Y, HighestUnderNotices(place, band)) };
        return lower != place && IsClearOffLettering(target, lower, band) ? lower : place;
    }

    // The highest point they may hang from, in pixels from the screen's foot.
    private float HighestUnderNotices(Vector3 point, Vector2 band)
    {
        float highest = float.MaxValue, gap = KeepOffPlacedIcons.Gap * Scale;
        notices.Clear();
        Scenes.Collect(notices);
        foreach (KeepOffPlacedIcons notice in notices)
        {
            if (!notice.IsActiveAndEnabled || notice.Transform is not UiRect plate)
            {
                continue;
            }

            Rect shown = FacesOnScreen.GuiRect(plate);
            float foot = Display.Height - shown.YMax;
            bool isOver = shown.X - gap < point.X + band.X && point.X - band.X < shown.XMax + gap && foot > point.Y;
            if (isOver && point.Y + band.Y + gap > foot)
            {
                highest = MathF.Min(highest, foot - gap - band.Y);
            }
        }

        return highest;
    }

    // With no one under the point, a row there that would cover another thing or the character in control, such as the
    // desks behind a low wide thing that a short character looks at, slides along over the thing past it, or hangs under
    // the thing, or under it and the other character's feet, or else lies on the face of a thing that stands before her,
    // or last slides along under the thing off a thing to drag or the other character, whichever is clear first; where
    // none is, it stays. A character's row first rises just over the things it meets at his head, such as the cabinet
    // behind Bix, no higher above his head than he is tall: under him it would hang below his feet and the character in
    // control's, at the foot of the screen where lines are read.
    private Vector3 OffOthers(SceneObject target, Vector3 point, Vector2 band)
    {
        if (IsClear(target, point, band, orPlayer: true) || ScreenBoxOf(target) is not { } own)
        {
            return point;
        }

        Vector3 along = ClearAlong(target, point, band, own.Low.X, own.High.X);
        return along != point && HangsOver(target, along) && IsClearOffLettering(target, along, band) ? along
            : target.Get<NPC>() is not null && OverNeighbour(target, point, band, own.High.Y - own.Low.Y) is { } over &&
                over.Y <= Display.Height - (TopRoom * Scale) ? over
            : Under(target, band) is { } under && IsClearOffLettering(target, under, band) ? under
            : Under(target, band) is { } across && UnderCharacter(target, across, band) is { } lower ? lower
            : target.Get<NPC>() is null && OnFront(target, band) is ({ } front, { } held) && IsClearOnFace(target, front, held)
                ? front
            : along != point && CoversDragOrCharacter(target, point, band) && IsClearOffLettering(target, along, band) ? along
            : target.Get<NPC>() is null && OverCrown(target, band) is { } crown ? Crowned(crown, band)
            : point;
    }

    // A thing crowned with lettering, such as the lift with its dial over the doors, keeps its row off the dial, so the row
    // hangs under the thing. Where that is taken too, as with Bix near the camera before Zeni at the lift and the crate
    // beside him, the row rises just over the lettering: it still reads as the thing's own there. It may stand higher
    // than the room that other rows keep over their point, as only the buttons along the top could be under it there, and
    // it keeps off those. Null where no lettering crowns the thing, or where that place leaves the screen or covers anything.
    private Vector3? OverCrown(SceneObject target, Vector2 band)
    {
        Vector3 point = IconPointOf(target);
        if (LetteringWithin(point.XY - (band with { Y = 0 }), point.XY + band) is null)
        {
            return null;
        }

        return ClearUnderTop(target, OverLettering(point, band), band);
    }

    // A place high over a thing, if the row hung there stays on the screen, off the buttons at the top, and covers nothing.
    private Vector3? ClearUnderTop(SceneObject target, Vector3 place, Vector2 band)
    {
        Vector2 low = place.XY - (band with { Y = 0 }), high = place.XY + band;
        return high.Y <= Display.Height && !MeetsTopButtons(low, high) && IsClearOffLettering(target, place, band) ? place : null;
    }

    // Under a thing that she stands before, such as the lift, the row hangs under her feet, farther below the thing than
    // just over its top lies above it, where its box takes in the lettering that crowns it, such as the lift's dial: the
    // interface's room over the top of the screen had brought its point down onto the dial. Over its top the row is
    // nearer, and still reads as the thing's own; the place under is kept where that is not clear, or not nearer.
    private Vector3 NearerOverCrown(SceneObject target, Vector3 under, Vector2 band)
    {
        if (target.Get<NPC>() is not null || ScreenBoxOf(target) is not { } own ||
            ClearUnderTop(target, OverLettering(IconPointOf(target), band), band) is not { } over)
        {
            return under;
        }

        return over.Y - own.High.Y < own.Low.Y - (under.Y + band.Y) ? Crowned(over, band) : under;
    }

    // The room kept over the point is then just the row's own, for the interface not to push it back down onto the lettering.
    private Vector3 Crowned(Vector3 place, Vector2 band)
    {
        RoomAbove = band.Y / Scale;
        return place;
    }

    // Whether a rectangle of the screen, in pixels, meets a button of the bar along the top, or comes nearer it than a gap.
    private bool MeetsTopButtons(Vector2 low, Vector2 high)
    {
        if (PlayerMenus.GetMenuWithName(TopBar) is not { } bar || !bar.IsOn())
        {
            return false;
        }

        var gap = new Vector2(LetteringGap * Scale);
        foreach (MenuElement element in bar.elements)
        {
            if (element is MenuButton { IsVisible: true, uiButton.Transform: UiRect rect } &&
                Meets((rect.LocalToScreen(rect.Rect.Min) - gap, rect.LocalToScreen(rect.Rect.Max) + gap), low, high))
            {
                return true;
            }
        }

        return false;
    }

    // A thing to drag takes the press meant for the icons over it, and the other character standing before a wide thing, as
    // Bix too near the camera in front of Zeni at the lift for the row to go under his feet, would wear them on his chest:
    // from either the row slides along past, so long as it still reaches under the thing, though its middle does not.
    private bool CoversDragOrCharacter(SceneObject target, Vector3 place, Vector2 band)
    {
        Vector2 low = place.XY - (band with { Y = 0 }), high = place.XY + band;
        return DragWithin(target, low, high) is not null || CharacterWithin(target, low, high) is not null;
    }

    // On the face of a thing, what stands behind it is hidden by it, such as the foot of a cabinet behind a desk.
    private bool IsClearOnFace(SceneObject target, Vector3 place, Vector2 band) =>
        IsOnScreenOffLettering(place, band) &&
        OtherWithin(target, place.XY - (band with { Y = 0 }), place.XY + band, orPlayer: true, hiddenBy: target) is null;

    /// <summary>Whether a rectangle of the screen, in pixels, meets another hotspot that is on, a thing that can be dragged,
    /// lettering on the set, or the character in control when that is asked for.</summary>
    protected bool CoversOthers(SceneObject target, Vector2 low, Vector2 high, bool orPlayer) =>
        OtherWithin(target, low, high, orPlayer) is not null;

    // The screen box of the first of those that a rectangle meets, if any.
    // With hiddenBy, things farther from the camera than it do not count.
    private (Vector2 Low, Vector2 High)? OtherWithin(
        SceneObject target, Vector2 low, Vector2 high, bool orPlayer, SceneObject? hiddenBy = null)
    {
        foreach (Hotspot other in KickStarter.stateHandler.Hotspots)
        {
            if (other.SceneObject != target && other.IsOn() && !IsBehind(other.SceneObject, hiddenBy) &&
                ScreenBoxOf(other.SceneObject) is { } box && Meets(box, low, high))
            {
                return box;
            }
        }

        if (DragWithin(target, low, high, hiddenBy) is { } dragged)
        {
            return dragged;
        }

        if ((LetteringWithin(low, high) ?? MenuWithin(low, high)) is { } letters)
        {
            return letters;
        }

        // The other character is as much another thing, though the player may have no word with her.
        if (CharacterWithin(target, low, high, hiddenBy) is { } figure)
        {
            return figure;
        }

        if (!orPlayer || KickStarter.player is not { } player || player.SceneObject == target)
        {
            return null;
        }

        return hiddenBy is null
            ? FigureBy(target, player) is { } body && Meets(body, low, high) ? body : null
            : ShownPartWithin(hiddenBy, player, low, high);
    }

    // A thing to drag is as much another thing as a hotspot: icons over it would take the press meant for it. So where the
    // row under a thing finds no clear place, it still slides off such a one, as off the crate put down before the lift,
    // while it reaches under the thing, though its middle no longer does.
    private static (Vector2 Low, Vector2 High)? DragWithin(
        SceneObject target, Vector2 low, Vector2 high, SceneObject? hiddenBy = null)
    {
        foreach (DragBase drag in KickStarter.stateHandler.DragBases)
        {
            if (drag.SceneObject != target && drag.CanGrab() && !IsBehind(drag.SceneObject, hiddenBy) &&
                ScreenBoxOf(drag.SceneObject) is { } box && Meets(box, low, high))
            {
                return box;
            }
        }

        return null;
    }

    // The drawn figure, or the face, of a playable character not in control that a rectangle meets, if any; with hiddenBy,
    // not one who stands farther from the camera than it.
    private (Vector2 Low, Vector2 High)? CharacterWithin(
        SceneObject target, Vector2 low, Vector2 high, SceneObject? hiddenBy = null)
    {
        if (!charactersGathered)
        {
            CollectCharacters();
        }

        foreach (Player character in characters)
        {
            if (character != KickStarter.player && character.SceneObject != target && !IsBehind(character.SceneObject, hiddenBy) &&
                ShownOf(character) is { } shown && Meets(shown, low, high))
            {
                return shown;
            }
        }

        return null;
    }

    private void CollectCharacters()
    {
        characters.Clear();
        Scenes.Collect(characters);
    }

    private (Vector2 Low, Vector2 High)? ShownOf(Player character)
    {
        if (byWholeFigure)
        {
            return FacesOnScreen.DrawnOf(character) is { } drawn ? ScreenBoxOf(drawn) : null;
        }

        // Measured from the screen's top, as the menus are.
        return FacesOnScreen.Of(character) is { } face
            ? (new Vector2(face.X, Display.Height - face.YMax), new Vector2(face.XMax, Display.Height - face.Y))
            : null;
    }

    // Of the character in control standing behind a thing, what shows above its top or beside it, where a rectangle meets it.
    private (Vector2 Low, Vector2 High)? ShownPartWithin(SceneObject thing, Player player, Vector2 low, Vector2 high)
    {
        if (ScreenBoxOf(player.SceneObject) is not { } body)
        {
            return null;
        }

        if (!StandsBehind(thing, player) || ScreenBoxOf(thing) is not { } own)
        {
            return Meets(body, low, high) ? body : null;
        }

        // Her box is her capsule's, wider than her figure: a sliver of it by the thing's edge is none of her that shows.
        float sliver = LetteringGap * Scale;
        (Vector2, Vector2) over = (body.Low with { Y = MathF.Max(body.Low.Y, own.High.Y) }, body.High);
        (Vector2, Vector2) left = (body.Low, body.High with { X = MathF.Min(body.High.X, own.Low.X - sliver) });
        (Vector2, Vector2) right = (body.Low with { X = MathF.Max(body.Low.X, own.High.X + sliver) }, body.High);
        return IsShownWithin(over) || IsShownWithin(left) || IsShownWithin(right) ? body : null;

        bool IsShownWithin((Vector2 Low, Vector2 High) part) =>
            part.Low.X < part.High.X && part.Low.Y < part.High.Y && Meets(part, low, high);
    }

    // The part of the character in control that shows by a thing, on the screen: where she stands behind a thing nearer the
    // camera, within its width, the thing and what it rests on, such as a desk, hide her below its foot, so a label there
    // covers nothing of her. So they do where she stands past the whole thing and partly beside it, as behind the film
    // reader's table: her box is her capsule's, and counted whole there it took her hidden feet for shown and sent the row
    // under the thing up onto what stands behind her. Null where she is not on the screen.
    private static (Vector2 Low, Vector2 High)? FigureBy(SceneObject target, Player player)
    {
        if (ScreenBoxOf(player.SceneObject) is not { } body || !StandsBehind(target, player) || ScreenBoxOf(target) is not { } own)
        {
            return ScreenBoxOf(player.SceneObject);
        }

        bool isWithin = own.Low.X <= body.Low.X && body.High.X <= own.High.X;
        bool isPartly = body.Low.X < own.High.X && own.Low.X < body.High.X && StandsPast(target, player);
        if (!isWithin && !isPartly)
        {
            return body;
        }

        return body.High.Y <= own.Low.Y ? null : (body.Low with { Y = MathF.Max(body.Low.Y, own.Low.Y) }, body.High);
    }

    // Whether the character in control stands farther from the camera than the thing: its box's centre against her feet, so
    // also a thing off to her side.
    private static bool StandsBehind(SceneObject target, Player player) =>
        target.Get<Collider>() is { } collider && KickStarter.CameraMainTransform is { } eye &&
        Vector3.Distance(eye.Position, player.Transform.Position) > Vector3.Distance(eye.Position, collider.Bounds.Center);

    // Whether the feet of the character in control lie farther along the camera's view than every corner of the thing's box.
    private static bool StandsPast(SceneObject target, Player player)
    {
        if (target.Get<Collider>() is not { } collider || KickStarter.CameraMainTransform is not { } eye)
        {
            return false;
        }

        Bounds box = collider.Bounds;
        float feet = Vector3.Dot(player.Transform.Position - eye.Position, eye.Forward);
        for (int corner = 0; corner < 8; corner++)
        {
            if (Vector3.Dot(Vector3.Lerp(box.Min, box.Max, CornerOf(corner)) - eye.Position, eye.Forward) >= feet)
            {
                return false;
            }
        }

        return true;
    }

    // Whether a thing's box stands farther from the camera than another's; false without the other.
    private static bool IsBehind(SceneObject thing, SceneObject? before) =>
        before is not null && thing.Get<Collider>() is { } far && before.Get<Collider>() is { } near &&
        KickStarter.CameraMainTransform is { } eye &&
        Vector3.Distance(eye.Position, far.Bounds.Center) > Vector3.Distance(eye.Position, near.Bounds.Center);

    /// <summary>The corners of a thing's box on the screen, in pixels; null when it has none or is behind the camera.</summary>
    protected static (Vector2 Low, Vector2 High)? ScreenBoxOf(SceneObject thing) =>
        thing.Get<Collider>() is { Enabled: true } collider ? ScreenBoxOf(collider.Bounds) : null;

    private static (Vector2 Low, Vector2 High)? ScreenBoxOf(Bounds box)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return null;
        }

        (Vector2 low, Vector2 high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 at = camera.WorldToScreen(Vector3.Lerp(box.Min, box.Max, CornerOf(corner)));
            if (at.Z <= 0)
            {
                return null;
            }

            (low, high) = (Vector2.Min(low, at.XY), Vector2.Max(high, at.XY));
        }

        return (low, high);
    }

    protected float Scale => Get<UiCanvas>()?.ScaleFactor ?? 1;

    // For the placer's whole life: the interface it belongs to is switched off and on again in every frame beside a hotspot,
    // and each subscription would make new delegates.
    protected override void OnCreated() => ConsoleSupport.OnSceneReloading += OnSceneReloading;

    protected override void OnDestroyed() => ConsoleSupport.OnSceneReloading -= OnSceneReloading;

    private static Vector3 CornerOf(int corner) => new(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);

    /// <summary>Where a hotspot marks its icons to go, or else the top of its box as the camera sees it.</summary>
    protected static Vector3 IconPointOf(SceneObject target)
    {
        if (target.Get<Hotspot>() is { centrePointOverrides: not CentrePointOverrides.FacingPositionOnly } hotspot &&
            hotspot.centrePoint.Exists())
        {
            return OnScreen(hotspot.centrePoint.Position);
        }

        Vector3 point = OnScreen(target.Transform.Position);
        return ScreenBoxOf(target) is { } box ? point with { Y = box.High.Y } : point;
    }

    private static bool Meets((Vector2 Low, Vector2 High)? box, Vector2 low, Vector2 high) =>
        box is { } found && found.Low.X < high.X && low.X < found.High.X && found.Low.Y < high.Y && low.Y < found.High.Y;

    // Off the character's head, beside it on either side, above it or under the thing, so that the icons read as the thing's
    // own: first where they stand over the thing and cover nothing, then over it though they cover another thing, then clear
    // elsewhere, each at the place nearest the thing; on the face of a thing that hides her they come before any of those
    // that cover another thing. A place that covers lettering or leaves the screen is not taken; where each does, they
    // keep the thing's side. Over her head they read as the thing's own only where its top reaches her waist: a thing
    // lower down, by her feet, would lend its icons to what stands behind her at head height.
    private Vector3 Beside(SceneObject target, Vector3 point, Vector3 head, float floor, float reach)
    {
        float side = point.X >= head.X ? 1 : -1;
        Vector3 near = point with { X = head.X + (side * reach) }, far = point with { X = head.X - (side * reach) };
        Vector3 above = point with { Y = head.Y };
        Vector2 band = GroupBandOf(target);
        (float left, float right) = ScreenBoxOf(target) is { } own ? (own.Low.X, own.High.X) : (point.X, point.X);
        (Vector3 best, float least) = (near, float.MaxValue);
        // A character short enough to stand before her shoulders, such as Bix, is named by the label over the row, and
        // nothing stands behind her there to take it: over her head it is still his.
        bool isLow = target.Get<NPC>() is null && point.Y - floor < (head.Y - floor) / 2;
        Consider(near, orPlayer: false);
        Consider(far, orPlayer: false);
        if (ReachesHairOnly(point))
        {
            Consider(point, orPlayer: false);
        }

        RiseOver(near);
        RiseOver(far);
        if (above.Y <= Display.Height - (TopRoom * Scale))
        {
            Consider(above, orPlayer: true);
        }

        if (target.Get<NPC>() is not null && AboveLettering(target, above, band) is { } overSet)
        {
            Consider(overSet, orPlayer: true);
        }

        if (Under(target, band) is { } under)
        {
            Consider(ClearAlong(target, under, band, left, right), orPlayer: true);
        }

        // Just under a small thing by her feet and slid along past her, they hang nearer it than under her feet.
        if (Under(target, band, underHer: false) is { } close)
        {
            Consider(ClearAlong(target, close, band, left, right), orPlayer: true);
        }

        // A character's face is what the player looks at: her icons never lie on it.
        if (target.Get<NPC>() is null && OnFront(target, band) is ({ } front, { } held) && IsOnScreenOffLettering(front, held) &&
            !CoversOthers(target, front.XY - (held with { Y = 0 }), front.XY + held, orPlayer: false))
        {
            Rank(front, OnFrontRank);
        }

        return best;

        void Consider(Vector3 place, bool orPlayer)
        {
            if (!IsOnScreenOffLettering(place, band))
            {
                return;
            }

            Vector2 low = place.XY - (band with { Y = 0 }), high = place.XY + band;
            float gap = LetteringGap * Scale;
            bool isOver = low.X < right + gap && left - gap < high.X && (place.Y <= point.Y || !isLow);
            bool covers = RowCoversOthers(target, place, orPlayer);
            Rank(place, (isOver, covers) switch
            {
                (true, false) => 0,
                (true, true) => OnFrontRank + 1,
                (false, false) => OnFrontRank + 2,
                (false, true) => OnFrontRank + 3,
            });
        }

        // Beside her at the thing's height they may meet a low thing that lies on it or by it, such as a crate on a paper:
        // raised over that and still under her head, or else moved on past it away from her, while they still reach over
        // the thing, they read as its own and leave the other clear.
        void RiseOver(Vector3 place)
        {
            if (OtherWithin(target, place.XY - (band with { Y = 0 }), place.XY + band, orPlayer: false) is not { } met)
            {
                return;
            }

            float gap = LetteringGap * Scale;
            Vector3 risen = place with { Y = met.High.Y + gap };
            Vector3 past = place with { X = place.X >= head.X ? met.High.X + band.X + gap : met.Low.X - band.X - gap };
            if (risen.Y + band.Y <= head.Y && IsClearOver(risen))
            {
                Rank(risen, 0);
            }
            else if (IsClearOver(past))
            {
                Rank(past, 0);
            }
        }

        bool IsClearOver(Vector3 place)
        {
            Vector2 low = place.XY - (band with { Y = 0 }), high = place.XY + band;
            float gap = LetteringGap * Scale;
            return low.X < right + gap && left - gap < high.X && IsOnScreenOffLettering(place, band) &&
                !CoversOthers(target, low, high, orPlayer: true);
        }

        void Rank(Vector3 place, int rank)
        {
            float score = (rank * Display.Width * 4) + Vector3.Distance(place, point);
            if (score < least)
            {
                (best, least) = (place, score);
            }
        }
    }

    // Whether the row hung from a place meets another thing: the icons, and over them the label, each by its own width.
    // Counted as one box as wide as the label and as deep as both, a single icon under a wide label took the room beside
    // it for its own: the fuse box's eye, over the box, was taken for lying on the door beside it, and went over the tool
    // wall beside Zeni's head instead.
    private bool RowCoversOthers(SceneObject target, Vector3 place, bool orPlayer)
    {
        Vector2 icons = BandOf(target);
        if (CoversOthers(target, place.XY - (icons with { Y = 0 }), place.XY + icons, orPlayer))
        {
            return true;
        }

        if (InteractionOnNearest.Current?.HotspotUIPosition is not { LabelReach: { } label, LabelFoot: { } foot })
        {
            return false;
        }

        return CoversOthers(
            target, new Vector2(place.X - label.X, place.Y + foot), new Vector2(place.X + label.X, place.Y + label.Y), orPlayer);
    }

    // Whether a row hung from a point over a thing, such as one on a stove by her shoulder, meets no more of the character in
    // control than the top of her hair: over her head it would hang too far above the thing to read as its own.
    private bool ReachesHairOnly(Vector3 point) =>
        KickStarter.player is { } player && ScreenBoxOf(player.SceneObject) is { } body &&
        body.High.Y - point.Y <= HairReach * Scale;

    // Where the icons and the label above them lie on the face of a thing nearer the camera than the character in control,
    // with their top at the thing's top: they cover the thing alone. This ranks below every clear place over the thing.
    // Lettering on the face, such as the prints in a film reader, is what the player came to read: there the icons alone
    // stand just over it, still on the face, and the label finds its own place. With the band that the place then holds;
    // null where she stands nearer, or where the thing is too low on the screen to hold them.
    private (Vector3 Place, Vector2 Band)? OnFront(SceneObject target, Vector2 band)
    {
        if (ScreenBoxOf(target) is not { } own || KickStarter.player is not { } player || !StandsBehind(target, player))
        {
            return null;
        }

        var front = new Vector3((own.Low.X + own.High.X) / 2, own.High.Y - band.Y, 0);
        if (LetteringWithin(front.XY - (band with { Y = 0 }), front.XY + band) is { } letters)
        {
            // The rings stand a little above their point, which keeps them off the lettering's top.
            Vector2 icons = BandOf(target);
            front.Y = letters.High.Y;
            return front.Y + icons.Y <= own.High.Y ? (front, icons) : null;
        }

        return front.Y >= own.Low.Y ? (front, band) : null;
    }

    // The place just over the lettering that a row hung from a point meets, and over any it then meets.
    private Vector3 OverLettering(Vector3 point, Vector2 band)
    {
        // A few pieces of lettering at most; the bound only keeps a mistake in content from hanging the frame.
        for (int step = 0; step < 4 && LetteringWithin(point.XY - (band with { Y = 0 }), point.XY + band) is { } letters; step++)
        {
            point.Y = letters.High.Y + (LetteringGap * Scale);
        }

        return point;
    }

    // Icons that would cover lettering slide along their row past it, and past any they then meet, to the nearer side where
    // they cover nothing, so long as they still hang over the thing. A narrow thing under wide lettering would lose them to
    // its neighbour that way, so they go under it instead, even where they touch another thing there, as they still read as
    // its own; only where that leaves the screen or meets lettering do they slide further off. The band is half the width
    // of what hangs from the point and its height above it, in pixels.
    protected Vector3 OffLettering(SceneObject target, Vector3 point, Vector2 band)
    {
        if (LetteringWithin(point.XY - (band with { Y = 0 }), point.XY + band) is null)
        {
            return point;
        }

        Vector3 before = PastLettering(point, band, -1), after = PastLettering(point, band, 1);
        if (point.X - before.X > after.X - point.X)
        {
            (before, after) = (after, before);
        }

        return HangsOver(target, before) && IsClear(target, before, band, orPlayer: true) ? before
            : HangsOver(target, after) && IsClear(target, after, band, orPlayer: true) ? after
            : target.Get<NPC>() is not null && AboveLettering(target, point, band) is { } above ? above
            : Under(target, band) is { } under && IsOnScreenOffLettering(under, band)
                ? NearerOverCrown(target, UnderCharacter(target, under, band) ?? under, band)
            : IsClear(target, before, band, orPlayer: true) ? before
            : IsClear(target, after, band, orPlayer: true) ? after
            : point;
    }

    // A character's icons belong over her head: where the set marked beside it at that height would be covered, they rise
    // just over it, if that stays under the buttons at the top and covers nothing; null where it does not.
    private Vector3? AboveLettering(SceneObject target, Vector3 point, Vector2 band)
    {
        point = OverLettering(point, band);
        return point.Y <= Display.Height - (TopRoom * Scale) && IsClear(target, point, band, orPlayer: true) &&
            LetteringWithin(point.XY - (band with { Y = 0 }), point.XY + band) is null ? point : null;
    }

    /// <summary>Where a wide label over a thing would cover a neighbour or the character in control, it slides along over
    /// the thing past them, or else rises just over a neighbour it meets, or else hangs under the thing where that is clear,
    /// or else just over a menu at the foot that takes that place; where none is clear, or each would lie on lettering, it
    /// keeps its place.</summary>
    protected Vector3 OffNeighbours(SceneObject target, Vector3 point, Vector2 band)
    {
        if (IsClear(target, point, band, orPlayer: true) || ScreenBoxOf(target) is not { } own)
        {
            return point;
        }

        Vector3 along = ClearAlong(target, point, band, own.Low.X, own.High.X);
        return IsClearOffLettering(target, along, band) ? along
            : OverNeighbour(target, point, band, IconBand * Scale) is { } over ? over
            : Under(target, band) is { } under && IsClearOffLettering(target, under, band) ? under
            : OverMenu(target, own, band) is { } risen ? risen
            : point;
    }

    // A neighbour that reaches a little higher than the thing, such as a box on the wall beside a radio on a shelf: the label
    // rises just over it, no more than `most` pixels above its point (for a label, as high as the icons' own label would
    // stand over the thing), and so still reads as the thing's. Never over the character in control, whose head would take it
    // too far up, onto whatever stands behind her. Null where nothing but a neighbour is met, or that place is not clear.
    private Vector3? OverNeighbour(SceneObject target, Vector3 point, Vector2 band, float most)
    {
        Vector3 risen = point;
        // A few neighbours at most; the bound only keeps a mistake in content from hanging the frame.
        for (int step = 0; step < 4; step++)
        {
            if (OtherWithin(target, risen.XY - (band with { Y = 0 }), risen.XY + band, orPlayer: false) is not { } met)
            {
                return risen.Y - point.Y <= most && IsClearOffLettering(target, risen, band) ? risen : null;
            }

            risen.Y = met.High.Y + (LetteringGap * Scale);
        }

        return null;
    }

    // Under a thing low on the screen a menu at the foot, such as the held item's bar, may take the place: the label rises
    // just over the menu onto the thing's lower part, where it still reads as the thing's own. A thing that stands before
    // the character in control hides her there, so only the other things count. Null where that would reach past the
    // thing's top or meet something.
    private Vector3? OverMenu(SceneObject target, (Vector2 Low, Vector2 High) own, Vector2 band)
    {
        float gap = LetteringGap * Scale;
        var under = new Vector3((own.Low.X + own.High.X) / 2, own.Low.Y - gap - band.Y, 0);
        if (MenuWithin(under.XY - (band with { Y = 0 }), under.XY + band) is not { } menu || KickStarter.player is not { } player)
        {
            return null;
        }

        Vector3 risen = under with { Y = menu.High.Y + gap };
        return risen.Y + band.Y <= own.High.Y && IsOnScreenOffLettering(risen, band) &&
            IsClear(target, risen, band, orPlayer: !StandsBehind(target, player)) ? risen : null;
    }

    private bool IsClearOffLettering(SceneObject target, Vector3 place, Vector2 band) =>
        IsClear(target, place, band, orPlayer: true) && IsOnScreenOffLettering(place, band);

    private bool IsOnScreenOffLettering(Vector3 place, Vector2 band)
    {
        Vector2 low = place.XY - (band with { Y = 0 }), high = place.XY + band;
        return low.X >= 0 && high.X <= Display.Width && LetteringWithin(low, high) is null;
    }

    // Whether icons hung from a place have their middle over the thing's own width.
    private bool HangsOver(SceneObject target, Vector3 place)
    {
        float gap = LetteringGap * Scale;
        return ScreenBoxOf(target) is not { } own || (own.Low.X - gap <= place.X && place.X <= own.High.X + gap);
    }

    // Where the icons and the label above them hang just under the thing, and, unless told not to, under the character in
    // control where she stands before it or where they would reach across her, as under a narrow thing at her shoulder;
    // null where that leaves the screen, or where her feet would take them too far below the thing to read as its own.
    private Vector3? Under(SceneObject target, Vector2 band, bool underHer = true)
    {
        if (ScreenBoxOf(target) is not { } own)
        {
            return null;
        }

        float middle = (own.Low.X + own.High.X) / 2, gap = LetteringGap * Scale, bottom = own.Low.Y;
        var low = new Vector2(middle - band.X, bottom - gap - band.Y);
        if (underHer && KickStarter.player is { } player && player.SceneObject != target && FigureBy(target, player) is { } body)
        {
            bool isBefore = body.Low.X < own.High.X && own.Low.X < body.High.X;
            if (isBefore && own.Low.Y - body.Low.Y > RiseUnderHer)
            {
                return null;
            }

            if (isBefore || (Meets(body, low, low + (band * 2) with { Y = band.Y }) && own.Low.Y - body.Low.Y <= FeetReach))
            {
                bottom = MathF.Min(bottom, body.Low.Y);
            }
        }

        float y = bottom - gap - band.Y;
        return y < 0 ? null : new Vector3(middle, y, 0);
    }

    // Under a thing that the other character stands before, such as the lift with Bix in front of Zeni at it, the row would
    // lie across his legs: it hangs under his feet too, still under the thing, where that is on the screen and clear. Null
    // where he is not met there.
    private Vector3? UnderCharacter(SceneObject target, Vector3 under, Vector2 band)
    {
        if (CharacterWithin(target, under.XY - (band with { Y = 0 }), under.XY + band) is not { } figure)
        {
            return null;
        }

        Vector3 lower = under with { Y = figure.Low.Y - (LetteringGap * Scale) - band.Y };
        return lower.Y >= 0 && IsClearOffLettering(target, lower, band) ? lower : null;
    }

    // Icons under a thing that would touch its neighbour there slide along their row past it, away from it, so long as the
    // row still reaches under the thing and stays on the screen; where that finds no clear place they stay in the middle.
    private Vector3 ClearAlong(SceneObject target, Vector3 place, Vector2 band, float left, float right)
    {
        if (OtherWithin(target, place.XY - (band with { Y = 0 }), place.XY + band, orPlayer: true) is not { } met)
        {
            return place;
        }

        float side = (met.Low.X + met.High.X) / 2 < place.X ? 1 : -1, gap = LetteringGap * Scale;
        Vector3 along = place;
        // A few neighbours at most; the bound only keeps a mistake in content from hanging the frame.
        for (int step = 0; step < 4; step++)
        {
            along.X = side > 0 ? met.High.X + band.X + gap : met.Low.X - band.X - gap;
            bool isUnder = along.X - band.X < right && left < along.X + band.X;
            if (!isUnder || along.X - band.X < 0 || along.X + band.X > Display.Width)
            {
                return place;
            }

            if (OtherWithin(target, along.XY - (band with { Y = 0 }), along.XY + band, orPlayer: true) is not { } next)
            {
                return along;
            }

            met = next;
        }

        return place;
    }

    // In pixels: how far below the foot of a thing she stands before her feet may lie for its icons to go under them. The
    // icons' own height at the interface's reference size, taken as a length in the room, which the screen shows in
    // proportion to its height: counted in the interface's scale, which follows the width at 1024x768, it came out short
    // there, and the keypad's row lay across Zeni when she came to it from the right.
    private float RiseUnderHer =>
        IconBand * Display.Height / (Get<UiCanvasScaler>() is { } scaler ? scaler.ReferenceResolution.Y : Display.Height);

    // In pixels: how far below a thing beside her the feet of the character in control may lie for its icons to go under
    // them. A length in the room, which the screen shows in proportion to its height whatever the interface's scale.
    private static float FeetReach => Display.Height / 8f;

    private Vector3 PastLettering(Vector3 point, Vector2 band, float side)
    {
        float gap = LetteringGap * Scale;
        // A row holds a few pieces of lettering at most; the bound only keeps a mistake in content from hanging the frame.
        for (int step = 0; step < 8 && LetteringWithin(point.XY - (band with { Y = 0 }), point.XY + band) is { } letters; step++)
        {
            point.X = side < 0 ? letters.Low.X - band.X - gap : letters.High.X + band.X + gap;
        }

        return point;
    }

    private bool IsClear(SceneObject target, Vector3 place, Vector2 band, bool orPlayer) =>
        place.X - band.X >= 0 && place.X + band.X <= Display.Width &&
        !CoversOthers(target, place.XY - (band with { Y = 0 }), place.XY + band, orPlayer);

    // Half the width of the icons and their height above their point, in pixels.
    private Vector2 BandOf(SceneObject target) => new Vector2(
        target.Get<Hotspot>() is { useButtons.Count: >= 2 } ? IconsHalfWidth : IconHalfWidth, IconBand) * Scale;

    // The icons with the label above them, which hang from the same point and so move as one.
    private Vector2 GroupBandOf(SceneObject target) =>
        InteractionOnNearest.Current?.HotspotUIPosition?.LabelReach is { } label
            ? Vector2.Max(BandOf(target), label)
            : BandOf(target);

    /// <summary>The screen box of lettering of the current scene that a rectangle meets, if any.</summary>
    private (Vector2 Low, Vector2 High)? LetteringWithin(Vector2 low, Vector2 high)
    {
        foreach (KeepUncovered letters in LetteringOnSet())
        {
            if (letters.IsShown && ScreenBoxOf(letters.WorldBounds) is { } box && Meets(box, low, high))
            {
                return box;
            }
        }

        return null;
    }

    // The screen box of the first menu to keep off that shows and that a rectangle meets, if any.
    private (Vector2 Low, Vector2 High)? MenuWithin(Vector2 low, Vector2 high)
    {
        foreach (string name in keepOffMenus)
        {
            if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { IsActiveAndEnabled: true } shown } menu && menu.IsOn())
            {
                (Vector2 Low, Vector2 High) box = (shown.LocalToScreen(shown.Rect.Min), shown.LocalToScreen(shown.Rect.Max));
                if (Meets(box, low, high))
                {
                    return box;
                }
            }
        }

        return null;
    }

    // Lettering is part of the set, so it is gathered once a scene.
    private List<KeepUncovered> LetteringOnSet()
    {
        if (letteringScene != Scenes.Active)
        {
            letteringScene = Scenes.Active;
            lettering.Clear();
            Scenes.Collect(lettering);
        }

        return lettering;
    }

    private static float CapsuleHeight(SceneObject target) =>
        target.Get<CapsuleCollider>()?.Height ?? target.Get<CharacterMotor>()?.Height ?? 0;

    private void OnSceneReloading()
    {
        if (IsActiveAndEnabled)
        {
            SceneObject.Destroy();
        }
    }
}
