using System.Globalization;

namespace Quillon.Engine;

/// <summary>A control that takes one line of typing while it is being edited.</summary>
public sealed class UiInputField : UiSelectable
{
    private int caret;
    private string textBeforeEditing = "";

    /// <summary>Shows the text; when none is given, the descendant named "Label".</summary>
    public UiText? Label { get; set; }

    /// <summary>Shown while there is no text; when none is given, the descendant named "Placeholder".</summary>
    public UiGraphic? Placeholder { get; set; }

    /// <summary>Setting it raises nothing.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field != (value ?? ""))
            {
                field = value ?? "";
                MoveCaret(field.Length);
            }
        }
    } = "";

    /// <summary>How many characters can be typed; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raised when the player changes the text.</summary>
    public Signal<string> ValueChanged { get; set; } = new();

    /// <summary>Raised when the player ends the typing with Enter.</summary>
    public Signal<string> Submitted { get; set; } = new();

    public bool IsEditing { get; private set; }

    private int BeforeCaret => caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..caret])[^1];

    private int AfterCaret => caret + StringInfo.GetNextTextElementLength(Text, caret);

    public override void OnSelected() => SetEditing(true);

    public override void OnDeselected() => SetEditing(false);

    public override void OnSubmit() => SetEditing(!IsEditing);

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer))
        {
            Select();
            SetEditing(true);
            int[] places = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
            MoveCaret(Label is { } label ? places.MinBy(place => label.DistanceToCaret(place, pointer.Position)) : Text.Length);
        }
    }

    public override bool OnUpdateSelected()
    {
        SetEditing(IsEditing);
        bool wasEditing = IsEditing;
        for (int i = 0; IsEditing && i < Input.KeyEvents.Count; i++)
        {
            if (Input.KeyEvents[i].IsDown)
            {
                Take(Input.KeyEvents[i]);
            }
        }

        // Letters that are bound to navigation must only type. A controller, which cannot type, can still move on.
        return wasEditing && (Input.KeyEvents.Count > 0 || Input.AnyKeyboardKeyHeld);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Label ??= FindPart<UiText>("Label");
        Placeholder ??= FindPart<UiGraphic>("Placeholder");
        if (Label is not null)
        {
            (Label.IsEdited, Label.IsRich, Label.WordWrap) = (true, false, false);
        }

        MoveCaret(Text.Length);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SetEditing(false);
    }

    private void SetEditing(bool isEditing)
    {
        if (IsEditing != (isEditing && IsInteractable))
        {
            (IsEditing, textBeforeEditing) = (!IsEditing, Text);
            MoveCaret(Text.Length);
        }
    }

    private void Take(KeyEvent key)
    {
        switch (key.Key)
        {
            case Key.None when !char.IsControl(key.Character):
                Type(key.Character);
                break;
            case Key.Backspace:
                Replace(BeforeCaret, caret, "");
                break;
            case Key.Delete:
                Replace(caret, AfterCaret, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key.Key == Key.Left ? BeforeCaret : AfterCaret);
                break;
            case Key.Home or Key.End:
                MoveCaret(key.Key == Key.Home ? 0 : Text.Length);
                break;
            case Key.Up or Key.Down:
                OnMove(key.Key == Key.Up ? Vector2.Up : Vector2.Down);
                break;
            case Key.Escape:
                Replace(0, Text.Length, textBeforeEditing);
                SetEditing(false);
                break;
            case Key.Enter or Key.KeypadEnter when !key.IsRepeat:
                SetEditing(false);
                Submitted.Invoke(Text);
                break;
        }
    }

    // The two halves of a surrogate pair arrive one by one, and are taken or refused together.
    private void Type(char character)
    {
        bool fits = char.IsLowSurrogate(character)
            ? caret > 0 && char.IsHighSurrogate(Text[caret - 1])
            : CharacterLimit <= 0 || Text.EnumerateRunes().Count() < CharacterLimit;
        if (fits)
        {
            Replace(caret, caret, character.ToString());
        }
    }

    private void Replace(int start, int end, string with)
    {
        string before = Text;
        Text = before[..start] + with + before[end..];
        MoveCaret(start + with.Length);
        if (Text != before)
        {
            ValueChanged.Invoke(Text);
        }
    }

    private void MoveCaret(int index)
    {
        caret = index;
        Label?.Text = Text;
        Label?.Caret = IsEditing ? (caret, Clock.UnscaledTime) : null;
        Placeholder?.Enabled = Text.Length == 0;
    }
}
