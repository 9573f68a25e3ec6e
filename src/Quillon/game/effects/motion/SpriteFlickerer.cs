namespace Quillon;

/// <summary>Lets a sprite's opacity wander around a base value, like a failing lamp.</summary>
public class SpriteFlickerer : Component
{
    public SpriteRenderer? spriteRendererToFlicker;

    /// <summary>The seconds that a change by the whole amplitude takes.</summary>
    public float maxFlickerTime;
    public float flickerAmplitude;
    public float baseOpacity;
    public Curve flickerEase = new(new CurveKey(0, 0), new CurveKey(1, 1));

    private StepMachine? flicker;

    public void StartFlickering()
    {
        StopFlickering();
        if (spriteRendererToFlicker.OrNull() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(baseOpacity);
            flicker = StartMachine(Flicker(sprite));
        }
    }

    public void StopFlickering()
    {
        if (flicker is not null)
        {
            StopMachine(flicker);
        }
    }

    protected override void OnStarted() => StartFlickering();

    private IEnumerator<Wait> Flicker(SpriteRenderer sprite)
    {
        while (maxFlickerTime > 0)
        {
            float amplitude = MathF.Abs(flickerAmplitude);
            float start = sprite.Color.A;
            float target = baseOpacity + Rng.Range(-amplitude, amplitude);
            float distance = MathF.Abs(target - start);
            for (float timer = 0; timer < maxFlickerTime;)
            {
                // With nowhere to go, the change is over in one frame.
                timer = distance > 0 && amplitude > 0 ? timer + (Clock.FrameTime * amplitude / distance) : maxFlickerTime;
                float progress = flickerEase.Evaluate(Maths.Clamp01(timer / maxFlickerTime));
                sprite.Color = sprite.Color.WithAlpha(Maths.Lerp(start, target, progress));
                yield return Wait.NextFrame;
            }
        }
    }
}
