/*
 * Checks the actions on items, containers, hotspot interactions, documents and objectives. xUnit
 * constructs the class anew for each case, so the constructor is the set-up: it fills the managers
 * with a small catalogue and then starts a scene that refers to it. Tests run actions through
 * Perform, while OutputOf gives the output a check takes, where 0 is "yes" and 1 is "no" for the
 * two-way checks. Listing turns a collection into text such as "0x1 1x3", item ID and then count,
 * so that order and stack sizes are compared at once.
 */
using OV;

namespace Quillon.Tests;

public sealed class InventoryActionTests : RoomActionTest
{
    /// <summary>
    /// These IDs are repeated as plain numbers in the scene's JSON and in the expected listings, so
    /// changing one means changing those too.
    /// </summary>
    private const int Key = 0;
    private const int Bolt = 1;
    private const int Sand = 2;
    private const int Weight = 4;

    /// <summary>
    /// The items cover three stacking rules: Key cannot be carried in multiples, Bolt stacks up to
    /// 3, and Sand has a maxCount of 0, which the stacking test expects to mean no limit. The
    /// catalogue must be filled before Start, because Box is loaded with items 0 and 1.
    /// </summary>
    public InventoryActionTests()
    {
        InventoryManager manager = Assert.IsType<InventoryManager>(KickStarter.inventoryManager);
        var weight = new InvVar(Weight, VariableType.Integer) { val = 7 };
        // Declares the property for the catalogue; the 7 above is Bolt's own value for it.
        manager.invVars.Add(new InvVar(Weight, VariableType.Integer));
        manager.items.AddRange(
            new InvItem { id = Key, binID = 5 },
            new InvItem { id = Bolt, canCarryMultiple = true, maxCount = 3, vars = [weight] },
            new InvItem { id = Sand, canCarryMultiple = true, maxCount = 0 });
        manager.documents.Add(new Document(3));
        manager.objectives.Add(new Objective { ID = 2 });
        Start("""
            { "name": "Box", "components": [{ "type": "Container", "maxSlots": 3, "items": [0, { "linkedID": 1,
              "count": 5 }] }] },
            { "name": "Chest", "components": [{ "type": "Container" }] },
            { "name": "Door", "components": [{ "type": "BoxCollider" }, { "type": "Hotspot", "useButtons": [{}] },
              { "type": "Variables",
              "vars": [{ "id": 0, "type": "Integer" }, { "id": 1, "type": "Float" }, { "id": 2, "type": "String" }] }] }
            """);
    }

    private static RuntimeInventory Inventory => KickStarter.runtimeInventory;

    private static string Carried => Listing(Inventory.PlayerInvCollection);

    /// <summary>
    /// A part-filled stack is topped up before new ones are made: 2 held and 7 more give 3 + 3 + 3,
    /// while 7 alone give 3 + 3 + 1. A second Key and the unknown item 99 add nothing, and a held
    /// amount of 0 leaves no empty stack.
    /// </summary>
    [Theory]
    [InlineData(Bolt, 0, 7, false, "0x1 1x3 1x3 1x1")]
    [InlineData(Bolt, 2, 7, false, "0x1 1x3 1x3 1x3")]
    [InlineData(Bolt, 0, 2, true, "1x2 0x1")]
    [InlineData(Sand, 0, 40, false, "0x1 2x40")]
    [InlineData(Key, 0, 7, false, "0x1")]
    [InlineData(99, 0, 1, false, "0x1")]
    public void Items_are_added_in_stacks(int item, int held, int amount, bool toFront, string expected)
    {
        Inventory.Add(Key);
        Perform(ActionInventorySet.CreateNew_Add(item, amountToAdd: held));
        Perform(ActionInventorySet.CreateNew_Add(item, toFront, amount));
        Assert.Equal(expected, Carried);
    }

    [Fact]
    public void Removing_or_replacing_the_selected_item_lets_go_of_it()
    {
        // Key is not carried yet, so selecting it selects nothing. With giveToPlayer, below, it is
        // added and then selected.
        Perform(ActionInventorySelect.CreateNew_Select(Key));
        Assert.Null(Inventory.SelectedItem);
        Perform(new ActionInventorySelect { invID = Key, giveToPlayer = true });
        var inCategory = new ActionInventoryCheckSelected { selectedCheckMethod = SelectedCheckMethod.InSpecificCategory };
        // 5 is the binID that the constructor gave to Key, the item now selected.
        inCategory.binID = 5;
        Assert.Equal(0, OutputOf(inCategory));

        // The item to add comes first and the one to remove second. Key was selected, so its
        // removal must also leave nothing selected.
        Perform(ActionInventorySet.CreateNew_Replace(Bolt, Key, 3));
        Assert.Equal(("1x3", 0), (Carried, OutputOf(new ActionInventoryCheckSelected { checkNothing = true })));

        Perform(ActionInventorySelect.CreateNew_Select(Bolt));
        Perform(ActionInventorySet.CreateNew_Remove(Bolt, removeAllInstances: false));
        // Two Bolts remain, yet taking one away has ended the selection. Only includeLast still
        // finds Bolt, as the item selected last.
        Assert.Equal(("1x2", 1), (Carried, OutputOf(ActionInventoryCheckSelected.CreateNew(Bolt))));
        Assert.Equal(0, OutputOf(ActionInventoryCheckSelected.CreateNew(Bolt, includeLast: true)));

        // Names no item: removeLast takes the one selected last, Bolt, and both remaining units
        // go.
        Perform(new ActionInventorySet { invAction = InvAction.Remove, removeLast = true });
        Assert.Equal("", Carried);
    }

    /// <summary>
    /// Four Bolts are carried. The first row asks for 99 but still passes, because without doCount
    /// the value is ignored and carrying the item is enough.
    /// </summary>
    [Theory]
    [InlineData(InvCheckType.CarryingSpecificItem, false, IntCondition.EqualTo, 99, 0)]
    [InlineData(InvCheckType.CarryingSpecificItem, true, IntCondition.EqualTo, 4, 0)]
    [InlineData(InvCheckType.CarryingSpecificItem, true, IntCondition.LessThan, 4, 1)]
    [InlineData(InvCheckType.NumberOfItemsCarrying, false, IntCondition.MoreThan, 1, 0)]
    [InlineData(InvCheckType.NumberOfItemsCarrying, false, IntCondition.MoreThan, 4, 1)]
    public void A_check_counts_what_is_carried(InvCheckType type, bool counts, IntCondition condition, int value, int output)
    {
        Perform(ActionInventorySet.CreateNew_Add(Bolt, amountToAdd: 4));
        var check = new ActionInventoryCheck
        {
            invCheckType = type,
            invID = Bolt,
            doCount = counts,
            intCondition = condition,
            intValue = value,
        };
        Assert.Equal(output, OutputOf(check));
    }

    /// <summary>
    /// Bolt's weight is 7 and three are carried, so the integer gets 7 x 3 = 21. The text gets the
    /// plain 7, without the multiplication, and the float keeps its 0 and causes a warning.
    /// </summary>
    [Theory]
    [InlineData(0, "21")]
    [InlineData(1, "0")]
    [InlineData(2, "7")]
    public void A_property_is_copied_to_a_variable_of_its_type_or_to_a_text(int variableID, string expected)
    {
        Perform(ActionInventorySet.CreateNew_Add(Bolt, amountToAdd: 3));
        Variables holder = Find<Variables>("Door");
        Perform(new ActionInvProperty
        {
            varLocation = VariableLocation.Component,
            variables = holder,
            variableID = variableID,
            invID = Bolt,
            propertyID = Weight,
            multiplyByItemCount = true,
        });
        Assert.Equal(expected, holder.GetVariable(variableID)?.GetValue());
        Assert.Equal(variableID == 1, Warnings.Any(warning => warning.Contains("types do not match")));
    }

    /// <summary>
    /// The expected text counts Bolts in Box, in the player's hands and in Chest, starting from 5
    /// in Box. Removing 4 leaves 1, and everyOne overrides the amount, so all 5 go even when it is
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(ContainerAction.Remove, ContainerTransfer.DoNotTransfer, false, 4, "1 0 0")]
    [InlineData(ContainerAction.Remove, ContainerTransfer.DoNotTransfer, true, 1, "0 0 0")]
    [InlineData(ContainerAction.Remove, ContainerTransfer.TransferToPlayer, false, 4, "1 4 0")]
    [InlineData(ContainerAction.Remove, ContainerTransfer.TransferToOtherContainer, true, 1, "0 0 5")]
    [InlineData(ContainerAction.RemoveAll, ContainerTransfer.TransferToPlayer, false, 1, "0 5 0")]
    public void Items_leave_a_container_for_where_they_are_sent(
        ContainerAction action, ContainerTransfer transfer, bool everyOne, int amount, string boltsInBoxHandAndChest)
    {
        (Container box, Container chest) = (Find<Container>("Box"), Find<Container>("Chest"));
        // Box is full at 3 slots: Key takes one, and the 5 Bolts split into stacks of 3 and 2.
        // Chest sets no maxSlots.
        Assert.True(box.IsFull && !chest.IsFull);
        // The action below names no container but sets useActive, so Box has to be open first.
        Perform(ActionContainerOpen.CreateNew(box));
        Perform(new ActionContainerSet
        {
            useActive = true,
            containerAction = action,
            containerTransfer = transfer,
            transferContainer = chest,
            removeAllInstances = everyOne,
            invID = Bolt,
            setAmount = true,
            amount = amount,
        });
        Assert.Equal(boltsInBoxHandAndChest, $"{box.GetCount(Bolt)} {Inventory.GetCount(Bolt)} {chest.GetCount(Bolt)}");
        // Key shared the box. RemoveAll takes it too, giving output 1, while the other actions
        // must leave it there.
        Assert.Equal(action == ContainerAction.RemoveAll ? 1 : 0, OutputOf(ActionContainerCheck.CreateNew(box, Key)));
    }

    [Fact]
    public void A_container_gets_every_unit_that_is_added_to_it()
    {
        Container chest = Find<Container>("Chest");
        Perform(ActionContainerSet.CreateNew_Add(chest, Bolt, 2));
        // One unit fills the stack of 2 up to 3, and the other 4 become stacks of 3 and 1.
        Perform(ActionContainerSet.CreateNew_Add(chest, Bolt, 5));
        Assert.Equal("1x3 1x3 1x1", Listing(chest.InvCollection));
    }

    [Fact]
    public void Only_an_interaction_that_exists_can_be_switched_or_be_enabled()
    {
        Hotspot door = Find<Hotspot>("Door");
        int Check(InteractionType type, int number = 0) => OutputOf(ActionInteractionCheck.CreateNew(door, type, number));
        // Door has a single use button, at index 0, and no examine interaction. The missing ones
        // must answer "no", as a disabled one does, and the missing button must also warn.
        Assert.Equal((0, 1, 1), (Check(InteractionType.Use), Check(InteractionType.Use, 1), Check(InteractionType.Examine)));
        AssertWarned("Cannot check Hotspot Door's Use button 1 because it doesn't exist!");

        Perform(ActionInteraction.CreateNew(door, ChangeType.Disable, InteractionType.Use));
        Assert.Equal(1, Check(InteractionType.Use));

        // Nothing was given to the player in this test, so there is no Key to combine.
        Perform(new ActionInventoryInteraction { invID = Key, invInteractionType = InvInteractionType.Combine });
        AssertWarned("no instances of the item are currently held");
    }

    [Fact]
    public void Opening_a_document_waits_until_it_is_closed()
    {
        var open = new ActionDocumentOpen { documentID = 3, addToCollection = true, willWait = true };
        // The tuple is evaluated from left to right, so Perform must come first: it opens the
        // document, and the direct Run then stands for the list asking again. Both give -1 for as
        // long as it is open. The check's 0 shows that addToCollection has already taken effect.
        Assert.Equal((-1, -1, 0), (Perform(open), open.Run(), OutputOf(ActionDocumentCheck.CreateNew(3))));
        KickStarter.runtimeDocuments.CloseDocument();
        // Once the document is closed, the next Run returns 0 and clears isRunning, which is what
        // lets a list go on.
        Assert.Equal((0, false), (open.Run(), open.isRunning));

        Perform(ActionDocumentCollection.CreateNew(3, DocumentCollectionMethod.Remove));
        Assert.Equal(1, OutputOf(ActionDocumentCheck.CreateNew(3)));
    }

    [Fact]
    public void Objective_checks_branch_on_the_state()
    {
        static (int, int) Outputs(int id) =>
            (OutputOf(new ActionObjectiveCheck { objectiveID = id, numSockets = 3 }),
             OutputOf(new ActionObjectiveCheckType { objectiveID = id }));
        // Objective 2 exists but has not begun; 9 is unknown. The first check tells them apart, 0
        // against -1, while the second gives 0 for both.
        Assert.Equal(((0, 0), (-1, 0)), (Outputs(2), Outputs(9)));
        Perform(ActionObjectiveSet.CreateNew(2, 0));
        // Output 0 stands for "not begun", so state 0 leads to output 1 and state 1 to output 2.
        // That is why the check has 3 sockets for two states.
        Assert.Equal((1, 1), Outputs(2));
        Perform(ActionObjectiveSet.CreateNew(2, 1));
        Assert.Equal((2, 2), Outputs(2));
    }

    /// <summary>
    /// Empty slots are filtered out, so a gap between stacks does not show in the text.
    /// </summary>
    private static string Listing(InvCollection items) =>
        string.Join(' ', items.InvInstances.Where(InvInstance.IsValid).Select(stack => $"{stack?.ItemID}x{stack?.Count}"));
}
