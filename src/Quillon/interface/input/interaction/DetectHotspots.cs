using static OV.InputContext;

namespace OV;

/// <summary>A trigger volume, carried by a character, that collects the hotspots nearby and picks one of them.</summary>
public class DetectHotspots : Component
{
    [NotAuthored] public Hotspot? nearestHotspot;

    private List<Hotspot> hotspots = [];
    private int selected;
    private int hotspotLayerInt;
    private int distantHotspotLayerInt;

    // In metres across the floor: farther from where she came up to him, she has walked elsewhere.
    private const float LeftHimAt = 0.3f;

    // The character this one last walked up to, until it walks anywhere else: he does not give way to her. And where she
    // stood when she came up to him: a drag walks her with no path and no thing to walk to.
    private Hotspot? walkedUpTo;
    private Vector3 cameUpAt;

    // The hotspots reported inside the volume since the nearest was last chosen, in the order reported. The physics reports
    // its pairs in no set order, so the nearest is chosen from all of them at once, when it is next asked for.
    private readonly List<Hotspot> noticed = [];

    public Hotspot? NearestHotspot
    {
        get
        {
            ChooseNearest();
            return nearestHotspot.OrNull();
        }
    }

    public void _Update()
    {
        ChooseNearest();
        if (nearestHotspot?.SceneObject.Layer == Layers.IndexOf(Settings.deactivatedLayer))
        {
            nearestHotspot = null;
        }

        if (!IsActivePlayer())
        {
            // While the other is played, she has come up to no one.
            walkedUpTo = null;
            return;
        }

        if (!State.IsInGameplay())
        {
            return;
        }

        NoteWalkedUpTo();
        float push = Controls.InputGetButtonDown("CycleHotspotsLeft") ? -1
            : Controls.InputGetButtonDown("CycleHotspotsRight") ? 1
            : Controls.InputGetAxis("CycleHotspots");
        if (Math.Abs(push) > PlayerInput.AxisPressThreshold)
        {
            CycleHotspots(push > 0);
        }
    }

    public Hotspot? GetSelected() => hotspots.Count == 0 ? null : Settings.hotspotsInVicinity switch
    {
        HotspotsInVicinity.NearestOnly => SelectNearest(),
        HotspotsInVicinity.CycleMultiple => SelectCycled(),
        _ => null,
    };

    public Hotspot[] GetAllDetectedHotspots() => [.. hotspots];

    public bool IsHotspotInTrigger(Hotspot? hotspot) => hotspot is not null && hotspots.Contains(hotspot);

    public bool IsLayerCorrect(int layer, bool distantToo = false) =>
        layer == hotspotLayerInt || (distantToo && layer == distantHotspotLayerInt);

    public void HighlightAll()
    {
        // By index, because a highlight's callbacks may turn hotspots off.
        for (int i = 0; i < hotspots.Count; i++)
        {
            hotspots[i].OrNull()?.highlight.OrNull()?.HighlightOn();
        }
    }

    public void ForceRemoveHotspot(Hotspot? hotspot)
    {
        if (hotspot is not null)
        {
            Forget(hotspot);
            hotspot.highlight.OrNull()?.HighlightOff();
        }
    }

    public void CycleHotspots(bool goRight)
    {
        selected += goRight ? 1 : -1;
        selected = selected >= hotspots.Count ? 0 : selected < 0 ? hotspots.Count - 1 : selected;
    }

    protected override void OnEnabled()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnUnregisterHotspot += ForceRemoveHotspot;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnUnregisterHotspot -= ForceRemoveHotspot;
    }

    protected override void OnStarted()
    {
        if (KickStarter.settingsManager is not { } settings)
        {
            return;
        }

        string ownLayer = Layers.NameOf(SceneObject.Layer);
        if (ownLayer == settings.hotspotLayer)
        {
            OVDebug.LogWarning(
                "The HotspotDetector's layer, " + ownLayer + ", is the same used by Hotspots, and will prevent Hotspots from " +
                "being properly detected. It should be moved to the Ignore Raycast layer.",
                SceneObject);
        }

        hotspotLayerInt = Layers.IndexOf(settings.hotspotLayer);
        distantHotspotLayerInt = Layers.IndexOf(settings.distantHotspotLayer);
    }

    protected override void OnTriggerStayed(Collider other) => Notice(other);

    protected override void OnTriggerStayed2D(Collider2D other) => Notice(other);

    protected override void OnTriggerExited(Collider other) => Lose(other);

    protected override void OnTriggerExited2D(Collider2D other) => Lose(other);

    private void OnInitialiseScene()
    {
        hotspots.Clear();
        noticed.Clear();
        (nearestHotspot, walkedUpTo) = (null, null);
        selected = 0;
        OfferListToListeners();
    }

    private bool IsActivePlayer() =>
        KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow } ||
        KickStarter.player?.hotspotDetector == this;

    private bool IsReachable(Hotspot hotspot) => hotspot.Exists() && IsLayerCorrect(hotspot.SceneObject.Layer);

    private float SquaredDistanceTo(Hotspot hotspot) => Vector3.DistanceSquared(Transform.Position, hotspot.Transform.Position);

    // The nearest thing, unless a character who gives way to this one, following at its heels or stepping out of its way,
    // stands nearer and the thing does not lie in front more squarely than he does: he stood nearer than the thing she had
    // walked up to, behind it or just beside it, and his icons were offered instead. He is weighed against the nearest thing
    // alone, not against each hotspot as it is reported, so the choice is the same in any order. The one chosen before stays
    // unless another is as near, and of two as near, the one reported later is chosen.
    private void ChooseNearest()
    {
        if (noticed.Count == 0)
        {
            return;
        }

        Hotspot? before = nearestHotspot.OrNull();
        Hotspot? thing = Nearest(before, givingWay: false, passedBy: null);
        nearestHotspot = Nearest(before, givingWay: true, passedBy: thing) is { } character &&
            (thing is null || SquaredDistanceTo(character) <= SquaredDistanceTo(thing))
            ? character
            : thing;
        noticed.Clear();
    }

    // Of the one chosen before and those noticed since, the nearest that gives way, or that does not; leaving out a character
    // that the given thing lies in front of more squarely.
    private Hotspot? Nearest(Hotspot? before, bool givingWay, Hotspot? passedBy)
    {
        Hotspot? nearest = null;
        for (int i = -1; i < noticed.Count; i++)
        {
            Hotspot? hotspot = i < 0 ? before : noticed[i];
            if (hotspot.Exists() && GivesWay(hotspot) == givingWay && (passedBy is null || !IsFacedBefore(passedBy, hotspot)) &&
                (nearest is null || SquaredDistanceTo(hotspot) <= SquaredDistanceTo(nearest)))
            {
                nearest = hotspot;
            }
        }

        return nearest;
    }

    private bool GivesWay(Hotspot hotspot) =>
        hotspot != walkedUpTo && hotspot.Get<NPC>() is { } character && GetInParent<Char>() is { } own &&
        (character.moveOutOfPlayersWay || character.GetFollowTarget() == own || character.Get<Quillon.GiveWay>() is not null);

    // A character walked up to on purpose is the one she came for: put after a thing she happened to face more squarely, he
    // was not offered where she came to stand, and the thing's icons showed instead of his.
    private void NoteWalkedUpTo()
    {
        Hotspot? target = KickStarter.playerInteraction?.GetHotspotMovingTo();
        if (GetInParent<Char>() is not { } own)
        {
            walkedUpTo = null;
        }
        else if (target?.Get<NPC>() is not null)
        {
            (walkedUpTo, cameUpAt) = (target, own.Transform.Position);
        }
        else if (target is not null || own.activePath is not null ||
            Vector3.DistanceSquared(own.Transform.Position with { Y = 0 }, cameUpAt with { Y = 0 }) > LeftHimAt * LeftHimAt)
        {
            walkedUpTo = null;
        }
    }

    private bool IsFacedBefore(Hotspot thing, Hotspot character) => Ahead(thing) > 0 && Facing(thing) > Facing(character);

    // How far in front of this detector's character a hotspot lies, as the character faces; 0 without a character.
    private float Ahead(Hotspot hotspot) => GetInParent<Char>() is { } own
        ? Vector3.Dot(own.Transform.Forward, hotspot.Transform.Position - own.Transform.Position)
        : 0;

    // The cosine between the character's facing and the way to a hotspot across the floor; 0 without a character.
    private float Facing(Hotspot hotspot)
    {
        if (GetInParent<Char>() is not { } own)
        {
            return 0;
        }

        Vector3 way = (hotspot.Transform.Position - own.Transform.Position) with { Y = 0 };
        return Vector3.Dot((own.Transform.Forward with { Y = 0 }).Normalized, way.Normalized);
    }

    private void Notice(Component volume)
    {
        if (volume.Get<Hotspot>() is not { } hotspot || !hotspot.PlayerIsWithinBoundary() ||
            !IsLayerCorrect(hotspot.SceneObject.Layer, distantToo: true))
        {
            return;
        }

        if (!noticed.Contains(hotspot))
        {
            noticed.Add(hotspot);
        }

        if (!hotspots.Contains(hotspot))
        {
            hotspots.Add(hotspot);
            OfferListToListeners();
        }
    }

    private void Lose(Component volume)
    {
        if (IsActivePlayer())
        {
            ForceRemoveHotspot(volume.Get<Hotspot>());
        }
    }

    private Hotspot? SelectNearest()
    {
        if (selected < 0 || selected >= hotspots.Count)
        {
            return null;
        }

        if (IsReachable(hotspots[selected]))
        {
            return NearestHotspot;
        }

        // Physics reports again what is still inside, but never what has been destroyed.
        hotspots.RemoveAll(hotspot => hotspot == nearestHotspot || !hotspot.Exists());
        nearestHotspot = null;
        OfferListToListeners();
        return null;
    }

    private Hotspot? SelectCycled()
    {
        selected = Math.Clamp(selected, 0, hotspots.Count - 1);
        Hotspot candidate = hotspots[selected];
        if (IsReachable(candidate))
        {
            return candidate;
        }

        Forget(candidate);
        return null;
    }

    private void Forget(Hotspot hotspot)
    {
        noticed.Remove(hotspot);
        if (nearestHotspot == hotspot)
        {
            nearestHotspot = null;
        }

        if (hotspots.Remove(hotspot))
        {
            OfferListToListeners();
        }
    }

    private void OfferListToListeners() =>
        hotspots = KickStarter.eventManager?.Call_OnModifyHotspotDetectorCollection(this, hotspots) ?? hotspots;
}
