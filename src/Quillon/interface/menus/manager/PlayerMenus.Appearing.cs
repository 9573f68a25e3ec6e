/*
 * Decides, from the game state and the pointer, whether a menu should be on. ApplyAppearRule picks
 * the rule by the menu's appear type; the rules share a few helpers that turn the menu on or off.
 * Along the way they record in foundMouseOverMenu that the pointer is over a menu, and they only
 * ever raise that flag, so a later menu cannot undo the hit of an earlier one. A menu whose lock
 * is set is treated differently from rule to rule, so check the helper before moving a type to
 * another.
 */
using static OV.InputContext;

namespace OV;

// The rule of each appear type: when its menus turn on and off, and when the pointer counts as being over them.
public partial class PlayerMenus
{
    /// <summary>Measured from the top left, as menus are.</summary>
    private static Vector2 PointerPosition => KickStarter.playerInput?.GetInvertedMouse() ?? Vector2.Zero;

    private static bool IsPaused => CurrentState == GameState.Paused;

    private static bool IsGameplayBlocked => KickStarter.actionListManager.IsGameplayBlocked();

    private static bool IsUnderPointer(Menu menu) => !menu.ignoreMouseClicks && menu.IsPointInside(PointerPosition);

    private static void Turn(Menu menu, bool isOn)
    {
        if (isOn)
        {
            menu.TurnOn();
        }
        else
        {
            menu.TurnOff();
        }
    }

    private static void TurnOnIfOff(Menu menu)
    {
        if (menu.IsOff())
        {
            menu.TurnOn();
        }
    }

    private static void TurnOffAtOnceIf(Menu menu, bool isInstant)
    {
        if (isInstant)
        {
            menu.ForceOff(false);
        }
        else
        {
            menu.TurnOff();
        }
    }

    /// <summary>
    /// A menu with forceSubtitles shows its line even when the player has subtitles off.
    /// </summary>
    private static bool ShowsSubtitles(Menu menu) => menu.forceSubtitles || ShowsLinesAsText;

    /// <summary>Whether lines are shown as text: the subtitles are on, or forced on while no line has a voice.</summary>
    public static bool ShowsLinesAsText => Options.optionsData is not { showSubtitles: false }
        || (KickStarter.speechManager.forceSubtitles && !KickStarter.dialog.FoundAudio());

    private static void AppearWithSpeech(Menu menu)
    {
        if (!IsPaused)
        {
            // A duplicated menu follows the speech it was made for; any other follows the latest
            // one. With no speech the menu turns off.
            Speech? speech = menu.GetsDuplicated() ? menu.speech : KickStarter.dialog.GetLatestSpeech();
            Turn(menu, speech is not null && speech.MenuCanShow(menu) && ShowsSubtitles(menu));
        }
        else if (!menu.showWhenPaused)
        {
            // While paused, a menu with showWhenPaused is neither turned on nor off, so it stays
            // as the pause found it.
            menu.TurnOff();
        }
    }

    private static void MatchContextIcons(Menu menu)
    {
        // Leaving here keeps the icons as they were last matched, since nothing has been hidden
        // yet.
        if (!IsContextSensitive || menu.isLocked || IsItemSelected || Interactions.GetActiveHotspot() is not { } hotspot)
        {
            return;
        }

        // Everything is hidden first, so that icons matched to the previous hotspot do not stay
        // beside those of the new one.
        menu.HideInteractions();
        if (hotspot.HasContextUse() && hotspot.GetFirstUseButton() is { } use)
        {
            menu.MatchUseInteraction(use);
        }

        if (hotspot.HasContextLook())
        {
            menu.MatchLookInteraction();
        }

        // The layout is worked out last, once the set of shown icons is final.
        menu.Recalculate();
    }

    private void ApplyAppearRule(Menu menu)
    {
        switch (menu.appearType)
        {
            case AppearType.Manual:
                HoverIf(menu, menu.IsVisible() && !menu.isLocked);
                break;
            case AppearType.MouseOver:
                AppearUnderPointer(menu);
                break;
            case AppearType.DuringConversation:
                AppearWithConversation(menu);
                break;
            case AppearType.OnInputKey:
                AppearOnKey(menu);
                break;
            case AppearType.OnInteraction:
                AppearForInteraction(menu);
                break;
            case AppearType.OnHotspot:
                AppearOnHotspot(menu);
                break;
            case AppearType.WhenSpeechPlays:
                AppearWithSpeech(menu);
                break;
            case AppearType.DuringGameplay:
                // Outside gameplay the menu goes when the game is paused or showing dialogue
                // options, or when it is on and gameplay is blocked. Otherwise it stays as it is.
                AppearDuring(menu, State.IsInGameplay(),
                    CurrentState is GameState.Paused or GameState.DialogOptions || (menu.IsOn() && IsGameplayBlocked));
                break;
            case AppearType.DuringCutscene:
                // If the state leaves Cutscene while gameplay is still blocked, both conditions
                // are false and the menu stays on until the block ends or the game pauses.
                AppearDuring(menu, CurrentState == GameState.Cutscene, IsPaused || (menu.IsOn() && !IsGameplayBlocked));
                break;
            case AppearType.ExceptWhenPaused:
                AppearDuring(menu, !IsPaused, IsPaused);
                break;
            case AppearType.DuringGameplayAndConversations:
                AppearDuring(menu, CurrentState is GameState.Normal or GameState.DialogOptions,
                    IsPaused || (menu.IsOn() && IsGameplayBlocked));
                break;
            case AppearType.OnContainer:
                // In a pause only a blocking menu keeps its container open, and it then does not
                // count as being under the pointer.
                AppearFor(menu,
                    Controls.activeContainer.Exists() && (State.IsInGameplay() || (IsPaused && menu.IsBlocking())),
                    State.IsInGameplay());
                break;
            case AppearType.OnViewDocument:
                AppearFor(menu, KickStarter.runtimeDocuments.ActiveDocument is not null && (!IsPaused || menu.IsBlocking()),
                    canHover: true);
                break;
            case AppearType.WhileLoading:
                Turn(menu, KickStarter.sceneChanger.IsLoading() || Settings.IsInLoadingScene());
                break;
            case AppearType.WhileInventorySelected:
                Turn(menu, IsItemSelected);
                break;
        }
    }

    private void HoverIf(Menu menu, bool canHover) => foundMouseOverMenu |= canHover && IsUnderPointer(menu);

    /// <summary>For menus that belong to certain game states. Outside those they stay until <paramref name="mustGo"/>.</summary>
    private void AppearDuring(Menu menu, bool isItsTime, bool mustGo)
    {
        // A lock only prevents turning on here: a locked menu that is already on stays until
        // mustGo is true, even when it is its time.
        if (isItsTime && !menu.isLocked)
        {
            TurnOnIfOff(menu);

            // A cutscene menu takes the pointer even when it ignores clicks.
            bool isCutsceneMenu = menu.appearType == AppearType.DuringCutscene;
            foundMouseOverMenu |= menu.IsOn() && (isCutsceneMenu ? menu.IsPointInside(PointerPosition) : IsUnderPointer(menu));
        }
        else if (mustGo)
        {
            menu.TurnOff();
        }
    }

    private void AppearFor(Menu menu, bool isWanted, bool canHover)
    {
        // Here a lock does turn the menu off, unlike in AppearDuring.
        isWanted &= !menu.isLocked;
        // Hovering is judged by the visibility from before this call, because Turn comes after it.
        HoverIf(menu, isWanted && canHover && menu.IsVisible());
        Turn(menu, isWanted);
    }

    private void AppearUnderPointer(Menu menu)
    {
        // A menu that itself pauses the game has to keep its rule during the pause, or it would
        // turn off as soon as it appeared.
        bool isItsTime = State.IsInGameplay() || (menu.pauseWhenEnabled && IsPaused);
        if (isItsTime && !menu.isLocked && menu.IsPointInside(PointerPosition) && Controls.GetDragState() != DragState.Moveable)
        {
            TurnOnIfOff(menu);
            foundMouseOverMenu |= !menu.ignoreMouseClicks;
        }
        else
        {
            // A pause that this menu does not belong to removes it through ForceOff; simply moving
            // the pointer away uses TurnOff.
            TurnOffAtOnceIf(menu, IsPaused && !menu.pauseWhenEnabled);
        }
    }

    private void AppearWithConversation(Menu menu)
    {
        HoverIf(menu, menu.IsEnabled() && !menu.isLocked);
        if (Controls.IsInConversation() && CurrentState == GameState.DialogOptions)
        {
            menu.TurnOn();
        }
        else
        {
            TurnOffAtOnceIf(menu, IsPaused);
        }
    }

    private void AppearOnKey(Menu menu)
    {
        HoverIf(menu, menu.IsEnabled() && !menu.isLocked);
        // The order matters: IsKeyTakenByButton can close open drop-down lists, so it is only
        // asked once the key is known to be down. If a shown close button answers to the same key,
        // the press is left to that button and this menu does not toggle.
        if (!Controls.InputGetButtonDown(menu.toggleKey, showError: !UsesTouch) || IsKeyTakenByButton(menu.toggleKey, menu))
        {
            return;
        }

        // Opening during a pause goes through CrossFade. Closing, or opening while unpaused, is a
        // plain toggle.
        if (!menu.IsEnabled() && IsPaused)
        {
            CrossFade(menu);
        }
        else
        {
            Turn(menu, !menu.IsEnabled());
        }
    }

    private void AppearOnHotspot(Menu menu)
    {
        MatchContextIcons(menu);
        bool isInCutscene = CurrentState == GameState.Cutscene;
        // A duplicate belongs to one item stack or one hotspot and shows only while that is the
        // hovered or active one. When a stack is set, the hotspot is not looked at.
        if (menu.isDuplicate)
        {
            bool isOverTarget = menu.forInvInstance is { } item
                ? item == HoveredStack
                : menu.forHotspot.Exists() && menu.forHotspot == Interactions.GetActiveHotspot();
            Turn(menu, isOverTarget && !isInCutscene);
            return;
        }

        // The shared menu follows the label text instead: an empty label turns it off.
        bool isWanted = GetHotspotLabel().Length > 0 && !menu.isLocked && !isInCutscene;
        Turn(menu, isWanted);
        if (isWanted && menu.IsEngineUI())
        {
            // Repeated on each pass while the menu is wanted, so that it follows the pointer.
            UpdateMenuPosition(menu, PointerPosition);
        }
    }
}
