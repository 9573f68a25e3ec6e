/*
 * Turns a stack into one slot of text and reads its property values and disabled interactions
 * back. Colons part the fields, "#" parts the entries within a field, and "_" parts a property's
 * ID from its value. Loading works on a stack that already has its item, and it skips entries that
 * it can't read.
 */
namespace OV;

public partial class InvInstance
{
    private const string NothingSaved = "#";

    /// <summary>One slot of a collection's text, with its closing "|". An empty slot counts only where order matters.</summary>
    public static string GetSaveData(InvInstance? stack)
    {
        if (!IsValid(stack))
        {
            // The placeholder holds the position, so that later stacks keep their slots.
            return KickStarter.settingsManager?.canReorderItems == true ? "-1:0:_:_:_|" : "";
        }

        // Two units of item 5 with no properties and nothing disabled give "5:2:#:#:#|".
        return $"{ValueText.Of(stack.itemID)}:{ValueText.Of(stack.count)}:{stack.GetPropertySaveData()}:"
            + $"{stack.GetDisabledInteractionData()}:{stack.GetDisabledCombineData()}|";
    }

    public string GetPropertySaveData() =>
        invVars.Count == 0 ? NothingSaved : string.Join('#', invVars.Select(property => property.GetSaveEntry()));

    public string GetDisabledInteractionData() => TextOf(disabledInteractionIDs);

    public string GetDisabledCombineData() => TextOf(disabledCombineIDs);

    public void LoadPropertyData(string text)
    {
        foreach (string entry in text.Split('#'))
        {
            // Only an entry of exactly two parts is read, and an ID that the item has no property
            // for is passed over.
            if (entry.Split('_') is [var key, var value] && ValueText.TryReadInt(key, out int id) && id >= 0)
            {
                GetProperty(id)?.LoadData(value);
            }
        }
    }

    /// <summary>Adds to those that are disabled from the start.</summary>
    public void LoadDisabledInteractionData(string text) => Disable(disabledInteractionIDs, text);

    public void LoadDisabledCombineData(string text) => Disable(disabledCombineIDs, text);

    private static string TextOf(HashSet<int> ids) => ids.Count == 0 ? NothingSaved : string.Join('#', ids.Select(ValueText.Of));

    private void Disable(HashSet<int> ids, string text)
    {
        foreach (string entry in text.Split('#'))
        {
            if (ValueText.TryReadInt(entry, out int id))
            {
                ids.Add(id);
            }
        }

        // One rebuild after the loop covers all the IDs just added.
        RebuildEnabled();
    }
}
