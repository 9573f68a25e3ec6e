namespace OV;

/// <summary>Fades a sprite, and if wanted those beneath it, in and out.</summary>
public class SpriteFader : Component
{
    public bool affectChildren;
    [NotAuthored] public bool isFading;

    /// <summary>When the fade would have begun had it started from fully clear or fully opaque.</summary>
    [NotAuthored] public float fadeStartTime;
    [NotAuthored] public float fadeTime;
    [NotAuthored] public FadeType fadeType;

    private SpriteRenderer[]? sprites;

    private SpriteRenderer[] Sprites => sprites ??= this.FindAffected<SpriteRenderer>(affectChildren);

    /// <summary>The object's own sprite, which is found first, or else a child's that speaks for the rest.</summary>
    private SpriteRenderer? LeadingSprite => Sprites is [var first, ..] ? first : Get<SpriteRenderer>();

    public static void SetSpriteAlpha(SpriteRenderer sprite, float alpha) => sprite.Color = sprite.Color.WithAlpha(alpha);

    public float GetAlpha() => LeadingSprite?.Color.A ?? 1;

    public void SetAlpha(float alpha)
    {
        foreach (SpriteRenderer sprite in Sprites)
        {
            SetSpriteAlpha(sprite, alpha);
        }
    }

    public void SetEnabledState(bool isEnabled)
    {
        foreach (SpriteRenderer sprite in Sprites)
        {
            sprite.Enabled = isEnabled;
        }
    }

    /// <param name="time">The seconds that a whole fade takes; one that starts part of the way takes less.</param>
    /// <param name="startAlpha">Negative to go on from the present alpha.</param>
    public void Fade(FadeType type, float time, float startAlpha = -1)
    {
        if (startAlpha >= 0)
        {
            SetAlpha(startAlpha);
        }
        else if (LeadingSprite is { Enabled: false })
        {
            SetEnabledState(true);
            SetAlpha(type == FadeType.fadeIn ? 0 : GetAlpha());
        }

        float progress = type == FadeType.fadeIn ? GetAlpha() : 1 - GetAlpha();
        (fadeType, fadeTime, fadeStartTime, isFading) = (type, time, Clock.Time - (progress * time), true);
        if (time > 0)
        {
            SetEnabledState(true);
        }

        if (time <= 0 || progress >= 1)
        {
            EndFade();
        }
    }

    public void EndFade()
    {
        isFading = false;
        SetAlpha(fadeType == FadeType.fadeIn ? 1 : 0);
    }

    protected override void OnCreated() => sprites = this.FindAffected<SpriteRenderer>(affectChildren);

    protected override void OnFixedStep()
    {
        if (!isFading)
        {
            return;
        }

        float progress = Maths.Clamp01(AdvGame.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear));
        SetAlpha(fadeType == FadeType.fadeIn ? progress : 1 - progress);
        isFading = progress < 1;
    }
}
