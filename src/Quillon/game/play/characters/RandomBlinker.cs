/*
 * Fires the Blink trigger each time the clock passes blinkEyeTime, and in every frame copies
 * Expression to ExpressionFloat unsmoothed.
 */
namespace Quillon;

/// <summary>Makes a character blink at uneven intervals, and passes its expression on to the blend parameter.</summary>
public class RandomBlinker : Component
{
    private const float ShortestInterval = 3;
    private const float LongestInterval = 12;

    public float blinkEyeRate;

    private float previousBlinkEyeRate;
    private float blinkEyeTime;
    private Animator? anim;

    protected override void OnFrame()
    {
        anim = anim.OrNull() ?? Get<Animator>();
        if (Clock.Time > blinkEyeTime)
        {
            Blink();
        }

        anim?.SetFloat("ExpressionFloat", anim.GetInt("Expression"));
    }

    private void Blink()
    {
        // The wait used now was drawn at the last blink: a rate of 5 at time 20 puts the next
        // blink after 25.
        previousBlinkEyeRate = blinkEyeRate;
        blinkEyeTime = Clock.Time + blinkEyeRate;
        anim?.SetTrigger("Blink");
        // Draws again until the interval differs from the one just used.
        while (blinkEyeRate == previousBlinkEyeRate)
        {
            blinkEyeRate = Rng.Range(ShortestInterval, LongestInterval);
        }
    }
}
