/*
 * Ties a menu to the canvas that shows it, either one found in a loaded scene by its constant ID
 * or a copy made from a template. LoadEngineUI comes first: it locates the canvas, finds its parts
 * and has each element link its controls. EnableUI and DisableUI then switch the scene object on
 * and off; DisableUI refuses while isEnabled or isFading is set, and neither method changes those
 * two. The screenshot pair and EnableUI share one flag, which marks a canvas held back until the
 * picture is taken.
 */
namespace OV;

// The link between a menu and the canvas that shows it.
public partial class Menu
{
    /// <summary>The template, for a menu made from one.</summary>
    public UiCanvas? canvas;
    /// <summary>
    /// Compared with the ConstantID component on the canvas. Zero never matches in the search
    /// through inactive objects.
    /// </summary>
    public int canvasID;

    /// <summary>The boundary of the menu within its canvas.</summary>
    public UiRect? rectTransform;
    public int rectTransformID;
    public bool deleteUIWhenTurnOff;

    private UiCanvas? runtimeCanvas;
    private UiCanvasGroup? canvasGroup;
    private UiCanvasScaler? canvasScaler;
    private Animator? canvasAnimator;
    /// <summary>
    /// The canvas whose controls already carry this menu's listeners. LoadEngineUI compares against
    /// it, so loading twice doesn't make one click count twice.
    /// </summary>
    private UiCanvas? canvasWithListeners;
    private bool isDisabledForScreenshot;

    // A menu of icons is turned on in every frame beside a hotspot, so the language is logged only when it changes.
    private int loggedLanguage = -1;

    public UiCanvas? RuntimeCanvas => runtimeCanvas.OrNull();

    public UiCanvas? PrefabCanvas => canvas;

    /// <summary>The model that each line of speech gets a copy of, which is never shown itself.</summary>
    private bool IsSpeechModel => GetsDuplicated() && !isDuplicate;

    /// <summary>
    /// A scene canvas is looked up anew on each call, active ones before inactive ones, and the
    /// present one is kept if neither search finds any. A template is copied only while the menu
    /// has no canvas, which makes repeated calls harmless.
    /// </summary>
    public void LocateLocalCanvas()
    {
        if (menuSource == MenuSource.EngineUiInScene)
        {
            runtimeCanvas = ConstantID.GetComponent<UiCanvas>(canvasID) ?? FindInactiveCanvas() ?? RuntimeCanvas;
        }
        else if (menuSource == MenuSource.EngineUiPrefab && RuntimeCanvas is null && canvas.Exists())
        {
            runtimeCanvas = canvas.Copy();
            runtimeCanvas.SceneObject.KeepAcrossLoads();
        }
    }

    public void LoadEngineUI(bool addEventListeners = true)
    {
        if (!IsEngineUI())
        {
            return;
        }

        LocateLocalCanvas();
        if (RuntimeCanvas is not { } shown)
        {
            OVDebug.LogWarning("Cannot find the canvas of the menu '" + title + "'.");
            return;
        }

        // The canvas is active while its parts and elements are linked, and is switched off again
        // at the end if the menu isn't enabled.
        EnableUI();
        FindCanvasParts(shown);
        if (!IsOn())
        {
            UpdateTransition();
        }

        // A canvas that is linked again keeps the listeners it has.
        addEventListeners &= canvasWithListeners != shown;
        canvasWithListeners = addEventListeners ? shown : canvasWithListeners;
        elements.ForEach(element => element.LoadEngineUI(this, shown, addEventListeners));
        if (!isEnabled)
        {
            shown.SceneObject.SetActive(false);
        }
    }

    public void EnableUI()
    {
        if (!IsEngineUI() || IsSpeechModel || RuntimeCanvas is not { } shown)
        {
            return;
        }

        // A menu that comes on while a save's picture is taken, as the icons do when a cutscene ends in an autosave,
        // shows once the picture has been taken.
        if (hideDuringSaveScreenshots && KickStarter.saveSystem?.IsTakingSaveScreenshot == true)
        {
            isDisabledForScreenshot = true;
        }
        else
        {
            shown.SceneObject.SetActive(true);
        }

        shown.Enabled = true;
        // A speech copy that isn't visible yet starts fully transparent, so that it doesn't flash
        // up before its fade begins. This works once the canvas group has been found.
        if (isDuplicate && uiTransitionType == UITransition.CanvasGroupFade && !IsVisible())
        {
            canvasGroup?.Alpha = 0;
        }
    }

    public void DisableUI()
    {
        if (!IsEngineUI() || isEnabled || isFading || RuntimeCanvas is not { } shown)
        {
            return;
        }

        // Has to come before the canvas is deactivated, since it plays a state only on an active
        // animator.
        SetAnimState();
        // The selection is dropped while the canvas is still active, and a new one is sought only
        // after it is hidden, and only if this menu held the old one.
        bool hadSelection = Manager?.DeselectEventSystemMenu(this) == true;
        shown.SceneObject.SetActive(false);
        if (hadSelection)
        {
            Manager?.FindFirstSelectedElement(this);
        }

        if (deleteUIWhenTurnOff)
        {
            KickStarter.sceneChanger?.ScheduleForDeletion(shown.SceneObject);
            Manager?.UnregisterCustomMenu(this);
        }
    }

    public void ClearParent()
    {
        if (!IsSpeechModel && RuntimeCanvas?.Transform is { Parent.Name: "_UI" } place)
        {
            place.SetParent(null);
        }
    }

    public void InitUIElements()
    {
        if (!IsEngineUI())
        {
            return;
        }

        int language = Options.GetLanguage();
        if (language != loggedLanguage)
        {
            loggedLanguage = language;
            Log.Info("language Number " + language);
        }

        foreach (MenuElement element in elements)
        {
            // Elements that are hidden or have no slots still need a call, or their controls would
            // keep showing what they had before.
            if (element.GetNumSlots() == 0 || !element.IsVisible)
            {
                element.HideAllUISlots();
                continue;
            }

            // The slot count is read on each pass, so a change made by PreDisplay is respected.
            // Where PreparesSlots is false no slot is touched and the authored text stays.
            for (int slot = 0; slot < element.GetNumSlots() && PreparesSlots(language); slot++)
            {
                element.PreDisplay(slot, language, false);
            }
        }
    }

    public void SetUIInteractableState(bool state)
    {
        for (int i = 0; IsEngineUI() && i < elements.Count; i++)
        {
            elements[i].SetUIInteractableState(state);
        }
    }

    public void MakeUIInteractive() => SetUIInteractableState(true);

    public void MakeUINonInteractive()
    {
        if (!IsClickable())
        {
            SetUIInteractableState(false);
        }
    }

    public void PreScreenshotBackup()
    {
        if (hideDuringSaveScreenshots && RuntimeCanvas?.SceneObject is { ActiveSelf: true } shown)
        {
            isDisabledForScreenshot = true;
            shown.SetActive(false);
        }
    }

    public void PostScreenshotBackup()
    {
        // It may have been turned off meanwhile.
        if (isDisabledForScreenshot && isEnabled)
        {
            RuntimeCanvas?.SceneObject.SetActive(true);
        }

        // Cleared even when the menu went off meanwhile, so that a later screenshot doesn't bring
        // it back.
        isDisabledForScreenshot = false;
    }

    /// <summary>The title screen keeps its authored texts in the languages that are not written in Latin script.</summary>
    internal bool PreparesSlots(int language) =>
        RuntimeCanvas is { } shown && !(language is >= 5 and <= 8 && shown.Name == "TitleMenuUI");

    private UiCanvas? FindInactiveCanvas() => Scenes.Loaded
        .SelectMany(scene => scene.Roots)
        .SelectMany(root => root.GetAllInChildren<UiCanvas>(includeInactive: true))
        .FirstOrDefault(candidate => canvasID != 0 && candidate.Get<ConstantID>()?.constantID == canvasID);

    private void FindCanvasParts(UiCanvas shown)
    {
        // Searched within this canvas by ID, so each copy of a template gets its own boundary and
        // not the template's.
        rectTransform = MenuSpace.FindIn<UiRect>(shown, rectTransformID);
        if (rectTransform?.SceneObject == shown.SceneObject)
        {
            OVDebug.LogWarning("The boundary of the menu '" + title + "' is its canvas itself, which fills the screen.", shown);
        }

        AssignWorldCamera();
        (canvasGroup, canvasScaler, canvasAnimator) =
            (shown.Get<UiCanvasGroup>(), shown.Get<UiCanvasScaler>(), shown.Get<Animator>());
    }

    private void AssignWorldCamera()
    {
        // A camera that is already set on the canvas is kept; only an empty one is filled with the
        // main camera.
        if (RuntimeCanvas is { } shown && !shown.WorldCamera.Exists())
        {
            shown.WorldCamera = KickStarter.CameraMain;
        }
    }

    private void SetAnimState()
    {
        if (uiTransitionType != UITransition.CustomAnimation || fadeSpeed <= 0
            || canvasAnimator is not { IsActiveAndEnabled: true })
        {
            return;
        }

        (string state, float time) = IsFadingOut() ? ("Off", 1 - transitionProgress)
            : isFading ? ("On", transitionProgress)
            : (isEnabled ? "OnInstant" : "OffInstant", 0);
        // Time is the fraction of the state already played. With a progress of 0.25, a fade in
        // starts "On" at 0.25 and a fade out starts "Off" at 0.75. Outside a fade, the instant
        // states are played from their beginning.
        canvasAnimator.Play(state, -1, time);
    }
}
