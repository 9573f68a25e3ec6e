namespace Quillon.Engine;

/// <summary>Fades canvas groups in real time, so that they also move while the game is paused.</summary>
public static class UiFade
{
    /// <summary>Run it with <c>StartMachine</c>, or wait for it with <c>Wait.For</c>.</summary>
    public static IEnumerator<Wait> To(UiCanvasGroup group, float alpha, float seconds)
    {
        float start = group.Alpha;
        for (float elapsed = 0; elapsed < seconds; elapsed += Clock.UnscaledFrameTime)
        {
            group.Alpha = float.Lerp(start, alpha, elapsed / seconds);
            yield return Wait.NextFrame;
        }

        // Callers wait for the exact value.
        group.Alpha = alpha;
    }
}
