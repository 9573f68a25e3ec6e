/*
 * AnimateText takes the text shown at that moment as the base and repeats UpdateText every half
 * second until disabling cancels it.
 */
namespace Quillon;

/// <summary>Grows a row of dots after the text on its object, over and over.</summary>
public class LoadingAnim : Component
{
    private const float SecondsPerDot = 0.5f;

    public string dotString = "...";

    private UiText? loadingText;
    private string originalText = "";

    public void AnimateText()
    {
        loadingText = loadingText.OrNull() ?? Get<UiText>();
        originalText = loadingText?.Text ?? "";
        CallRepeating(UpdateText, SecondsPerDot, SecondsPerDot);
    }

    protected override void OnEnabled() => loadingText = Get<UiText>();

    protected override void OnDisabled() => CancelCalls();

    /// <summary>
    /// "Load" gains one dot a call up to "Load...", then returns to "Load"; dotString must hold
    /// only dots, or the match never comes.
    /// </summary>
    private void UpdateText() =>
        loadingText?.Text = loadingText.Text == originalText + dotString ? originalText : loadingText.Text + ".";
}
