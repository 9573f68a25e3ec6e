/*
 * Writes each property of the options as an array of its own, and on loading deals the values back
 * to the options. Both sides go by position and not by an option's ID, so a record fits only while
 * the options keep their order. Without a Conversation, the record keeps its defaults and loading
 * changes nothing.
 */
namespace OV;

/// <summary>Saves the state and the labels of its conversation's options.</summary>
public class RememberConversation : RememberRecord<ConversationData>
{
    protected override void Fill(ConversationData data)
    {
        if (Get<Conversation>() is not { } conversation)
        {
            return;
        }

        string Each<T>(Func<ButtonDialog, T> value) => ArrayToString([.. conversation.options.Select(value)]);

        data._optionStates = Each(option => option.isOn);
        data._optionLocks = Each(option => option.isLocked);
        data._optionChosens = Each(option => option.hasBeenChosen);
        data._optionLabels = Each(option => option.label);
        data._optionLineIDs = Each(option => option.lineID);
        data.lastOption = conversation.lastOption;
    }

    protected override void Apply(ConversationData data)
    {
        if (Get<Conversation>() is not { } conversation)
        {
            return;
        }

        // Zip stops at the shorter side, so with five options and three saved values the last two
        // options keep what they have. A null array counts as empty and changes none.
        void Each<T>(T[]? values, Action<ButtonDialog, T> set)
        {
            foreach ((ButtonDialog option, T value) in conversation.options.Zip(values ?? []))
            {
                set(option, value);
            }
        }

        Each(StringToBoolArray(data._optionStates), (option, value) => option.isOn = value);
        Each(StringToBoolArray(data._optionLocks), (option, value) => option.isLocked = value);
        Each(StringToBoolArray(data._optionChosens), (option, value) => option.hasBeenChosen = value);
        Each(StringToStringArray(data._optionLabels), (option, value) => option.label = value);
        Each(StringToIntArray(data._optionLineIDs), (option, value) => option.lineID = value);
        conversation.lastOption = data.lastOption;
    }
}
