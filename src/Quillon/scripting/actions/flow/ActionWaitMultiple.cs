/*
 * Holds back branches of a list until as many have arrived as there are actions leading here.
 * Reset sets triggersToWait to that number, each Run takes one off, and GetNextOutputIndex then
 * ends the branch or lets it through. Run must come before GetNextOutputIndex for each arrival, as
 * the decision rests on the lowered count.
 */
namespace OV;

/// <summary>Joins branches: only the last one to arrive goes on.</summary>
public class ActionWaitMultiple : Action
{
    // So high that branches which arrive after the join has opened end here.
    private const int Spent = 100;

    private int triggersToWait;

    public override ActionCategory Category => ActionCategory.ActionList;

    public override string Title => "Wait for preceding";

    public override string Description => "Continues only when every Action that leads to it has finished.";

    public static ActionWaitMultiple CreateNew() => new();

    public override void Reset(ActionList actionList)
    {
        base.Reset(actionList);
        triggersToWait = 0;
        int ownIndex = actionList.actions.IndexOf(this);
        if (ownIndex == 0)
        {
            LogWarning("This Action should not be first in an ActionList, as it will prevent others from running!");
            return;
        }

        // An action counts once even if several of its endings lead here. With three such actions
        // the count runs 3, 2, 1, 0, and the third arrival goes on.
        triggersToWait = actionList.actions
            .Where((action, i) => action != this && action?.endings.Exists(ending => Leads(ending, i, ownIndex)) == true)
            .Count();
    }

    public override float Run()
    {
        triggersToWait--;
        return 0;
    }

    public override int GetNextOutputIndex()
    {
        if (triggersToWait > 0)
        {
            return EndBranch;
        }

        // A later arrival lowers 100 to 99, still above zero, so its branch ends.
        triggersToWait = Spent;
        return 0;
    }

    private static bool Leads(ActionEnd ending, int from, int to) => ending.resultAction switch
    {
        ResultAction.Continue => from + 1 == to,
        ResultAction.Skip => ending.skipAction == to,
        _ => false,
    };
}
