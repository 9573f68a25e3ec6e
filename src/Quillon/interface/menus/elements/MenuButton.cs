/*
 * Runs a menu button: a single click carries out the action chosen by buttonClickType, and holding
 * it can repeat a custom script or simulated input. For the two offset types, Initialise finds the
 * element to scroll by its title, and Scroll shifts it and lays the menu out again. Such a button
 * can vanish or be disabled once that element can go no further. SetEffectiveVisibility keeps
 * track of this in shiftButtonIsEffective, on sizing and before display.
 */
namespace OV;

public enum OV_ButtonClickType
{
    TurnOffMenu,
    Crossfade,
    OffsetElementSlot,
    RunActionList,
    CustomScript,
    OffsetJournal,
    SimulateInput,
}

public class MenuButton : MenuTextElement
{
    /// <summary>
    /// Taken off the click texture's alpha per draw while the game is paused, so a full flash lasts
    /// about 50 draws.
    /// </summary>
    private const float PausedFadeStep = 0.02f;

    public UIPointerState uiPointerState;
    public string hotspotLabel = "";
    public int hotspotLabelID = -1;
    public OV_ButtonClickType buttonClickType = OV_ButtonClickType.RunActionList;
    public ActionListAsset? actionList;
    public int parameterID = -1;
    public int parameterValue;
    public bool doFade;
    public string switchMenuTitle = "";

    /// <summary>The title of the element that the button scrolls.</summary>
    public string inventoryBoxTitle = "";
    public OV_ShiftInventory shiftInventory;
    public int shiftAmount = 1;
    public bool onlyShowWhenEffective;
    public bool loopJournal;
    public string inputAxis = "";
    public SimulateInputType simulateInput;
    public float simulateValue = 1;
    public Texture? clickTexture;
    public bool allowContinuousClick;

    private MenuElement? elementToShift;
    private bool shiftButtonIsEffective = true;
    private float clickAlpha;
    /// <summary>
    /// Remembers that SetUIInteractableState switched the control off, so that PreDisplay can
    /// respect it.
    /// </summary>
    private bool disabledUI;

    public MenuButton() => (label, isClickable) = ("Button", true);

    public UiButton? uiButton => Control as UiButton;

    /// <summary>
    /// Also needs the button to be effective, so setting this to true does not bring back a button
    /// that is at its end.
    /// </summary>
    public override bool IsVisible { get => isVisible && shiftButtonIsEffective; set => base.IsVisible = value; }

    /// <summary>Whether it scrolls something that can go no further, and is to hide then.</summary>
    private bool IsAtItsEnd =>
        onlyShowWhenEffective && !(buttonClickType == OV_ButtonClickType.OffsetJournal && loopJournal)
            && elementToShift?.CanBeShifted(shiftInventory) == false;

    public override string GetTranslatableString(int index) => index == 0 ? label : hotspotLabel;

    public override int GetTranslationID(int index) => index == 0 ? lineID : hotspotLabelID;

    public override void Initialise(Menu menu)
    {
        base.Initialise(menu);
        // Other click types get no element. IsAtItsEnd is then false, and the button stays
        // effective.
        bool shifts = buttonClickType is OV_ButtonClickType.OffsetElementSlot or OV_ButtonClickType.OffsetJournal;
        (elementToShift, shiftButtonIsEffective) = (shifts ? menu.GetElementWithName(inventoryBoxTitle) : null, true);
    }

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        // The control is linked in either case; addEventListeners only decides whether its click
        // is wired up.
        if (LinkSelectable<UiButton>(menu, canvas) is { } button && addEventListeners)
        {
            CreateUIEvent(button, menu, uiPointerState);
        }
    }

    public override void SetUIInteractableState(bool state)
    {
        disabledUI = !state;
        // Even when asked to enable the control, this keeps it off at the end of the scrolling if
        // the style is to disable rather than hide.
        uiButton?.Interactable = state && !(uiSelectableHideStyle == UISelectableHideStyle.DisableInteractability && IsAtItsEnd);
    }

    public void ShowClick() => clickAlpha = isClickable ? 1 : clickAlpha;

    /// <summary>
    /// Passing true also lays out the parent menu, but only when the state flips. RecalculateSize
    /// passes false, being part of a sizing pass itself.
    /// </summary>
    public void SetEffectiveVisibility(bool recalculate)
    {
        // The two flags should be opposites, so being equal means that the stored one is out of
        // date. Effective while at the end is true == true, and it flips to false.
        if (shiftButtonIsEffective == IsAtItsEnd)
        {
            shiftButtonIsEffective = !shiftButtonIsEffective;
            (recalculate ? parentMenu : null)?.Recalculate();
        }
    }

    public string GetHotspotLabel(int language) => Translate(hotspotLabel, hotspotLabelID, language);

    /// <summary>
    /// A linked control that is not interactable shows no hotspot label; without a linked control
    /// the label is always given.
    /// </summary>
    public override string GetHotspotLabelOverride(int slot, int language) =>
        uiButton is { Interactable: false } ? "" : GetHotspotLabel(language);

    public override void RecalculateSize(MenuSource source)
    {
        // Done before the base sizes the element, so that it works with the current visibility.
        SetEffectiveVisibility(false);
        base.RecalculateSize(source);
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        SetEffectiveVisibility(true);
        base.PreDisplay(slot, language, isActive);
        // Skipped while the control is deliberately switched off under this style, so that the
        // update does not compete with SetUIInteractableState.
        if (!(disabledUI && uiSelectableHideStyle == UISelectableHideStyle.DisableInteractability))
        {
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
        }
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        // Right clicks and other mouse states end here, before the click texture is shown.
        if (!menu.IsClickable() || state != MouseState.SingleClick)
        {
            return false;
        }

        ShowClick();
        switch (buttonClickType)
        {
            case OV_ButtonClickType.TurnOffMenu:
                menu.TurnOff(doFade);
                break;
            // The guard looks the menu up, and a title that finds none falls to the unguarded case
            // below, which warns. The guarded case must stay first.
            case OV_ButtonClickType.Crossfade when PlayerMenus.GetMenuWithName(switchMenuTitle) is { } target:
                KickStarter.playerMenus.CrossFade(target);
                break;
            case OV_ButtonClickType.Crossfade:
                OVDebug.LogWarning($"Cannot find any menu of name '{switchMenuTitle}'");
                break;
            case OV_ButtonClickType.OffsetElementSlot or OV_ButtonClickType.OffsetJournal:
                Scroll(menu);
                break;
            // Without an action list no case matches, and the click goes straight on to the base.
            case OV_ButtonClickType.RunActionList when actionList is not null:
                // Ends a run of the list that is still going, so that the click restarts it
                // instead of adding a second one.
                if (!actionList.canRunMultipleInstances)
                {
                    KickStarter.actionListAssetManager.EndAssetList(actionList);
                }

                AdvGame.RunActionListAsset(actionList, parameterID, parameterValue);
                break;
            case OV_ButtonClickType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)state);
                break;
            case OV_ButtonClickType.SimulateInput:
                KickStarter.playerInput.SimulateInput(simulateInput, inputAxis, simulateValue);
                break;
        }

        return base.ProcessClick(menu, slot, state);
    }

    public override bool ProcessContinuousClick(Menu menu, MouseState state)
    {
        switch (buttonClickType)
        {
            case OV_ButtonClickType.CustomScript when allowContinuousClick:
                MenuSystem.OnElementClick(menu, this, 0, (int)state);
                return true;
            // A linked control that reacts to PointerClick does not repeat the input while held;
            // other buttons do.
            case OV_ButtonClickType.SimulateInput when uiButton is null || uiPointerState != UIPointerState.PointerClick:
                KickStarter.playerInput.SimulateInput(simulateInput, inputAxis, simulateValue);
                return true;
            default:
                // Still true for a simulated input that was skipped above, and false for the
                // remaining types.
                return buttonClickType == OV_ButtonClickType.SimulateInput;
        }
    }

    protected override void DrawContent(GuiStyle style, float zoom)
    {
        base.DrawContent(style, zoom);
        if (clickAlpha > 0 && clickTexture is not null)
        {
            // The GUI colour is shared by whatever is drawn next, so it is put back after the
            // tinted texture.
            Color tint = Gui.Color;
            Gui.Color = tint with { A = clickAlpha };
            Gui.DrawTexture(ZoomRect(GetSlotRectRelative(0), zoom), clickTexture);
            Gui.Color = tint;
            float step = KickStarter.stateHandler.gameState == GameState.Paused ? PausedFadeStep : Clock.FrameTime;
            // The fade advances only as the texture is drawn, and stops at 0.
            clickAlpha = MathF.Max(clickAlpha - step, 0);
        }
    }

    private void Scroll(Menu menu)
    {
        // A missing element fails both tests, as does anything but a journal under OffsetJournal;
        // both end in the warning.
        if (buttonClickType == OV_ButtonClickType.OffsetElementSlot && elementToShift is not null)
        {
            elementToShift.Shift(shiftInventory, shiftAmount);
        }
        else if (elementToShift is MenuJournal journal)
        {
            journal.Shift(shiftInventory, loopJournal, shiftAmount);
        }
        else
        {
            OVDebug.LogWarning($"Cannot find '{inventoryBoxTitle}' inside '{menu.title}'");
            return;
        }

        // The shifted element is sized first, because the menu's layout depends on its size.
        elementToShift.RecalculateSize(menu.menuSource);
        menu.Recalculate();
    }
}
