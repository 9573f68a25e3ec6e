using System.Globalization;
using OV;

namespace Quillon;

/// <summary>
/// Tells the player for a moment that a game was saved, or that saving or loading failed, and shows any other notice that
/// a part of the game hands it through <see cref="Tell"/>.
/// </summary>
public class SaveNotices : Component
{
    // An ordinary reader's pace, so that a longer notice stays longer.
    private const float CharactersPerSecond = 15;

    private const string StoreKeptAsideTextID = "0090";
    private const string SaveRefusedTextID = "0091";

    public SceneObject? saved;
    public SceneObject? saveFailed;
    public SceneObject? loadFailed;

    /// <summary>Shows the texts of <see cref="Tell"/>.</summary>
    public SceneObject? notice;
    public UiText? noticeText;

    /// <summary>In real time, because saving happens while the game is paused. Longer texts stay longer.</summary>
    public float secondsShown = 3;

    /// <summary>Screen menus, such as the arcade's prompts, that a notice moves below while they show.</summary>
    public List<string> clearOfMenus = [];

    /// <summary>Pixels between such a menu and a notice moved below it.</summary>
    public float gap = 8;

    /// <summary>Screen menus, such as a thing's label and icons, that a notice makes way for while they show: it lies as far
    /// from the screen's foot as it would from the top, so that they never move under a pointer on its way to them.</summary>
    public List<string> awayFromMenus = [];

    /// <summary>Screen menus at the foot, such as the held item's bar, that a notice sent there lies above.</summary>
    public List<string> footClearOf = [];

    // Each scene brings its own, so for a frame of a scene change there may be two; placers ask on every frame.
    private static readonly List<SaveNotices> Live = [];

    private readonly Dictionary<UiRect, Vector2> placesAtRest = [];
    private readonly List<UiRect> parts = [];
    private SceneObject? shown;

    // The notice waits a frame, by when the copy of these notices that came with the title's scene has gone.
    private int titleShownInFrame = -1;

    static SaveNotices() => Runtime.Stopped += Live.Clear;

    /// <summary>
    /// Shows a text of the game's own text table in the current language, with "{0}", "{1}" and so on replaced by the
    /// values. False when no scene holds the notices, as during the boot.
    /// </summary>
    public static bool Tell(string textID, params string[] values)
    {
        if (Scenes.Find<SaveNotices>() is not { notice: { } panel, noticeText: { } label } notices)
        {
            return false;
        }

        string text = CustomLocalization.TextOf(textID) ?? textID;
        label.Text = values.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, values);
        notices.Show(panel, Math.Max(notices.secondsShown, 1 + (label.Text.Length / CharactersPerSecond)));
        return true;
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        EventManager.OnBeforeSaving += KeepOutOfScreenshot;
        EventManager.OnFinishSaving += OnSaved;
        EventManager.OnFailSaving += OnSaveFailed;
        EventManager.OnFailLoading += OnLoadFailed;
        EventManager.OnFinishLoading += EndTipOfSavedPlay;
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        EventManager.OnBeforeSaving -= KeepOutOfScreenshot;
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnSaveFailed;
        EventManager.OnFailLoading -= OnLoadFailed;
        EventManager.OnFinishLoading -= EndTipOfSavedPlay;
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
    }

    protected override void OnFrame()
    {
        if (titleShownInFrame >= 0 && Clock.FrameCount > titleShownInFrame)
        {
            titleShownInFrame = -1;
            if (ConsoleSupport.Instance.TakeKeptAside() is { } keptAs)
            {
                Tell(StoreKeptAsideTextID, keptAs);
            }
        }
    }

    // Placed again late in each frame, as a prompt may come or go while the notice shows.
    protected override void OnLateFrame() => KeepClearOfMenus();

    private void KeepOutOfScreenshot(int saveID) => Hide();

    private void OnSaved(SaveFile? saveFile)
    {
        // The player did not ask for an autosave, and need only hear of one that fails.
        if (saveFile is not { saveID: 0 })
        {
            Show(saved);
        }
    }

    private void OnSaveFailed(int saveID)
    {
        // Saying why, since the player can do something about a file that another program holds.
        if (ConsoleSupport.Instance.UnreadFile is not { } unread || !Tell(SaveRefusedTextID, unread))
        {
            Show(saveFailed);
        }
    }

    // The title is where the player finds that Continue has gone, and would wonder why.
    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        if (menu.title == "Title")
        {
            titleShownInFrame = Clock.FrameCount;
        }
    }

    // A slot shown empty has nothing to load, and a click on it is no failure to report.
    private void OnLoadFailed(int saveID)
    {
        if (SaveSystem.DoesSaveExist(saveID))
        {
            Show(loadFailed);
        }
    }

    // A save keeps the tip's menu on but not the running list that would have taken it off, so a tip
    // saved while it showed would stay for good once loaded. It told of play before the save: it goes.
    private static void EndTipOfSavedPlay() => PlayerMenus.GetMenuWithName("Tip")?.ForceOff(true);

    private void Show(SceneObject? panel) => Show(panel, secondsShown);

    private void Show(SceneObject? panel, float seconds)
    {
        Hide();
        shown = panel;
        shown?.SetActive(true);
        KeepClearOfMenus();
        StartMachine(HideLater(seconds));
    }

    // A notice stays where it was authored unless it covers one of the menus there, and then goes below them.
    private void KeepClearOfMenus()
    {
        if (shown is not { IsActive: true, Transform: UiRect panel })
        {
            return;
        }

        if (!placesAtRest.TryGetValue(panel, out Vector2 rest))
        {
            placesAtRest[panel] = rest = panel.AnchoredPosition;
        }

        panel.AnchoredPosition = rest;
        Rect atRest = FacesOnScreen.GuiRect(panel);
        float drop = 0;
        foreach (string name in clearOfMenus)
        {
            if (PlayerMenus.GetMenuWithName(name) is { } menu && menu.IsOn() && Covered(menu) is { } covered
                && FacesOnScreen.Overlap(atRest with { Y = atRest.Y + drop }, covered))
            {
                drop = covered.YMax + gap - atRest.Y;
            }
        }

        if (MeetsAny(awayFromMenus, atRest with { Y = atRest.Y + drop }))
        {
            float foot = AboveFootMenus(atRest, OVScreen.height - atRest.YMax - atRest.Y);
            drop = MeetsAny(awayFromMenus, atRest with { Y = atRest.Y + foot }) ? drop : foot;
        }

        // Pixels down the screen are canvas units up the rectangle's parent, by the canvas's scale.
        float scale = panel.Height > 0 ? atRest.Height / panel.Height : 1;
        panel.AnchoredPosition = rest with { Y = rest.Y - (drop / scale) };
    }

    // What a menu covers: its own rectangle, or for one laid out on a whole-screen canvas, such as another notice, the
    // plates drawn on it.
    private Rect? Covered(Menu menu)
    {
        if (menu.rectTransform is { } own)
        {
            return own.IsActiveAndEnabled ? FacesOnScreen.GuiRect(own) : null;
        }

        if (menu.RuntimeCanvas is not { } canvas)
        {
            return null;
        }

        Rect? covered = null;
        parts.Clear();
        canvas.SceneObject.Collect(parts);
        foreach (UiRect part in parts)
        {
            if (part.IsActiveAndEnabled && part.Get<UiImage>() is { Enabled: true })
            {
                Rect plate = FacesOnScreen.GuiRect(part);
                covered = covered is { } so ? Rect.FromMinMax(Vector2.Min(so.Min, plate.Min), Vector2.Max(so.Max, plate.Max)) : plate;
            }
        }

        return covered;
    }

    // How far down a notice at rest goes to lie at the foot, raised over what shows there.
    private float AboveFootMenus(Rect atRest, float drop)
    {
        foreach (string name in footClearOf)
        {
            if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } other } menu && menu.IsOn() && other.IsActiveAndEnabled
                && FacesOnScreen.GuiRect(other) is var below && FacesOnScreen.Overlap(atRest with { Y = atRest.Y + drop }, below))
            {
                drop = below.Y - gap - atRest.YMax;
            }
        }

        return drop;
    }

    // A menu's parts, such as a label's plate, may reach out of its own rectangle.
    private bool MeetsAny(List<string> menus, Rect place)
    {
        foreach (string name in menus)
        {
            if (PlayerMenus.GetMenuWithName(name) is not { rectTransform: { } shown } menu || !menu.IsOn() || !shown.IsActiveAndEnabled)
            {
                continue;
            }

            parts.Clear();
            shown.SceneObject.Collect(parts);
            foreach (UiRect part in parts)
            {
                if (FacesOnScreen.Overlap(place, FacesOnScreen.GuiRect(part)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private IEnumerator<Wait> HideLater(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Hide();
    }

    private void Hide()
    {
        StopAllMachines();
        shown?.SetActive(false);
    }
}
