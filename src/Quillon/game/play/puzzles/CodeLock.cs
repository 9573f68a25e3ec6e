/*
 * Judges the typed digits when the call key is pressed; a match runs the subclass's Unlock before
 * the entry is cleared.
 */
namespace Quillon;

/// <summary>A digit screen with one right answer, which sounds its verdict.</summary>
public abstract class CodeLock(int maxNumbers) : DigitEntry(maxNumbers)
{
    public string PuzzleNumber = "";
    public AudioSource? audioSource;
    public AudioClip? CorrectSound;
    public AudioClip? WrongSound;

    public override void PushedCall()
    {
        if (code == PuzzleNumber)
        {
            Unlock();
            Conclude(CorrectSound);
        }
        else if (TotalNumbers > 0)
        {
            // Conclude empties code and ends any refusal, so the digits are kept first and the new
            // refusal begins afterwards.
            string typed = code;
            Conclude(WrongSound);
            refusal.Begin(typed);
        }
    }

    protected abstract void Unlock();

    private void Conclude(AudioClip? verdict)
    {
        audioSource?.Clip = verdict;
        audioSource?.Play();
        PushedCancel();
    }
}
