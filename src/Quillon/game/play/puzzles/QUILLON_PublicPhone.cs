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

    public override void PushedCall()
    {
        CallIfDialled(QuenNumber, ActionListQuenNumber);
        CallIfDialled(LotweaverNumber, ActionListLotweaverNumber);
        CallIfDialled(VelkaNumber, ActionListVelkaNumber);
        CallIfDialled(LittleGirlNumber, ActionListLittleGirlNumber);
        CallIfDialled(OldManNumber, ActionListOldManNumber);

        // An answered call has emptied the input by now.
        if (TotalNumbers >= ShortestNumber)
        {
            Call(ActionListNotWorkingNumber);
        }
    }

    private void CallIfDialled(string number, ActionListAsset? answer)
    {
        if (code == number)
        {
            Call(answer);
        }
    }

    private void Call(ActionListAsset? answer)
    {
        answer?.Interact();
        PushedCancel();
    }
}
