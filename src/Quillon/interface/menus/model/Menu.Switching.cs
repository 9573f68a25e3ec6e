/*
 * Turns a menu on and off and runs the transition in between. TurnOn goes through Prepare and
 * Open, while TurnOff and ForceOff end in Close, at once or after a fade. BeginFade notes a start
 * time, from which HandleTransition works out transitionProgress on each call until
 * EndTransitionOn or EndTransitionOff settles the state. The flags isEnabled, isFading and
 * fadeType are read together: a menu stays enabled throughout its fade out. UpdateTransition turns
 * the progress into alpha, offset or zoom, so it has to run after each change of progress.
 */
namespace OV;

// Turning on and off. Transitions run on real time, so that menus also fade while the game is paused.
public partial class Menu
{
    public MenuTransition transitionType = MenuTransition.None;
    public UITransition uiTransitionType;

    /// <summary>The length of a transition in seconds.</summary>
    public float fadeSpeed;
    public PanDirection panDirection;
    public PanMovement panMovement;
    /// <summary>
    /// Progress is multiplied by the time between the first and last key: with keys at 0 and 2,
    /// progress 0.5 reads the curve at 1. A curve without keys counts as fully on throughout.
    /// </summary>
    public Curve timeCurve = new(new CurveKey(0, 0), new CurveKey(1, 1));
    public float panDistance = 0.5f;
    public TextAnchor zoomAnchor = TextAnchor.MiddleCenter;
    public bool zoomElements;
    public bool updateWhenFadeOut = true;

    private bool isEnabled;
    private bool isFading;
    private FadeType fadeType;
    private float fadeStartTime;
    private float zoomAmount = 1;
    private Vector2 panOffset;
    private GameState gameStateWhenTurnedOn;

    /// <summary>From 0, fully off, to 1, fully on.</summary>
    public float transitionProgress { get; private set; }

    private int shownInFrame = -1;

    private static PlayerMenus? Manager => KickStarter.playerMenus;

    /// <summary>
    /// An unlocked menu in the middle of a fade is neither on nor off; a locked one is off.
    /// </summary>
    public bool IsOn() => !isLocked && isEnabled && !isFading;

    public bool IsOff() => isLocked || !isEnabled;

    /// <summary>A locked menu counts as enabled only while it finishes fading out.</summary>
    public bool IsEnabled() => isEnabled && (!isLocked || IsFadingOut());

    /// <summary>
    /// Goes by progress and not by isFading, so a menu whose fade out has just begun stays visible
    /// until HandleTransition lowers its progress.
    /// </summary>
    public bool IsVisible() => transitionProgress >= 1 && isEnabled;

    public bool IsFading() => isFading;

    public bool IsFadingIn() => isFading && fadeType == FadeType.fadeIn;

    public bool IsFadingOut() => isFading && fadeType == FadeType.fadeOut;

    public bool HasTransition() =>
        fadeSpeed > 0 && (IsEngineUI() ? uiTransitionType != UITransition.None : transitionType != MenuTransition.None);

    public GameState GetGameStateWhenTurnedOn() => gameStateWhenTurnedOn;

    public void Initalise()
    {
        // Reset here because TurnOff returns early for a menu that is already off.
        transitionProgress = 0;
        DisableUI();
        TurnOff(false);
        zoomAmount = transitionType == MenuTransition.Zoom ? 0 : zoomAmount;
        elements.ForEach(element => element.Initialise(this));
        SetAnimState();
        UpdateTransition();
    }

    public void EnableOnStart()
    {
        if (appearType == AppearType.Manual && enabledOnStart && !isLocked)
        {
            transitionProgress = 1;
            EnableUI();
            TurnOn(false);
        }
    }

    public void AfterSceneChange()
    {
        // A canvas in the scene is looked up anew and its menu starts over; menus of the other
        // sources keep their state.
        if (menuSource == MenuSource.EngineUiInScene)
        {
            LoadEngineUI(true);
            Initalise();
            EnableOnStart();
        }

        AssignWorldCamera();
        if (IsOn())
        {
            ChangeGameState();
        }
    }

    /// <summary>
    /// Sets no state itself: a blocking menu drops the selected hotspot, except an interaction
    /// menu.
    /// </summary>
    public void ChangeGameState()
    {
        if (IsBlocking() && appearType != AppearType.OnInteraction)
        {
            KickStarter.playerInteraction?.DeselectHotspot(true);
        }
    }

    /// <summary>False only when the menu was on already; a locked menu stays off and still answers true.</summary>
    public bool TurnOn(bool doFade = true)
    {
        if (IsOn())
        {
            return false;
        }

        if (IsEngineUI() && !runtimeCanvas.Exists())
        {
            LoadEngineUI(true);
        }

        // Noted before the turn-on list runs, so that it holds the state the menu was opened from.
        gameStateWhenTurnedOn = KickStarter.stateHandler?.gameState ?? GameState.Normal;
        Place();
        // A menu already fading in is only placed again; one fading out is opened again and its
        // fade reverses.
        if (!isLocked && (!isEnabled || IsFadingOut()))
        {
            Prepare();
            Open(doFade && HasTransition());
        }

        Manager?.UpdatePauseMenusRecord();
        return true;
    }

    public bool TurnOff(bool doFade = true)
    {
        if (IsOff())
        {
            return false;
        }

        // While a scene is loading the menu closes without a fade.
        doFade &= HasTransition() && KickStarter.sceneChanger?.IsLoading() != true;
        bool wasFadingOut = IsFadingOut();
        // Repeating TurnOff during a fade out raises no second event, but cutting that fade short
        // with doFade false does, this time flagged as immediate.
        if (!wasFadingOut || !doFade)
        {
            KickStarter.eventManager?.Call_OnMenuTurnOff(this, !doFade);
        }

        ReleaseSubject();
        if (doFade)
        {
            BeginFade(FadeType.fadeOut, 1 - transitionProgress);
        }
        else
        {
            Close();
        }

        // The list and the manager's notice belong to the call that began the turning off, so they
        // do not run again when a fade out is cut short.
        if (!wasFadingOut)
        {
            RunList(actionListOnTurnOff);
            Manager?.OnTurnOffMenu(this);
        }

        Manager?.UpdatePauseMenusRecord();
        return true;
    }

    /// <summary>Turns off at once, locked or not.</summary>
    public void ForceOff(bool ignoreActionList = false)
    {
        if (!isEnabled && !isFading)
        {
            return;
        }

        // If the menu is fading out, TurnOff has already run the list.
        RunList(ignoreActionList || IsFadingOut() ? null : actionListOnTurnOff);
        KickStarter.eventManager?.Call_OnMenuTurnOff(this, true);
        Close();
        Manager?.OnTurnOffMenu(this);
        Manager?.UpdatePauseMenusRecord();
    }

    public void HandleTransition()
    {
        if (!isFading || !isEnabled)
        {
            return;
        }

        // With fadeSpeed 0.5 and 0.2 seconds gone, elapsed is 0.4, which gives progress 0.4 fading
        // in and 0.6 fading out. A fadeSpeed of 0 gives infinity, which ends the fade in this
        // call.
        float elapsed = fadeSpeed > 0 ? (Clock.RealTime - fadeStartTime) / fadeSpeed : float.PositiveInfinity;
        transitionProgress = Maths.Clamp01(fadeType == FadeType.fadeIn ? elapsed : 1 - elapsed);
        // Has to come before the end is handled, since EndTransitionOn does not apply the final
        // progress to the look.
        UpdateTransition();
        if (elapsed > 1 && fadeType == FadeType.fadeIn)
        {
            EndTransitionOn();
        }
        else if (elapsed > 1)
        {
            EndTransitionOff();
        }
    }

    public void EndTransitionOn()
    {
        (transitionProgress, isEnabled, isFading) = (1, true, false);
        shownInFrame = Clock.FrameCount;
    }

    /// <summary>
    /// Whether a press read in that frame was made with this menu whole on the screen. Input read at a frame's start
    /// was made while the picture of the frame before last was shown, on a slow machine a second or more old.
    /// </summary>
    public bool WasSeenBeforePress(int pressFrame) => IsVisible() && pressFrame > shownInFrame + 1;

    public void EndTransitionOff()
    {
        // Closed first, so that the manager finds the menu already off when it checks for a
        // crossfade.
        Close();
        Manager?.CheckCrossfade(this);
        Manager?.UpdatePauseMenusRecord();
    }

    /// <summary>0 when fully on and 1 when fully off.</summary>
    public float GetFadeProgress() => panMovement switch
    {
        PanMovement.Linear => 1 - transitionProgress,
        PanMovement.Smooth => (1 - transitionProgress) * (1 - transitionProgress),
        _ when timeCurve.Keys is [var first, ..] keys =>
            1 - timeCurve.Evaluate(transitionProgress * (keys[^1].Time - first.Time)),
        _ => 0,
    };

    private static void RunList(ActionListAsset? list)
    {
        if (list is not null)
        {
            AdvGame.RunActionListAsset(list);
        }
    }

    private void Place() =>
        Manager?.UpdateMenuPosition(this, KickStarter.playerInput?.GetInvertedMouse() ?? default, force: true);

    /// <summary>
    /// Runs before Open sets isEnabled, so unless a fade out is being reversed, the elements are
    /// told of the turning on while the menu still reads as off.
    /// </summary>
    private void Prepare()
    {
        (selected_element, selected_slot) = (null, 0);
        FreezeAtCursor();
        MenuSystem.OnMenuEnable(this);
        foreach (MenuElement element in elements)
        {
            element.OnMenuTurnOn(this);
        }

        ChangeGameState();
        Recalculate();
        InitUIElements();
        dragOffset = Vector2.Zero;
    }

    private void Open(bool doFade)
    {
        (isEnabled, isFading, fadeType) = (true, doFade, FadeType.fadeIn);
        // The flags are set before this, because a list that turns the menu off again would
        // otherwise meet IsOff and have no effect.
        RunList(actionListOnTurnOn);
        EnableUI();
        Manager?.UpdatePauseMenusRecord();
        // Placed a second time because Prepare has recalculated the menu since TurnOn placed it.
        Place();
        KickStarter.eventManager?.Call_OnMenuTurnOn(this, !doFade);

        // The list or a listener may have turned it off again.
        if (!isEnabled || IsFadingOut())
        {
            return;
        }

        // A selection already made by the list or a listener is kept.
        if (CanCurrentlyKeyboardControl(KickStarter.stateHandler?.gameState ?? GameState.Normal) && IsClickable()
            && selected_element is null)
        {
            Manager?.FindFirstSelectedElement();
        }

        if (doFade)
        {
            BeginFade(FadeType.fadeIn, transitionProgress);
            return;
        }

        EndTransitionOn();
        UpdateTransition();
        SetAnimState();
    }

    /// <summary>A fade that reverses another starts part of the way through.</summary>
    private void BeginFade(FadeType type, float alreadyDone)
    {
        // A 2 second fade in reversed at progress 0.25 arrives with alreadyDone 0.75, so its start
        // is set 1.5 seconds back and 0.5 seconds remain. A fade out already running is left
        // alone, or repeated calls would restart its clock.
        if (!IsFadingOut() || type != FadeType.fadeOut)
        {
            (isFading, fadeType, fadeStartTime) = (true, type, Clock.RealTime - (alreadyDone * fadeSpeed));
            SetAnimState();
        }
    }

    /// <summary>
    /// Raises no event and runs no list; that is left to the callers.
    /// </summary>
    private void Close()
    {
        (transitionProgress, isFading, isEnabled) = (0, false, false);
        UpdateTransition();
        DisableUI();
        ClearSpeechText();
    }

    private void ReleaseSubject()
    {
        if (appearType == AppearType.OnViewDocument)
        {
            KickStarter.runtimeDocuments?.CloseDocument();
        }
        else if (appearType == AppearType.OnContainer)
        {
            KickStarter.playerInput?.activeContainer = null;
        }
    }

    private void UpdateTransition()
    {
        // At progress 0.75 this is 0.25 for Linear and 0.0625 for Smooth. With Linear and a
        // panDistance of 0.5, a panning menu is then 0.125 of MenuSpace.Size from its place.
        float gone = GetFadeProgress();
        if (IsEngineUI())
        {
            (uiTransitionType == UITransition.CanvasGroupFade && fadeSpeed > 0 ? canvasGroup : null)?.Alpha = 1 - gone;
        }
        else if (transitionType is MenuTransition.Pan or MenuTransition.FadeAndPan)
        {
            // The GUI's Y runs down the screen.
            Vector2 side = panDirection switch
            {
                PanDirection.Up => -Vector2.UnitY,
                PanDirection.Down => Vector2.UnitY,
                PanDirection.Left => -Vector2.UnitX,
                _ => Vector2.UnitX,
            };
            panOffset = side * gone * panDistance * MenuSpace.Size;
        }
        else if (transitionType == MenuTransition.Zoom)
        {
            zoomAmount = 1 - gone;
            // Makes up for the shrinking: a point at fraction f of the size lands at gone * f + (1
            // - gone) * f, which is f again, so the anchor stays put.
            panOffset = gone * rect.Size * MenuSpace.Fraction(zoomAnchor);
        }
    }
}
