namespace Quillon;

/// <summary>Empties the registry's name field just after its page opens.</summary>
public class RegistryNameFieldActivator : Component
{
    private const float Delay = 0.03f;

    public UITextTypeWriter? NameField;

    protected override void OnEnabled() => StartMachine(ResetField());

    private IEnumerator<Wait> ResetField()
    {
        yield return Wait.Seconds(Delay);
        NameField?.ResetCursor();
    }
}
