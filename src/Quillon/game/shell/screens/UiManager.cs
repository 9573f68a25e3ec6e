/*
 * Copies screen and popup templates from the resources into two separate areas, and keeps a list
 * of what it made in each. LoadUI can add to the screens or replace everything, while LoadPopup
 * replaces only the popups. Both go through Show, and removal goes through Clear, which empties an
 * area as well as its list. Screens can also be destroyed from elsewhere, so the queries check
 * that listed objects still exist.
 */
using BrenmoorGames.Singletons;
using OV;

namespace Quillon;

/// <summary>Makes and removes the game's own screens and popups, which lie outside the framework's menus.</summary>
public class UiManager : PersistentSingleton<UiManager>
{
    public static System.Action? OnBackButtonClicked;

    public Transform? screen_content;
    public Transform? popup_content;
    public SCREEN initialScreen;
    public bool forceSendHardwareupdatetoScreen;

    private readonly List<SceneObject> active_screen_list = [];
    private readonly List<SceneObject> active_popup_list = [];

    private UiPointerEvent? pointerEventData;
    private UiCanvas? graphicRayCaster;
    private UiEventSystem? eventSystem;

    static UiManager() => Runtime.Stopped += () => OnBackButtonClicked = null;

    /// <summary>A screen, named as its template under "UI/" in the resources.</summary>
    public enum SCREEN
    {
        None,
        ControllerDisconnectScreen,
        XboxSignOutScreen,
        SavingPopUp,
        AchievementUnlockedPopup,
        XboxChangeUserLoadingScreen,
        TouchTogglePopup,
    }

    public bool IsOnlyActiveScreen => active_screen_list.Count(screen => screen.Exists()) == 1;

    /// <summary>
    /// Looked up again only when the cached one is gone, such as after a scene change.
    /// </summary>
    public UiEventSystem? GetEventSystem => eventSystem = eventSystem.OrNull() ?? Scenes.Find<UiEventSystem>();

    public SceneObject? LoadUI(SCREEN screen, bool deletePreviousScreens)
    {
        if (screen == SCREEN.None)
        {
            return null;
        }

        if (deletePreviousScreens)
        {
            // Must come before Show, since clearing destroys whatever lies in the area, the new
            // screen included. Popups go too.
            ClearAll();
        }

        // The enum member's name is the resource name, so SavingPopUp loads "UI/SavingPopUp", and
        // renaming a member breaks its lookup.
        SceneObject? shown = Show(screen.ToString(), screen_content, active_screen_list);
        AssetLoader.UnloadAssets();
        return shown;
    }

    /// <summary>Replaces the popup that is shown.</summary>
    public SceneObject? LoadPopup(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // The old popup goes before the new template is looked up, so an unknown name leaves no
        // popup and returns null.
        Clear(active_popup_list, popup_content);
        return Show(name, popup_content, active_popup_list);
    }

    public void RemoveAllScreen()
    {
        ClearAll();
        // A PopupScreen switches the default map off when it starts, so removing everything here
        // has to switch it back on.
        MappedInputBridge.instance?.SetDefaultMap(true);
    }

    /// <summary>Despite its name, whether anything made by <see cref="LoadUI"/> is still shown.</summary>
    public bool IsAnyPopupActive()
    {
        // Drops screens that destroyed themselves, as TouchTogglePopup does when its time is up,
        // which would otherwise still count.
        active_screen_list.RemoveAll(screen => !screen.Exists());
        return active_screen_list.Count > 0;
    }

    /// <summary>Whether the pointer is on a button or toggle of these screens.</summary>
    public bool IsCanvasButtonPressed()
    {
        Log.Info("isCanvasButtonPressed is called");
        pointerEventData = new UiPointerEvent { Position = Input.MousePosition };
        List<SceneObject> hits = [];
        graphicRayCaster?.Raycast(pointerEventData.Position, hits);
        // A toggle counts when the hit is on one of its children, a button only when the hit
        // object itself carries it. Without a canvas there are no hits and the answer is false.
        return hits.Exists(hit => hit.GetInParent<UiToggle>() is not null || hit.Get<UiButton>() is not null);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        graphicRayCaster = Get<UiCanvas>();
    }

    private static SceneObject? Show(string name, Transform? area, List<SceneObject> shown)
    {
        if (Content.Resource<Template>("UI/" + name) is not { } template)
        {
            Log.Error($"There is no template \"UI/{name}\" in the resources.");
            return null;
        }

        SceneObject screen = template.Root.Copy(area);
        screen.Get<UiRect>()?.SizeOffset = Vector2.Zero;
        // The copy is set to its area's origin at full scale, whatever the template held.
        screen.Transform.LocalPosition = Vector3.Zero;
        screen.Transform.LocalScale = Vector3.One;
        screen.SetActive(true);
        GC.Collect();
        shown.Add(screen);
        return screen;
    }

    private static void Clear(List<SceneObject> shown, Transform? area)
    {
        shown.ForEach(screen => screen.Destroy());
        shown.Clear();
        // Also removes children that were never listed, such as any placed there in the scene. A
        // missing area counts as having none.
        foreach (Transform child in area?.Children ?? [])
        {
            child.SceneObject.Destroy();
        }
    }

    private void ClearAll()
    {
        Clear(active_screen_list, screen_content);
        Clear(active_popup_list, popup_content);
    }
}
