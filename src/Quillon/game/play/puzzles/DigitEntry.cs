namespace Quillon;

/// <summary>A screen with ten digit keys, a cancel key and a call key.</summary>
public abstract class DigitEntry(int maxNumbers) : Component
{
    public string code = "";
    public int MaxNumbers = maxNumbers;
    public int TotalNumbers;
    public UiText? DisplayText;

    /// <summary>Shown for a moment in place of the digits when a code is refused.</summary>
    public SceneObject? wrongNotice;

    protected readonly RefusedCode refusal = new();

    public void Pushed1() => Push('1');

    public void Pushed2() => Push('2');

    public void Pushed3() => Push('3');

    public void Pushed4() => Push('4');

    public void Pushed5() => Push('5');

    public void Pushed6() => Push('6');

    public void Pushed7() => Push('7');

    public void Pushed8() => Push('8');

    public void Pushed9() => Push('9');

    public void Pushed0() => Push('0');

    public void PushedCancel()
    {
        (code, TotalNumbers) = ("", 0);
        refusal.End(wrongNotice);
    }

    public abstract void PushedCall();

    protected override void OnDisabled() => refusal.End(wrongNotice);

    protected override void OnFrame() => DisplayText?.Text = refusal.Step(wrongNotice, code);

    private void Push(char digit)
    {
        refusal.End(wrongNotice);
        if (TotalNumbers < MaxNumbers)
        {
            code += digit;
            TotalNumbers++;
        }
    }
}
