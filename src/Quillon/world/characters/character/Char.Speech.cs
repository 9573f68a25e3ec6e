/*
 * Handles the character's side of speech: its display name, the line being spoken, lip syncing and
 * the place for subtitles. OnStartSpeech and OnStopSpeech set and clear activeSpeech, which
 * isTalking reads. StartLipSync takes a list of timed phonemes, ProcessLipSync uses it up from the
 * front as the clock passes them, and StopSpeaking closes the mouth, empties the list and stops
 * the speech audio. SetUpSpeech looks up the components that these methods drive, so it has to run
 * first.
 */
namespace OV;

public partial class Char
{
    private const float FullPhoneme = 100;
    private const float MouthRelaxTime = 0.2f;
    private const float MouthCloseTime = 0.1f;
    private const float FarOffScreen = 5;

    /// <summary>The display name; the object's name when empty.</summary>
    public string speechLabel = "";
    public int lineID = -1;
    public Color speechColor = Color.White;

    /// <summary>Where subtitles are placed, instead of above the head.</summary>
    public Transform? speechMenuPlacement;
    public AudioSource? speechAudioSource;
    public AudioClip? textScrollClip;
    public int lipSyncGroupID;
    public float lipSyncBlendShapeSpeedFactor = 1;

    [NotAuthored] public bool isLipSyncing;

    /// <summary>
    /// The translation ID that belongs to the present speechLabel. It starts as lineID and changes
    /// with SetName, while lineID itself stays as it was.
    /// </summary>
    protected int displayLineID = -1;

    private Speech? activeSpeech;
    private Sound? speechSound;
    private Shapeable? shapeable;
    private LipSyncTexture? lipSyncTexture;
    /// <summary>
    /// Phonemes still to be shown, the next one due at the front; the timings only work out if
    /// timeIndex rises along the list.
    /// </summary>
    private List<LipSyncShape> lipSyncShapes = [];

    public bool isTalking => activeSpeech is not null && activeSpeech.IsAnimating();

    private static SpeechManager SpeechSettings => KickStarter.speechManager;

    /// <summary>
    /// Null unless the output setting calls for blend shapes, so callers need no check of the
    /// setting beyond a null test.
    /// </summary>
    private Shapeable? MouthShapes => SpeechSettings.lipSyncOutput == LipSyncOutput.PortraitAndObject ? shapeable.OrNull() : null;

    private LipSyncTexture? MouthTexture =>
        SpeechSettings.lipSyncOutput == LipSyncOutput.ObjectTexture ? lipSyncTexture.OrNull() : null;

    public Speech? GetCurrentSpeech() => activeSpeech;

    public string GetName(int languageNumber = 0)
    {
        if (string.IsNullOrEmpty(speechLabel))
        {
            return Name;
        }

        return languageNumber > 0
            ? KickStarter.runtimeLanguages.GetTranslation(speechLabel, displayLineID, languageNumber, OV_TextType.Character)
            : speechLabel;
    }

    public void SetName(string newName, int newLineID)
    {
        // A blank name is turned down before anything is stored, so the label and its translation
        // ID stay a matching pair.
        if (string.IsNullOrEmpty(newName))
        {
            OVDebug.Log($"Character {GetName(0)} cannot have a blank name.", this);
            return;
        }

        speechLabel = newName;
        // A negative ID falls back to the character's own: with lineID 12, SetName("Guard", -1)
        // gives 12.
        displayLineID = newLineID >= 0 ? newLineID : lineID;
    }

    public virtual string GetTranslatableString(int index) => speechLabel;

    public virtual int GetTranslationID(int index) => lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Character;

    public void StartLipSync(List<LipSyncShape> shapes)
    {
        // The list is kept, not copied: ProcessLipSync removes its entries and ClearLipSync
        // empties it, so the caller must not go on using it.
        lipSyncShapes = shapes;
        isLipSyncing = true;
    }

    /// <summary>Shows the next phoneme once it is due; one at most in each call.</summary>
    public void ProcessLipSync()
    {
        // timeIndex is compared with Clock.Time itself, so it must be a point on that clock and
        // not an offset from the start of the line.
        if (lipSyncShapes is not [var due, ..] || Clock.Time <= due.timeIndex)
        {
            return;
        }

        // Blend shapes take time, so they already head for the phoneme after this one.
        (int key, float duration) = lipSyncShapes is [_, var next, ..]
            ? (next.frame, (next.timeIndex - due.timeIndex) * lipSyncBlendShapeSpeedFactor)
            : (0, MouthRelaxTime);
        // With phonemes at 1.0 and 1.3 and a speed factor of 1, the blend towards the second takes
        // 0.3 seconds. The last phoneme has nothing to head for, so the mouth relaxes to key 0
        // instead.
        MouthShapes?.SetActiveKey(lipSyncGroupID, key, FullPhoneme, duration, MoveMethod.Smooth);
        MouthTexture?.SetFrame(due.frame);
        // isLipSyncing stays true even when this empties the list; only ClearLipSync resets it.
        lipSyncShapes.RemoveAt(0);
    }

    public int GetLipSyncFrame() => isTalking && lipSyncShapes is [var due, ..] ? due.frame : 0;

    /// <summary>
    /// Divides by the highest index, so frame 2 of 5 phonemes gives 2 / 4 = 0.5. With fewer than
    /// two phonemes the divisor would be 0 or less, hence the check.
    /// </summary>
    public float GetLipSyncNormalised() => lipSyncShapes is [var due, ..] && SpeechSettings.phonemes.Count > 1
        ? due.frame / (SpeechSettings.phonemes.Count - 1f)
        : 0;

    public bool LipSyncObject() => isLipSyncing && SpeechSettings.lipSyncOutput == LipSyncOutput.PortraitAndObject;

    public void StopSpeaking()
    {
        // Ends mouth clips only when no lip sync was running. This has to be read before
        // ClearLipSync below resets the flag.
        if (_animation.Exists() && !isLipSyncing)
        {
            foreach (ClipState state in _animation.States.Where(state => state.Layer == (int)AnimLayer.Mouth))
            {
                state.NormalizedTime = 1;
                state.Weight = 0;
            }
        }

        MouthShapes?.DisableAllKeys(lipSyncGroupID, MouthCloseTime, MoveMethod.Curved);
        MouthTexture?.SetFrame(0);
        if (SpeechSettings.lipSyncMode == LipSyncMode.LipSyncKit)
        {
            LipSyncKitIntegration.Stop(this);
        }
        else if (SpeechSettings.lipSyncMode == LipSyncMode.FaceAnim)
        {
            FaceAnimIntegration.Stop(this);
        }

        ClearLipSync();
        speechAudioSource.OrNull()?.Stop();
    }

    public void SetSpeechVolume(float volume)
    {
        // A Sound component takes precedence over the bare source, whose volume is left alone when
        // mixer groups control it.
        if (speechSound.Exists())
        {
            speechSound.SetVolume(volume);
        }
        else if (speechAudioSource.Exists() && Settings.volumeControl != VolumeControl.AudioMixerGroups)
        {
            speechAudioSource.Volume = volume;
        }
    }

    /// <summary>The point above the head where subtitles go.</summary>
    public Vector3 GetSpeechWorldPosition()
    {
        if (speechMenuPlacement.Exists())
        {
            return speechMenuPlacement.Position;
        }

        Vector3 position = Transform.Position;
        // Seen from above, the head's side of the screen lies along the forward axis.
        Vector3 up = SceneSettings.IsTopDown() ? Vector3.Forward : Vector3.Up;
        if (capsuleCollider.Exists())
        {
            float spriteHeight = _spriteRenderer?.Transform.LocalScale.Y ?? 1;
            // A capsule 2 high on a character scaled by 1.5, with a sprite scale of 1, puts the
            // point 3 units up.
            return position + (up * (capsuleCollider.Height * Transform.LocalScale.Y * spriteHeight));
        }

        if (_characterController.Exists())
        {
            return position + (up * BodyHeight);
        }

        Renderer? sprite = _spriteRenderer.OrNull() ?? spriteChild.OrNull()?.Get<Renderer>();
        // Only the height comes from the sprite's bounds; the other axes stay on the character, so
        // a wide frame does not shift the subtitles sideways.
        return sprite is null ? position : position with { Y = sprite.Bounds.Max.Y };
    }

    /// <summary>As shares of the screen, from its top left.</summary>
    public Vector2 GetSpeechScreenPosition(bool keepWithinScreen = false)
    {
        Vector3 view = KickStarter.CameraMain?.WorldToViewport(GetSpeechWorldPosition()) ?? Vector3.Zero;
        // A negative Z means the point is behind the camera, where X can still fall within the
        // screen. FarOffScreen puts it five screen widths from the left edge, out of sight.
        if (view.Z < 0)
        {
            view.X = keepWithinScreen ? 0.5f - view.X : FarOffScreen;
        }

        // Viewport Y counts from the bottom, so 0.8 becomes 0.2 from the top.
        return new Vector2(view.X, 1 - view.Y);
    }

    private void SetUpSpeech()
    {
        lipSyncTexture = GetInChildren<LipSyncTexture>();
        speechAudioSource ??= Get<AudioSource>();
        speechSound = speechAudioSource?.Get<Sound>();
        audioSource ??= soundChild?.Get<AudioSource>();
        AdvGame.AssignMixerGroup(speechAudioSource, SoundType.Speech);
        AdvGame.AssignMixerGroup(audioSource, SoundType.SFX);
        displayLineID = lineID;
    }

    private void ClearLipSync()
    {
        lipSyncShapes.Clear();
        isLipSyncing = false;
    }

    private void OnStartSpeech(Speech speech)
    {
        if (speech.GetSpeakingCharacter() == this)
        {
            activeSpeech = speech;
        }
    }

    private void OnStopSpeech(Speech speech)
    {
        if (speech == activeSpeech || speech.GetSpeakingCharacter() == this)
        {
            activeSpeech = null;
        }
    }
}
