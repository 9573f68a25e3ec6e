/*
 * Moves items between the player, two containers and the crafting collection, and checks that
 * stack limits hold and nothing is created or lost. The constructor registers four items with
 * different limits before the scene with the containers starts. Small tests pin single rules on
 * merging, removing, saving, labels and crafting, while a long random run, fed by
 * TransferAtRandom, mixes the ways of moving a stack and compares totals after every move.
 */
using OV;

namespace Quillon.Tests;

public sealed class InventoryTests : FrameworkTest
{
    /// <summary>
    /// The IDs run from 0 without a gap, because the random test counts items over the range 0 to
    /// 3.
    /// </summary>
    private const int Key = 0;
    private const int Lamp = 1;
    private const int Coin = 2;
    private const int Bolt = 3;

    public InventoryTests()
    {
        // The key and lamp can be carried only once, while coins stack up to 5 and bolts up to 3.
        KickStarter.inventoryManager?.items.AddRange(
            new InvItem { id = Key },
            new InvItem { id = Lamp },
            new InvItem { id = Coin, canCarryMultiple = true, maxCount = 5 },
            new InvItem { id = Bolt, canCarryMultiple = true, maxCount = 3 });
        Start("""
            { "name": "Box", "components": [{ "type": "Container", "maxSlots": 3 }] },
            { "name": "Chest", "components": [{ "type": "Container" }] }
            """);
    }

    private static RuntimeInventory Inventory => KickStarter.runtimeInventory;

    private static InvCollection Carried => Inventory.PlayerInvCollection;

    private static InvCollection Box => Find<Container>("Box").InvCollection;

    private static InvCollection Chest => Find<Container>("Chest").InvCollection;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_sequence_of_transfers_creates_or_loses_items(bool canReorder)
    {
        Settings.canReorderItems = canReorder;
        InvCollection[] all = [Carried, Box, Chest, Inventory.CraftingInvCollection];
        // Counts each item over the four collections together, so a move between them must leave
        // the array unchanged.
        int[] Totals() => [.. Enumerable.Range(0, 4).Select(id => all.Sum(collection => collection.GetCount(id)))];
        // Seven coins exceed one stack of 5, so there are split stacks from the outset. A key in
        // the chest as well as one with the player gives the second-key check something to catch.
        foreach ((int id, int count) in new[] { (Key, 1), (Lamp, 1), (Coin, 4), (Coin, 3), (Bolt, 2) })
        {
            Carried.Add(new InvInstance(id, count));
            Chest.Add(new InvInstance(id, count));
        }

        int[] expected = Totals();
        // The fixed seed repeats the same moves on each run, so the move number in a failure can
        // be reached again.
        var random = new Random(7);
        for (int i = 0; i < 20_000; i++)
        {
            // Source and target are drawn separately and may be the same collection, which covers
            // moves within one.
            string move = TransferAtRandom(random, random.GetItems(all, 1)[0], random.GetItems(all, 1)[0]);
            Assert.True(expected.SequenceEqual(Totals()), $"Move {i}, {move}, left {string.Join(' ', Totals())}.");
            Assert.True(Box.InvInstances.Count <= Box.MaxSlots, $"Move {i}, {move}, overfilled the box.");
            Assert.True(Carried.GetCount(Key) <= 1, $"Move {i}, {move}, gave the player a second key.");
        }
    }

    [Theory]
    [InlineData("Use", "on", false, "Use Lamp on", "Use Lamp on Key")]
    [InlineData("Use", "on", true, "Use lamp on", "Use lamp on Key")]
    [InlineData("", "with it", false, "with it", "with it Key")]
    [InlineData("Use", "", false, "Use Lamp", "Use Lamp Key")]
    [InlineData(" ", "here", false, "Lamp here", "Lamp here Key")]
    public void A_held_item_names_itself_between_the_prefixes_over_another(
        string before, string after, bool lowerCase, string prefix, string overKey)
    {
        CursorManager cursors = KickStarter.cursorManager;
        (cursors.hotspotPrefix1.label, cursors.hotspotPrefix2.label) = (before, after);
        cursors.inventoryHandling = InventoryHandling.ChangeHotspotLabel;
        foreach ((int id, string label) in new[] { (Lamp, "Lamp"), (Key, "Key") })
        {
            Inventory.Add(id);
            (Inventory.GetItem(id)!.label, Inventory.GetItem(id)!.canBeLowerCase) = (label, lowerCase);
        }

        InvInstance lamp = Inventory.GetInstance(Lamp)!;
        lamp.Select();

        // Only the held item's name is lowered, as the key over which it is held keeps its
        // capital. An empty first prefix drops the held item's name too, whereas a single space
        // keeps it. Over itself the lamp shows its plain label.
        Assert.Equal(
            (prefix, overKey, "Lamp"),
            (lamp.GetHotspotPrefixLabel(), Inventory.GetInstance(Key)!.GetFullLabel(), lamp.GetFullLabel()));
    }

    [Fact]
    public void What_does_not_fit_a_merge_stays_behind()
    {
        Carried.Add(new InvInstance(Coin, 4));
        Chest.Add(new InvInstance(Coin, 5));
        // Three coins are asked for, but the player's stack of 4 has room for one. That makes 5,
        // and the other two stay with the chest's 4.
        Carried.Transfer(Coin, Chest, 3);
        Assert.Equal((5, 4), (Carried.GetCount(Coin), Chest.GetCount(Coin)));
    }

    [Fact]
    public void Loading_keeps_order_and_counts_but_closes_gaps()
    {
        Settings.canReorderItems = true;
        // Slot 1 is left empty between the key and the coins; after loading the two stand side by
        // side.
        Carried.Insert(new InvInstance(Coin, 4), 2);
        Carried.Insert(new InvInstance(Key), 0);
        InvCollection loaded = InvCollection.LoadData(Carried.GetSaveData());
        Assert.Equal([(Key, 1), (Coin, 4)], loaded.InvInstances.Select(stack => (stack?.ItemID, stack?.Count)));
    }

    [Fact]
    public void Removing_an_amount_takes_from_several_stacks()
    {
        Inventory.Add(Coin, 2);
        Inventory.Add(Coin, 4);
        // 2 and 4 coins make 6, more than one stack holds. Taking 3 must leave a single stack of
        // 3, with no emptied one beside it.
        Inventory.Remove(Coin, 3);
        Assert.Equal(3, Assert.Single(Inventory.GetInstances(Coin)).Count);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Crafting_uses_up_ingredients_only_when_the_result_is_accepted(bool hasResultAlready, int boltsLeft)
    {
        var recipe = new Recipe { resultID = Lamp, ingredients = [new Ingredient { itemID = Bolt, amount = 2 }] };
        KickStarter.inventoryManager?.recipes.Add(recipe);
        Inventory.Add(hasResultAlready ? Lamp : Key);
        Assert.Null(Inventory.CalculateRecipe());
        Inventory.CraftingInvCollection.Add(new InvInstance(Bolt, 3));
        Assert.Same(recipe, Inventory.CalculateRecipe());

        // A second lamp cannot be carried, so crafting is refused when she has one.
        Assert.Equal(!hasResultAlready, Inventory.PerformCrafting(recipe, selectAfter: false));
        // Brings what is left on the crafting side back to the player, where it is counted: 1 bolt
        // after using 2 of 3, or all 3 after a refusal.
        Inventory.RemoveRecipes();
        Assert.Equal((1, boltsLeft), (Inventory.GetCount(Lamp), Inventory.GetCount(Bolt)));
    }

    /// <summary>
    /// Makes one random move and returns a description of it for the failure message. An index that
    /// holds no stack makes no move.
    /// </summary>
    private static string TransferAtRandom(Random random, InvCollection from, InvCollection to)
    {
        if (from.GetInstanceAtIndex(random.Next(5)) is not { } stack)
        {
            return "nothing";
        }

        // The ranges reach past what is valid on purpose: a transfer count may be 0 or more than
        // the stack holds, and a slot may be -1 or beyond the box's three.
        stack.TransferCount = random.Next(4);
        (int kind, int slot) = (random.Next(8), random.Next(-1, 5));
        // Built before the move, since the move changes the counts and slots it describes.
        string move = $"kind {kind}: {stack.TransferCount} of slot {from.IndexOf(stack)} in [{from.GetSaveData()}] "
            + $"to slot {slot} in [{(to == from ? "the same" : to.GetSaveData())}]";
        switch (kind)
        {
            case 0:
                to.Add(stack);
                break;
            case 1:
                to.Transfer(stack.ItemID, from, random.Next(1, 8));
                break;
            case 2:
                to.TransferAll(from);
                break;
            case 3:
                stack.Combine(to.GetInstanceAtIndex(slot));
                break;
            default:
                // Every behaviour but Overwrite, which is meant to destroy what was in the slot.
                to.Insert(stack, slot, (OccupiedSlotBehaviour)(kind % 3));
                break;
        }

        return move;
    }
}
