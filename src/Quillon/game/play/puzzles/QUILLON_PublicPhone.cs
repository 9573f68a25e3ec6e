using OV;

namespace Quillon;

/// <summary>The pay phone, which runs a list for each number that somebody answers.</summary>
public class QUILLON_PublicPhone() : DigitEntry(maxNumbers: 9)
{
    private const int ShortestNumber = 3;

    public string QuenNumber = "";
    public string LotweaverNumber = "";
    public string VelkaNumber = "";
    public string LittleGirlNumber = "";
    public string OldManNumber = "";
    public ActionListAsset? ActionListQuenNumber;
    public ActionListAsset? ActionListLotweaverNumber;
    public ActionListAsset? ActionListVelkaNumber;
    public ActionListAsset? ActionListLittleGirlNumber;
    public ActionListAsset? ActionListOldManNumber;
    public ActionListAsset? ActionListNotWorkingNumber;

    /// <summary>Runs on a call with too few digits to be a number, so that the caller is told why nothing rang.</summary>
    public ActionListAsset? ActionListShortNumber;

    public override void PushedCall()
    {
        bool answered = CallIfDialled(QuenNumber, ActionListQuenNumber);
        answered |= CallIfDialled(LotweaverNumber, ActionListLotweaverNumber);
        answered |= CallIfDialled(VelkaNumber, ActionListVelkaNumber);
        answered |= CallIfDialled(LittleGirlNumber, ActionListLittleGirlNumber);
        answered |= CallIfDialled(OldManNumber, ActionListOldManNumber);
        if (answered)
        {
            return;
        }

        if (TotalNumbers >= ShortestNumber)
        {
            Call(ActionListNotWorkingNumber);
        }
        else
        {
            // The digits stay, so that the caller can finish the number.
            ActionListShortNumber?.Interact();
        }
    }

    private bool CallIfDialled(string number, ActionListAsset? answer)
    {
        if (code != number)
        {
            return false;
        }

        Call(answer);
        return true;
    }

    private void Call(ActionListAsset? answer)
    {
        answer?.Interact();
        PushedCancel();
    }
}
