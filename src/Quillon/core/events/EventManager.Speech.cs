/*
 * Announces the course of a speech, the tokens met in text, and the start, choices and end of a
 * conversation. The events are static but the Call_ methods belong to an instance, so a listener
 * needs no EventManager object while the code that raises an event does. Each Call_ method runs
 * its listeners on the caller's stack before it returns, and does nothing when there are none. An
 * exception in one listener therefore keeps the later ones from running and reaches the caller.
 * The two request events work the other way round: they bring a string back from a listener.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_StartSpeech(Char? speakingCharacter, string speechText, int lineID);
    public delegate void Delegate_Speech(Speech speech);
    public delegate void Delegate_StopSpeech(Char? speakingCharacter);
    public delegate void Delegate_SpeechToken(Char? speakingCharacter, int lineID, string tokenKey, string tokenValue);
    public delegate void Delegate_SpeechTokenAlt(Speech speech, string tokenKey, string tokenValue);
    public delegate string Delegate_OnRequestSpeechTokenReplacement(Speech speech, string tokenKey, string tokenValue);
    public delegate string Delegate_OnRequestTextTokenReplacement(string tokenKey, string tokenValue);
    public delegate void Delegate_OnLoadSpeechAssetBundle(int language);
    public delegate void Delegate_OnSkipSpeech(Speech speech, bool justCompletingScroll);
    public delegate void Delegate_Conversation(Conversation conversation);
    public delegate void Delegate_ConversationChoice(Conversation conversation, int optionID);

    public static event Delegate_StartSpeech? OnStartSpeech;
    public static event Delegate_Speech? OnStartSpeech_Alt;
    public static event Delegate_StopSpeech? OnStopSpeech;
    public static event Delegate_Speech? OnStopSpeech_Alt;
    public static event Delegate_StartSpeech? OnStartSpeechScroll;
    public static event Delegate_Speech? OnStartSpeechScroll_Alt;
    public static event Delegate_StartSpeech? OnEndSpeechScroll;
    public static event Delegate_Speech? OnEndSpeechScroll_Alt;
    public static event Delegate_StartSpeech? OnCompleteSpeechScroll;
    public static event Delegate_Speech? OnCompleteSpeechScroll_Alt;
    public static event Delegate_SpeechToken? OnSpeechToken;
    public static event Delegate_SpeechTokenAlt? OnSpeechToken_Alt;
    public static event Delegate_OnRequestSpeechTokenReplacement? OnRequestSpeechTokenReplacement;
    public static event Delegate_OnRequestTextTokenReplacement? OnRequestTextTokenReplacement;
    public static event Delegate_OnLoadSpeechAssetBundle? OnLoadSpeechAssetBundle;
    public static event Delegate_OnSkipSpeech? OnSkipSpeech;
    public static event Delegate_Conversation? OnStartConversation;
    public static event Delegate_ConversationChoice? OnClickConversation;
    public static event Delegate_Conversation? OnEndConversation;

    /// <summary>
    /// The character, text and line ID are passed on as given and are not read from the speech, so
    /// the caller must hand over values that belong to it.
    /// </summary>
    public void Call_OnStartSpeech(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnStartSpeech?.Invoke(speakingCharacter, speechText, lineID);
        OnStartSpeech_Alt?.Invoke(speech);
    }

    public void Call_OnStopSpeech(Speech speech, Char? speakingCharacter)
    {
        OnStopSpeech?.Invoke(speakingCharacter);
        OnStopSpeech_Alt?.Invoke(speech);
    }

    public void Call_OnStartSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnStartSpeechScroll?.Invoke(speakingCharacter, speechText, lineID);
        OnStartSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnEndSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnEndSpeechScroll?.Invoke(speakingCharacter, speechText, lineID);
        OnEndSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnCompleteSpeechScroll(Speech speech, Char? speakingCharacter, string speechText, int lineID)
    {
        OnCompleteSpeechScroll?.Invoke(speakingCharacter, speechText, lineID);
        OnCompleteSpeechScroll_Alt?.Invoke(speech);
    }

    public void Call_OnSkipSpeech(Speech speech, bool justCompletingScroll) =>
        OnSkipSpeech?.Invoke(speech, justCompletingScroll);

    /// <summary>
    /// The character and line ID come from the speech here, and are read only while the plain event
    /// has a listener, because the null-conditional call skips its arguments too.
    /// </summary>
    public void Call_OnSpeechToken(Speech speech, string tokenKey, string tokenValue)
    {
        OnSpeechToken?.Invoke(speech.GetSpeakingCharacter(), speech.log.lineID, tokenKey, tokenValue);
        OnSpeechToken_Alt?.Invoke(speech, tokenKey, tokenValue);
    }

    /// <summary>
    /// An empty string comes back both when nobody listens and when the answer is null, so the
    /// caller cannot tell these apart. Each listener gets the same tokenValue, not the answer
    /// before it: if the first returns "A" and the second null, the result is "".
    /// </summary>
    public string Call_OnRequestSpeechTokenReplacement(Speech speech, string tokenKey, string tokenValue) =>
        OnRequestSpeechTokenReplacement?.Invoke(speech, tokenKey, tokenValue) ?? "";

    /// <summary>
    /// The variant for text that has no speech behind it; a missing or null answer becomes "" here
    /// as well.
    /// </summary>
    public string Call_OnRequestTextTokenReplacement(string tokenKey, string tokenValue) =>
        OnRequestTextTokenReplacement?.Invoke(tokenKey, tokenValue) ?? "";

    public void Call_OnLoadSpeechAssetBundle(int language) => OnLoadSpeechAssetBundle?.Invoke(language);

    public void Call_OnStartConversation(Conversation? conversation)
    {
        // The delegate promises a conversation that is not null, so one that fails this test is
        // dropped without an announcement.
        if (conversation.Exists())
        {
            OnStartConversation?.Invoke(conversation);
        }
    }

    public void Call_OnEndConversation(Conversation? conversation)
    {
        if (conversation.Exists())
        {
            OnEndConversation?.Invoke(conversation);
        }
    }

    public void Call_OnClickConversation(Conversation conversation, int optionID) =>
        OnClickConversation?.Invoke(conversation, optionID);
}
