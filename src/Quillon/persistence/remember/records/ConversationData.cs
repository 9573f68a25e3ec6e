/*
 * Keeps a conversation's option states, locks, choices, labels and line IDs as text, beside the
 * last option's number.
 */
namespace OV;

/// <summary>Records a conversation's options.</summary>
public class ConversationData : RememberData
{
    public string _optionStates = "";
    public string _optionLocks = "";
    public string _optionChosens = "";
    public int lastOption;
    public string _optionLabels = "";
    public string _optionLineIDs = "";
}
