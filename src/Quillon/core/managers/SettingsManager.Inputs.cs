/*
 * Builds a text list of the input names that the current settings call for. GetInputList creates
 * one list, hands it to the four Add methods, which append names according to the control,
 * movement, interaction and cursor settings, and adds the speech, conversation and moveable names
 * itself. SmartAddInput does the appending and drops repeats, so the lines stand in the order in
 * which they were first added.
 */
namespace OV;

public partial class SettingsManager
{
    private const string AsButton = " (Button)";
    private const string AsAxis = " (Axis)";
    private const string AsEither = " (Button/Axis)";

    /// <summary>The named inputs that these settings make use of, one to a line, as an aid to setting up the input map.</summary>
    public string GetInputList()
    {
        List<string> inputs = [];
        AddPointerInputs(inputs);
        AddMovementInputs(inputs);
        AddInteractionInputs(inputs);
        AddCursorInputs(inputs);
        SmartAddInput(inputs, AsButton, "FlashHotspots");
        // A null speech manager matches neither pattern, so SkipSpeech is then left out.
        if (KickStarter.speechManager is { allowSpeechSkipping: true } or { displayForever: true })
        {
            SmartAddInput(inputs, AsButton, "SkipSpeech");
        }

        SmartAddInput(inputs, AsButton, "EndCutscene", "EndConversation");
        if (runConversationsWithKeys)
        {
            // The range is listed as one literal line, not expanded into nine names.
            SmartAddInput(inputs, AsButton, "DialogueOption[1-9]");
        }

        SmartAddInput(inputs, AsButton, "ThrowMoveable", "RotateMoveable", "RotateMoveableToggle");
        SmartAddInput(inputs, AsAxis, "ZoomMoveable");
        return string.Join('\n', inputs);
    }

    private static void SmartAddInput(List<string> inputs, string kind, params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            // The suffix is part of the comparison, so one name added both as a button and as an
            // axis would give two lines.
            if (!inputs.Contains(name + kind))
            {
                inputs.Add(name + kind);
            }
        }
    }

    private void AddPointerInputs(List<string> inputs)
    {
        SmartAddInput(inputs, AsButton, "InteractionA", "InteractionB");
        // First-person movement brings in the cursor axes even when the input method is mouse and
        // keyboard.
        if (inputMethod == InputMethod.KeyboardOrController || movementMethod == MovementMethod.FirstPerson)
        {
            SmartAddInput(inputs, AsAxis, "CursorHorizontal", "CursorVertical");
        }

        SmartAddInput(inputs, AsButton, "ToggleCursor");
    }

    private void AddMovementInputs(List<string> inputs)
    {
        if (movementMethod is MovementMethod.Direct or MovementMethod.FirstPerson)
        {
            SmartAddInput(inputs, AsAxis, "Horizontal", "Vertical");
            SmartAddInput(inputs, AsEither, "Run");
            SmartAddInput(inputs, AsButton, "ToggleRun", "Jump");
        }

        if (movementMethod == MovementMethod.FirstPerson)
        {
            SmartAddInput(inputs, AsAxis, "Mouse ScrollWheel");
        }
    }

    private void AddInteractionInputs(List<string> inputs)
    {
        if (hotspotDetection == HotspotDetection.PlayerVicinity && hotspotsInVicinity == HotspotsInVicinity.CycleMultiple)
        {
            SmartAddInput(inputs, AsButton, "CycleHotspotsLeft", "CycleHotspotsRight");
            SmartAddInput(inputs, AsAxis, "CycleHotspots");
        }

        // SelectInteractionMethod gives ClickingMenu on touch screens and for interaction methods
        // other than ChooseHotspotThenInteraction, so the cycling inputs are left out in those
        // cases.
        if (SelectInteractionMethod() != SelectInteractions.ClickingMenu)
        {
            SmartAddInput(inputs, AsButton, "CycleInteractionsLeft", "CycleInteractionsRight");
            SmartAddInput(inputs, AsAxis, "CycleInteractions");
        }
    }

    private void AddCursorInputs(List<string> inputs)
    {
        bool choosesCursorFirst = interactionMethod == OV_InteractionMethod.ChooseInteractionThenHotspot;
        // Choosing the interaction first needs the cursor buttons whatever selectInteractions
        // holds, since that field is not consulted for this method.
        if (choosesCursorFirst || SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot)
        {
            SmartAddInput(inputs, AsButton, "CycleCursors", "CycleCursorsBack");
        }

        if (allowDefaultinteractions)
        {
            SmartAddInput(inputs, AsButton, "DefaultInteraction");
        }

        if (choosesCursorFirst && KickStarter.cursorManager is { allowIconInput: true } cursors)
        {
            SmartAddInput(inputs, AsButton, "Icon_Walk");
            // Adds one button for each cursor icon; icons that share a button name end up as a
            // single line.
            SmartAddInput(inputs, AsButton, [.. cursors.cursorIcons.Select(icon => icon.GetButtonName())]);
        }
    }
}
