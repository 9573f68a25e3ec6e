namespace OV;

/// <summary>What a highlight is doing; Normal is a plain fade in or out.</summary>
public enum HighlightState
{
    None,
    Normal,
    Flash,
    Pulse,
    On,
}

/// <summary>Brightens an object's materials by a factor that fades, flashes or pulses along a curve.</summary>
public class Highlight : Component
{
    private const int FadingIn = 1;
    private const int Holding = 0;
    private const int FadingOut = -1;
    private const float FlashAlphaDecay = 5;

    public bool highlightWhenSelected = true;
    public bool brightenMaterials = true;
    public bool affectChildren = true;
    public float fadeTime = 0.3f;
    public float flashHoldTime;

    /// <summary>The factor over the fade's progress, from 0 to 1.</summary>
    public Curve highlightCurve = new(new CurveKey(0, 1, 1, 1), new CurveKey(1, 2, 1, 1));
    public bool callEvents;
    public Signal onHighlightOn = new();
    public Signal onHighlightOff = new();

    /// <summary>The factor on the materials' colours; 1 leaves them as they are.</summary>
    [NotAuthored] public float highlight = 1;

    private readonly List<Color> originalColors = [];
    private Renderer[] childRenderers = [];
    private HighlightState highlightState;
    private int direction = FadingIn;
    private float currentTimer;

    /// <summary>The factor at rest, which is the curve's first value.</summary>
    [NotAuthored]
    public float MinHighlight
    {
        get => highlightCurve.Keys is [var first, ..] ? first.Value : 1;
        set
        {
            if (highlightCurve.Keys.Length > 0)
            {
                highlightCurve.Keys[0].Value = value;
            }
        }
    }

    public void SetMinHighlight(float minHighlight) => MinHighlight = Math.Max(minHighlight, 0) + 1;

    public float GetHighlightIntensity() => highlight - 1;

    public float GetHighlightAlpha() => highlight - 1;

    /// <summary>The flash's strength, or outside a flash the given value on its way to 0.</summary>
    public float GetFlashAlpha(float original) => highlightState == HighlightState.Flash
        ? GetHighlightAlpha()
        : Maths.Lerp(original, 0, Clock.FrameTime * FlashAlphaDecay);

    public float GetFadeTime() => fadeTime;

    public float GetFlashTime() => fadeTime * 2;

    public void HighlightOn()
    {
        if (highlightState != HighlightState.On && !(highlightState == HighlightState.Normal && direction == FadingIn))
        {
            FadeTowards(FadingIn);
            Announce(onHighlightOn);
        }
    }

    public void HighlightOff()
    {
        if (highlight == 1)
        {
            HighlightOffInstant();
            return;
        }

        FadeTowards(FadingOut);
        Announce(onHighlightOff);
    }

    public void HighlightOnInstant()
    {
        // As if a fade in had ended: one that was left fading out would drop back to rest at the next frame.
        Begin(HighlightState.On, FadingIn, fadeTime);
        UpdateMaterials();
        Announce(onHighlightOn);
    }

    public void HighlightOffInstant()
    {
        // The direction stays: after a fade in, the next one finds its timer run out and is full at once.
        Begin(HighlightState.None, direction, fadeTime);
        UpdateMaterials();
        Announce(onHighlightOff);
    }

    public void Flash()
    {
        if (highlightState != HighlightState.Flash && (highlightState == HighlightState.None || direction == FadingOut))
        {
            Begin(HighlightState.Flash, FadingIn);
        }
    }

    public void Pulse() => Begin(HighlightState.Pulse, FadingIn);

    public void CancelFlash()
    {
        if (highlightState == HighlightState.Flash && direction != FadingOut)
        {
            Begin(HighlightState.Flash, Holding, -1);
        }
    }

    public void _Update()
    {
        if (highlightState == HighlightState.None)
        {
            if (Maths.Approximately(highlight, MinHighlight))
            {
                return;
            }

            highlight = MinHighlight;
        }
        else if (direction == Holding)
        {
            Hold();
        }
        else
        {
            Fade();
        }

        UpdateMaterials();
    }

    public void UpdateMaterials()
    {
        if (!brightenMaterials)
        {
            return;
        }

        int count = 0;
        foreach (Renderer renderer in childRenderers)
        {
            foreach (Material material in renderer.Materials)
            {
                if (count < originalColors.Count && material.HasProperty(Material.ColorProperty))
                {
                    Color original = originalColors[count++];
                    material.Color =
                        new Color(original.R * highlight, original.G * highlight, original.B * highlight, material.Color.A);
                }
            }
        }
    }

    protected override void OnCreated()
    {
        childRenderers = affectChildren ? [.. GetAllInChildren<Renderer>()] : Get<Renderer>() is { } own ? [own] : [];
        originalColors.AddRange(childRenderers
            .SelectMany(renderer => renderer.Materials)
            .Where(material => material.HasProperty(Material.ColorProperty))
            .Select(material => material.Color));
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private void Begin(HighlightState state, int newDirection, float timer = 0) =>
        (highlightState, direction, currentTimer) = (state, newDirection, timer);

    /// <summary>Starts a plain fade; one that was going the other way turns round where it stands.</summary>
    private void FadeTowards(int newDirection)
    {
        bool reverses = direction == -newDirection && currentTimer > 0;
        float timer = direction == newDirection ? currentTimer : reverses ? Math.Max(fadeTime - currentTimer, 0) : 0;
        Begin(HighlightState.Normal, newDirection, timer);
    }

    private void Announce(Signal signal)
    {
        if (callEvents)
        {
            signal.Invoke();
        }
    }

    private void Hold()
    {
        currentTimer += Clock.FrameTime;
        if (currentTimer >= flashHoldTime)
        {
            Begin(highlightState, FadingOut);
        }
    }

    private void Fade()
    {
        currentTimer = Math.Min(currentTimer + Clock.FrameTime, fadeTime);
        float done = fadeTime > 0 ? currentTimer / fadeTime : 1;
        highlight = highlightCurve.Evaluate(direction == FadingIn ? done : 1 - done);
        if (done < 1)
        {
            return;
        }

        if (direction == FadingOut)
        {
            highlight = 1;
        }

        (highlightState, direction, currentTimer) = highlightState switch
        {
            HighlightState.Pulse => (HighlightState.Pulse, -direction, 0),
            HighlightState.Flash when direction == FadingIn => (HighlightState.Flash, Holding, 0),
            _ => (direction == FadingIn ? HighlightState.On : HighlightState.None, direction, currentTimer),
        };
    }
}
