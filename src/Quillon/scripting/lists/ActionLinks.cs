namespace OV;

/// <summary>Works out and checks where the endings of a list's actions lead.</summary>
internal static class ActionLinks
{
    /// <summary>Gives every action its endings and every jump its position, for those who look ahead in a list.</summary>
    public static void Resolve(List<Action?> actions)
    {
        foreach (Action? action in actions)
        {
            if (action is null)
            {
                continue;
            }

            action.Upgrade();
            foreach (ActionEnd ending in action.endings)
            {
                ending.ResolveSkipTarget(actions);
            }
        }
    }

    public static string? FindMistake(List<Action?> actions)
    {
        HashSet<string> marks = [];
        foreach (Action action in actions.OfType<Action>())
        {
            if (action.mark.Length > 0 && !marks.Add(action.mark))
            {
                return $"two actions have the mark \"{action.mark}\"";
            }
        }

        foreach (ActionEnd ending in actions.OfType<Action>().SelectMany(action => action.endings))
        {
            if (ending.Mark is { } mark && !marks.Contains(mark))
            {
                return $"the ending \"{mark}\" is neither Continue, Stop nor the mark of an action in the list";
            }
        }

        return null;
    }
}
