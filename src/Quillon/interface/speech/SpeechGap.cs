namespace OV;

/// <summary>A place in a line's text at which it pauses, changes the speaker's expression or raises an event.</summary>
public readonly record struct SpeechGap
{
    public SpeechGap(int characterIndex, int expressionID) =>
        (this.characterIndex, this.expressionID) = (characterIndex, expressionID);

    public SpeechGap(int characterIndex, bool pauseIsIndefinite) =>
        (this.characterIndex, this.pauseIsIndefinite) = (characterIndex, pauseIsIndefinite);

    public SpeechGap(int characterIndex, float waitTime) => (this.characterIndex, this.waitTime) = (characterIndex, waitTime);

    public SpeechGap(int characterIndex, string tokenKey, string tokenValue)
        : this(characterIndex, waitTime: 0f) => (this.tokenKey, this.tokenValue) = (tokenKey, tokenValue);

    public int characterIndex { get; init; }

    /// <summary>Seconds; -1 when the gap does not pause for a time.</summary>
    public float waitTime { get; } = -1;

    public bool pauseIsIndefinite { get; }

    public int expressionID { get; } = -1;

    public string tokenKey { get; } = "";

    public string tokenValue { get; } = "";

    public void CallEvent(Speech speech)
    {
        if (!string.IsNullOrEmpty(tokenValue))
        {
            KickStarter.eventManager?.Call_OnSpeechToken(speech, tokenKey, tokenValue);
        }
    }
}
