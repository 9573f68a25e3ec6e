/*
 * Takes the player to a hotspot, runs what was chosen there, and cancels either on request.
 * UseObject is a state machine: BeginApproach marks the walk or turn, HotspotApproach supplies the
 * waits, EndApproach clears the marks, and only then does the interaction run. StopInteraction is
 * the common way out and may be called at any moment, so whatever needs the walk's state must read
 * it first.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInteraction
{
    /// <summary>The player is walking or turning for an interaction that blocks gameplay meanwhile.</summary>
    [NotAuthored] public bool inPreInteractionCutscene;
    /// <summary>
    /// Set for a walk but not for a mere turn. ClickButton compares it with the new target to
    /// recognise a repeated click.
    /// </summary>
    [NotAuthored] public Hotspot? hotspotMovingTo;

    /// <summary>
    /// Has meaning only while hotspotMovingTo is set, as the end of a walk does not empty it.
    /// </summary>
    private string movingToHotspotLabel = "";

    public bool InPreInteractionCutscene => inPreInteractionCutscene;

    public string MovingToHotspotLabel => movingToHotspotLabel;

    public Hotspot? GetHotspotMovingTo() => hotspotMovingTo.OrNull();

    public void ClickHotspotToWalk(Marker marker)
    {
        StopInteraction();
        ConsumeClick();
        ClearHeadTurn();
        // When no path is found the player stays put, though the earlier interaction is already
        // cancelled.
        if (KickStarter.player is { } player && HotspotApproach.FindPath(player, marker.Position) is { } path)
        {
            player.MoveAlongPoints(path, false, true);
        }
    }

    /// <summary>
    /// Does not halt the player: a caller who wants that must also call EndPath.
    /// </summary>
    public void StopInteraction()
    {
        button = null;
        inPreInteractionCutscene = false;
        StopAllMachines();
        hotspotMovingTo = null;
    }

    public void StopMovingToHotspot()
    {
        KickStarter.player?.EndPath();
        ClearHeadTurn();
        // Comes before StopInteraction, which would leave only null to pass on.
        KickStarter.eventManager.Call_OnHotspotStopMovingTo(hotspotMovingTo);
        StopInteraction();
    }

    public void OnUseInventory()
    {
        // Using an item during a walk cancels the interaction in either case, but without this
        // setting the player walks on. When no hotspot is being walked to, the setting only ends
        // the player's path.
        bool haltsPlayer = Settings.inventoryInteractionsHaltPlayer;
        if (hotspotMovingTo.Exists() && haltsPlayer)
        {
            StopMovingToHotspot();
        }
        else if (hotspotMovingTo.Exists())
        {
            StopInteraction();
        }
        else if (haltsPlayer)
        {
            KickStarter.player?.EndPath();
        }
    }

    private static DoubleClickingHotspot AnswerDoubleClick(Hotspot target)
    {
        // Raised even when the answer below is that the double click does nothing.
        KickStarter.eventManager.Call_OnDoubleClickHotspot(target);
        return (target.oneClick || IsContextSensitive) && !InteractsByScript
            ? target.doubleClickingHotspot
            : DoubleClickingHotspot.DoesNothing;
    }

    private static void BringToRest(Player player)
    {
        if (Settings.movementMethod is MovementMethod.PointAndClick or MovementMethod.StraightToCursor or MovementMethod.None)
        {
            player.StartDecelerating();
        }
        else
        {
            player.charState = CharState.Decelerate;
        }
    }

    /// <param name="repeatsWalk">The click came while the player was already on the way to this hotspot.</param>
    private IEnumerator<Wait> UseObject(Hotspot target, Button? chosen, InvInstance? stack, bool repeatsWalk)
    {
        // A double click counts only if its first click had already set the player walking to this
        // same hotspot.
        DoubleClickingHotspot hurry =
            repeatsWalk && Controls.LastClickWasDouble() ? AnswerDoubleClick(target) : DoubleClickingHotspot.DoesNothing;
        Player? player = KickStarter.player;
        if (player is not null && chosen is { playerAction: not PlayerAction.DoNothing })
        {
            BeginApproach(player, target, chosen, stack);
            foreach (Wait wait in new HotspotApproach(player, target, chosen, hurry).Steps())
            {
                yield return wait;
                // Either may have been destroyed while this machine was waiting, so both are
                // checked again after each wait.
                if (!player.Exists() || !target.Exists())
                {
                    StopInteraction();
                    yield break;
                }
            }

            KickStarter.eventManager.Call_OnHotspotReach(target, chosen);
        }
        else if (player is not null)
        {
            BringToRest(player);
        }

        // The marks and the button are cleared before the run, so the interaction starts with
        // nothing shown as on its way.
        EndApproach();
        button = null;
        Run(target, chosen, stack);
        FinishRun();
    }

    private void BeginApproach(Player player, Hotspot target, Button chosen, InvInstance? stack)
    {
        // A turn always blocks gameplay, a walk only if the button says so. A player with all
        // directions locked gets neither mark.
        if (chosen.playerAction == PlayerAction.TurnToFace)
        {
            inPreInteractionCutscene = true;
        }
        else if (!player.AllDirectionsLocked())
        {
            inPreInteractionCutscene = chosen.isBlocking;
            hotspotMovingTo = target;
            movingToHotspotLabel = chosen.GetFullLabel(target, stack, Options.GetLanguage());
        }

        if (inPreInteractionCutscene)
        {
            // Empties the hotspot field, which is why UseObject carries its target as a parameter.
            DeselectHotspot();
        }
    }

    private void EndApproach()
    {
        if (hotspotMovingTo is not null)
        {
            KickStarter.player?.EndPath();
            hotspotMovingTo = null;
        }

        DeselectHotspot();
        inPreInteractionCutscene = false;
        if (Settings.alwaysCloseInteractionMenus)
        {
            Menus.CloseInteractionMenus();
        }

        ClearHeadTurn();
    }

    private void FinishRun()
    {
        if (State.IsInGameplay())
        {
            // Selects afresh at once, but the click that began this must not begin another.
            IgnoreInputThisFrame();
            // Clears the ignore flag as it ends, so only this one update passes over input.
            UpdateInteraction();
        }
        else if (!Settings.alwaysCloseInteractionMenus)
        {
            // With the setting on, EndApproach has already closed them.
            Menus.CloseInteractionMenus();
        }
    }
}
