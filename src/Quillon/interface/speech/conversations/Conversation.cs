namespace OV;

/// <summary>Offers the player a choice of things to say, and runs the response to the one chosen.</summary>
public partial class Conversation : Component, ITranslatable
{
    public InteractionSource interactionSource;
    public List<ButtonDialog> options = [];

    /// <summary>The index of the option just chosen, for an action list that overrides the options; otherwise -1.</summary>
    public int lastOption = -1;

    /// <summary>Runs an option at once when it is the only one.</summary>
    public bool autoPlay;

    public bool isTimed;
    public float timer = 5;

    /// <summary>The index of the option that runs when the time is up; one out of range ends the conversation.</summary>
    public int defaultOption;

    private float startTime;
    private bool isAutoPlaying;

    // Where the list that started the conversation goes on: with the choice, or after the end.
    private ActiveList? overrideActiveList;
    private ActiveList? onFinishActiveList;

    public void Interact() => Interact(null, null);

    public void TurnOn() => Interact();

    /// <summary>Turns the conversation on, to return to the given action's list later.</summary>
    public void Interact(ActionList? actionList, ActionConversation? action)
    {
        overrideActiveList = null;
        if (actionList.Exists())
        {
            onFinishActiveList = null;
            NoteReturnPoint(actionList, action);
        }

        KickStarter.eventManager?.Call_OnStartConversation(this);
        CancelCalls();
        int count = GetCount();
        if (count == 0)
        {
            EndWithoutOptions(isInsideList: actionList.Exists());
        }
        else if (count == 1 && autoPlay)
        {
            AutoPlay();
        }
        else
        {
            OfferOptions();
        }
    }

    public void TurnOff()
    {
        if (KickStarter.playerInput is { } input && input.activeConversation == this)
        {
            CancelCalls(RunDefault);
            input.EndConversation();
        }
    }

    public bool IsActive(bool includeResponses)
    {
        bool isOpen = KickStarter.playerInput is { } input &&
            (input.activeConversation == this || input.pendingOptionConversation == this);
        return isOpen || (includeResponses && options.Exists(IsResponding));
    }

    /// <summary>True while the list that started the conversation waits for the choice; no save can be made then.</summary>
    public bool HasActionListOverride() => overrideActiveList is not null;

    /// <summary>The share of a timed conversation's time that is left.</summary>
    public float GetTimeRemaining() => timer == 0 ? 0 : (startTime + timer - Clock.Time) / timer;

    /// <summary>Chooses the option in a menu's slot; with <paramref name="force"/>, hidden options count too.</summary>
    public void RunOption(int slot, bool force = false)
    {
        CancelCalls(RunDefault);
        int index = ConvertSlotToOption(slot, force);
        if (index < 0)
        {
            return;
        }

        // First, because the response may open a conversation at once.
        KickStarter.playerInput?.activeConversation = null;
        if (SceneObject.IsActive && interactionSource != InteractionSource.CustomScript)
        {
            StartMachine(RunOptionAfterDelay(options[index]));
        }
        else
        {
            RunOption(options[index]);
        }
    }

    public void RunOption(ButtonDialog option)
    {
        option.hasBeenChosen = true;
        int index = options.IndexOf(option);
        if (index >= 0 && overrideActiveList is { } overriding)
        {
            // First, because the list may come round to this conversation again.
            overrideActiveList = null;
            lastOption = index;
            ResumeList(overriding);
        }
        else
        {
            lastOption = index >= 0 ? -1 : lastOption;
            RunResponse(option);
        }

        KickStarter.eventManager?.Call_OnClickConversation(this, option.ID);
    }

    public void RunDefault()
    {
        if (KickStarter.playerInput?.activeConversation is null)
        {
            return;
        }

        if (defaultOption >= 0 && defaultOption < options.Count)
        {
            RunOption(defaultOption, force: true);
        }
        else
        {
            TurnOff();
        }
    }

    protected override void OnCreated() => options.ForEach(static option => option.Upgrade());

    protected override void OnEnabled()
    {
        EventManager.OnEndActionList += OnEndActionList;
        EventManager.OnEndConversation += OnEndConversation;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    protected override void OnDisabled()
    {
        EventManager.OnEndActionList -= OnEndActionList;
        EventManager.OnEndConversation -= OnEndConversation;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    private static ActiveList? ContinuationAfter(ActionList list, int index, ActionEnd ending) => ending.resultAction switch
    {
        ResultAction.Continue when index + 1 < list.actions.Count => new ActiveList(list, true, index + 1),
        ResultAction.Skip => new ActiveList(list, true, SkipTarget(list, ending)),
        ResultAction.RunCutscene when ending.linkedAsset is not null &&
            (list is RuntimeActionList || !ending.linkedCutscene.Exists())
            => new ActiveList(null, true, 0) { actionListAsset = ending.linkedAsset },
        ResultAction.RunCutscene when ending.linkedCutscene.Exists() => new ActiveList(ending.linkedCutscene, true, 0),
        _ => null,
    };

    private static int SkipTarget(ActionList list, ActionEnd ending) =>
        ending.skipActionActual is { } target && list.actions.IndexOf(target) is >= 0 and int index ? index : ending.skipAction;

    private static void ResumeList(ActiveList entry)
    {
        if (entry.actionListAsset is { } asset)
        {
            entry.actionList = AdvGame.RunActionListAsset(asset, entry.startIndex, true);
        }
        else
        {
            entry.actionList.OrNull()?.Interact(entry.startIndex, true);
        }
    }

    private void NoteReturnPoint(ActionList list, ActionConversation? action)
    {
        if (action is null || list.actions.IndexOf(action) is not (>= 0 and int index))
        {
            return;
        }

        if (action.overrideOptions)
        {
            overrideActiveList = new ActiveList(list, true, index);
            list.ResetList();
        }
        else if (action.willWait && KickStarter.settingsManager?.allowGameplayDuringConversations != true &&
            action.endings.Count > 0)
        {
            onFinishActiveList = ContinuationAfter(list, index, action.endings[0]);
        }
    }

    private void EndWithoutOptions(bool isInsideList)
    {
        bool wasActive = KickStarter.playerInput?.activeConversation == this;
        KickStarter.playerInput?.EndConversation();

        // The input announces the end of the active conversation only, and a list that waits would never go on.
        // A list cannot be resumed from inside its own action, though.
        if (!wasActive && isInsideList)
        {
            CallLater(AnnounceEnd, 0);
        }
        else if (!wasActive)
        {
            AnnounceEnd();
        }
    }

    private void AnnounceEnd() => KickStarter.eventManager?.Call_OnEndConversation(this);

    private void AutoPlay()
    {
        isAutoPlaying = true;
        try
        {
            RunOption(options[ConvertSlotToOption(0)]);
        }
        finally
        {
            isAutoPlaying = false;
        }
    }

    private void OfferOptions()
    {
        KickStarter.playerInput?.activeConversation = this;
        if (isTimed)
        {
            startTime = Clock.Time;
            CallLater(RunDefault, timer);
        }
    }

    private IEnumerator<Wait> RunOptionAfterDelay(ButtonDialog option)
    {
        KickStarter.playerInput?.pendingOptionConversation = this;
        yield return Wait.Seconds(KickStarter.dialog?.conversationDelay ?? 0);
        RunOption(option);
        if (KickStarter.playerInput is { } input && input.pendingOptionConversation == this)
        {
            input.pendingOptionConversation = null;
        }
    }

    private void RunResponse(ButtonDialog option)
    {
        Conversation? next = option.conversationAction switch
        {
            ConversationAction.ReturnToConversation => this,
            ConversationAction.RunOtherConversation => option.newConversation.OrNull(),
            _ => null,
        };

        if (interactionSource == InteractionSource.CustomScript)
        {
            if (option.customScriptObject.Exists() && option.customScriptFunction.Length > 0)
            {
                option.customScriptObject.Send(option.customScriptFunction);
            }
        }
        else if (interactionSource == InteractionSource.AssetFile && option.assetFile is { } asset)
        {
            AdvGame.RunActionListAsset(asset, next);
        }
        else if (interactionSource == InteractionSource.InScene && option.dialogueOption.Exists())
        {
            option.dialogueOption.conversation = next;
            option.dialogueOption.Interact();
        }
        else
        {
            OVDebug.Log($"No DialogueOption object found on Conversation '{Name}'", this);
            AnnounceEnd();

            // One that is playing its only option by itself would do so again without end.
            if (next is { isAutoPlaying: false })
            {
                next.Interact();
            }
        }
    }

    private bool IsResponding(ButtonDialog option) => interactionSource switch
    {
        InteractionSource.InScene =>
            option.dialogueOption.Exists() && KickStarter.actionListManager?.IsListRunning(option.dialogueOption) == true,
        InteractionSource.AssetFile =>
            option.assetFile is not null && KickStarter.actionListAssetManager?.IsListRunning(option.assetFile) == true,
        _ => false,
    };

    private void OnEndActionList(ActionList list, ActionListAsset? asset, bool isSkipping)
    {
        if (overrideActiveList is null && options.Exists(EndsWithThisList))
        {
            AnnounceEnd();
        }

        bool EndsWithThisList(ButtonDialog option) => option.conversationAction != ConversationAction.ReturnToConversation &&
            interactionSource switch
            {
                InteractionSource.InScene => option.dialogueOption == list,
                InteractionSource.AssetFile => asset is not null && option.assetFile == asset,
                _ => false,
            };
    }

    private void OnEndConversation(Conversation conversation)
    {
        // Cleared first, because the list may start this conversation again.
        ActiveList? continuation = onFinishActiveList;
        onFinishActiveList = null;
        if (conversation == this && continuation is not null)
        {
            ResumeList(continuation);
        }
    }

    private void OnFinishLoading()
    {
        onFinishActiveList = null;
        overrideActiveList = null;
    }
}
