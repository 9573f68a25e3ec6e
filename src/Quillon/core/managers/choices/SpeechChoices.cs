namespace OV;

/// <summary>The source that plays the sound of scrolling text.</summary>
public enum SpeechScrollAudioSource
{
    SFX,
    Speech,
}

/// <summary>What skipping does to a line that is still scrolling.</summary>
public enum IfSkipWhileScrolling
{
    DisplayFullText,
    SkipToNextWaitToken,
    EndLine,
    DoNothing,
}

/// <summary>How the audio and lip-sync files of a line are found.</summary>
public enum ReferenceSpeechFiles
{
    ByDirectReference,
    ByNamingConvention,
    ByAssetBundle,
    ByContentKey,
}

/// <summary>Where the mouth shapes of a line come from.</summary>
public enum LipSyncMode
{
    Off,
    FromSpeechText,
    ReadPamelaFile,
    ReadSapiFile,
    ReadPapagayoFile,
    FaceAnim,
    LipSync2DKit,
    LipSyncKit,
}

/// <summary>What the mouth shapes of a line animate.</summary>
public enum LipSyncOutput
{
    Portrait,
    PortraitAndObject,
    ObjectTexture,
}
