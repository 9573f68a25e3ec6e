/*
 * Checks how inventory boxes and crafting grids in a running menu show and change what the player
 * or a container holds. The constructor registers five items and the settings before a test starts
 * the game, so tests can name items by the ID constants. A test then shows its elements through
 * Show, ShowIn or OpenChest, fills the inventory or the container, clicks slots, and compares the
 * labels read by Shown with the stock behind them. Those helpers return the running copy of an
 * element, which is the one to click and read.
 */
using OV;

namespace Quillon.Tests;

public sealed class InventoryBoxTests : MenuTest
{
    private const int Coin = 0;
    private const int Rope = 1;
    private const int Hook = 2;
    private const int Grapple = 3;
    private const int Tools = 7;

    /// <summary>
    /// Two slots, fewer than the four that OpenChest gives its box, so a test can drop an item
    /// where the container has no slot.
    /// </summary>
    private const string Chest = """
        { "name": "Chest", "components": [{ "type": "Container", "maxSlots": 2 }] }
        """;

    public InventoryBoxTests()
    {
        string[] names = ["Coin", "Rope", "Hook", "Grapple", "Lamp"];
        List<InvItem> items = KickStarter.inventoryManager.items;
        // The position in names becomes the ID, so the order must match the constants. IDs 0 and 1
        // get category 0, while 2, 3 and 4 get Tools.
        items.AddRange(names.Select((name, id) => new InvItem { id = id, label = name, binID = id < Hook ? 0 : Tools }));
        (items[Coin].canCarryMultiple, items[Coin].itemStackingMode) = (true, ItemStackingMode.Stack);
        (Settings.interactionMethod, Settings.canReorderItems) = (OV_InteractionMethod.ContextSensitive, true);
    }

    private static RuntimeInventory Inventory => KickStarter.runtimeInventory;

    /// <summary>
    /// With five items and two slots, a limited scroll goes 0, 2, 3 and ends on a full page,
    /// "Grapple Lamp"; an unlimited one goes 0, 2, 4 and ends on "Lamp -". A box with no slots must
    /// survive shifting too.
    /// </summary>
    [Theory]
    [InlineData(UIHideStyle.DisableObject, true, 4, 3, "Coin Rope Hook")]
    [InlineData(UIHideStyle.ClearContent, true, 4, 3, "Coin Rope Hook -")]
    [InlineData(UIHideStyle.DisableObject, true, 2, 5, "Grapple Lamp")]
    [InlineData(UIHideStyle.DisableObject, false, 2, 5, "Lamp -")]
    [InlineData(UIHideStyle.DisableObject, false, 0, 5, "")]
    public void Paging_stops_at_the_last_item_or_at_the_last_whole_page(
        UIHideStyle hideStyle, bool limitScroll, int perPage, int carried, string lastPage)
    {
        MenuInventoryBox box = Show(new MenuInventoryBox
        {
            uiHideStyle = hideStyle,
            limitMaxScroll = limitScroll,
            maxSlots = perPage,
        });
        Carry([.. Enumerable.Range(0, carried)]);
        // Four turns are more than any case needs, so the extra ones try to push the box past its
        // end.
        for (int turn = 0; turn < 4; turn++)
        {
            box.Shift(OV_ShiftInventory.ShiftNext, perPage);
        }

        Assert.Equal(lastPage, Shown(box));
        Assert.False(box.CanBeShifted(OV_ShiftInventory.ShiftNext));
    }

    /// <summary>
    /// The button finds its box by the title "Box", and its visibility must follow the box's
    /// contents and offset.
    /// </summary>
    [Fact]
    public void A_shift_button_shows_only_while_there_is_more_to_see()
    {
        MenuInventoryBox box = Show(
            new MenuInventoryBox { title = "Box", maxSlots = 2 },
            new MenuButton
            {
                buttonClickType = OV_ButtonClickType.OffsetElementSlot,
                inventoryBoxTitle = "Box",
                shiftInventory = OV_ShiftInventory.ShiftNext,
                onlyShowWhenEffective = true,
            });
        Assert.False(Live<MenuButton>().IsVisible);
        Carry(Coin, Rope, Hook);
        Assert.True(Live<MenuButton>().IsVisible);

        Click(Live<MenuButton>());
        Assert.Equal(("Rope Hook", false), (Shown(box), Live<MenuButton>().IsVisible));
        // No frame is run after the removal, so the offset must already be back from 1 to 0 when
        // it is read, or the second slot would be empty.
        Inventory.Remove(Hook);
        Assert.Equal(("Coin Rope", 0), (Shown(box), box.GetOffset()));
    }

    [Fact]
    public void Clicks_select_combine_and_let_go()
    {
        MenuInventoryBox box = Show(new MenuInventoryBox());
        Carry(Rope, Hook);
        List<(int, int)> combined = [];
        EventManager.OnInventoryCombine += (first, second) => combined.Add((first.id, second.id));
        Click(box);
        Assert.Equal(Rope, Inventory.SelectedItem?.id);
        Click(box, button: 1);
        Assert.Null(Inventory.SelectedItem);

        // Rope is picked up again and used on Hook's slot; the event must name the held item
        // first.
        Click(box);
        Click(box, 1);
        Assert.Equal([(Rope, Hook)], combined);
    }

    [Fact]
    public void Units_in_hand_are_left_out_of_a_slots_count()
    {
        MenuInventoryBox box = Show(new MenuInventoryBox());
        Inventory.Add(Coin, 5);
        Carry(Rope);
        Assert.Equal(("5", ""), (box.GetCount(0), box.GetCount(1)));

        // Each left click takes one more coin in hand, 5 - 2 = 3, and the right click below puts
        // one back, which gives 4.
        Click(box);
        Click(box);
        Assert.Equal("3", box.GetCount(0));
        Click(box, button: 1);
        Assert.Equal("4", box.GetCount(0));
    }

    /// <summary>
    /// Slots of a filtered box do not match places in the inventory. Hook is dropped on box slot 2,
    /// but place 2 of the inventory would put it before Grapple; it has to go to the very end.
    /// </summary>
    [Fact]
    public void An_item_dropped_in_a_filtered_box_lands_behind_the_hidden_ones()
    {
        MenuInventoryBox box = Show(new MenuInventoryBox
        {
            limitToCategory = true,
            categoryID = Tools,
            maxSlots = 3,
            uiHideStyle = UIHideStyle.ClearContent,
        });
        Carry(Coin, Hook, Rope, Grapple);
        Assert.Equal("Hook Grapple -", Shown(box));

        Click(box);
        Click(box, 2);
        Assert.Equal([Coin, Rope, Grapple, Hook], Inventory.localItems.Select(item => item.id));
    }

    /// <summary>
    /// Calls ProcessClick directly to see its return value. False means that the click did nothing,
    /// yet the event is raised once for the first call and not again in cutscene mode.
    /// </summary>
    [Fact]
    public void An_unhandled_click_is_still_announced_except_in_a_cutscene()
    {
        MenuInventoryBox box = Show(new MenuInventoryBox { preventInteractions = true, preventSelection = true });
        Carry(Rope);
        int announced = 0;
        EventManager.OnMenuElementClick += (_, _, _, _) => announced++;
        Assert.False(box.ProcessClick(Named("Shown"), 0, MouseState.SingleClick));

        KickStarter.stateHandler.EnforceCutsceneMode = true;
        Assert.False(box.ProcessClick(Named("Shown"), 0, MouseState.SingleClick));
        Assert.Equal((1, null), (announced, Inventory.SelectedItem));
    }

    /// <summary>
    /// The two counts must add up to the three coins put in, whichever side they end on.
    /// </summary>
    [Theory]
    [InlineData(ContainerSelectMode.MoveToInventory, 3, false)]
    [InlineData(ContainerSelectMode.MoveToInventoryAndSelect, 3, true)]
    [InlineData(ContainerSelectMode.SelectItemOnly, 0, true)]
    [InlineData(ContainerSelectMode.CustomScript, 0, false)]
    public void A_click_in_a_container_takes_or_selects_and_loses_nothing(ContainerSelectMode mode, int taken, bool selects)
    {
        (MenuInventoryBox box, Container chest) = OpenChest(mode);
        chest.Add(Coin, 3);
        Click(box);
        Assert.Equal((taken, 3 - taken), (Inventory.GetCount(Coin), chest.GetCount(Coin)));
        Assert.Equal(selects, Inventory.SelectedItem is not null);
    }

    /// <summary>
    /// Slot 3 does not exist in the two-slot container, so Rope goes to slot 0 and Hook to slot 1.
    /// Grapple finds no room and must stay in the inventory.
    /// </summary>
    [Fact]
    public void A_drop_beyond_a_containers_slots_takes_the_first_free_one_until_it_is_full()
    {
        (MenuInventoryBox box, Container chest) = OpenChest(ContainerSelectMode.MoveToInventory);
        Carry(Rope, Hook, Grapple);
        foreach (int item in new[] { Rope, Hook, Grapple })
        {
            // Selected by ID because the menu on screen lists the container and not the inventory.
            Inventory.SelectItemByID(item);
            Click(box, 3);
        }

        Assert.Equal(("Rope Hook - -", 2), (Shown(box), chest.Count));
        Assert.Equal([Grapple], Inventory.localItems.Select(item => item.id));

        // This is the menu titled "Chest", not the room object of that name; closing it must also
        // release the container.
        Named("Chest").TurnOff();
        Assert.Null(KickStarter.playerInput.activeContainer);
    }

    /// <summary>
    /// Rope goes in slot 2 and Hook in slot 0 with a gap between, so neither order nor gaps may
    /// matter to the recipe. The result shows at once with autoCreate, and otherwise after
    /// CreateRecipe.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ingredients_laid_out_make_a_result_that_uses_them_up(bool autoCreate)
    {
        KickStarter.inventoryManager.recipes.Add(
            new Recipe { resultID = Grapple, ingredients = [new() { itemID = Rope }, new() { itemID = Hook }] });
        MenuCrafting bench = Show(
            new MenuCrafting { NumSlots = 3 },
            new MenuCrafting { craftingType = CraftingElementType.Output, NumSlots = 1, autoCreate = autoCreate });
        // Taken by index, since Live would return the first crafting element, the ingredients
        // grid.
        MenuElement output = Named("Shown").elements[1];
        Carry(Rope, Hook);
        Inventory.SelectItemByID(Rope);
        Click(bench, 2);
        Inventory.SelectItemByID(Hook);
        Click(bench);
        Assert.Equal(("Hook - Rope", autoCreate ? "Grapple" : "-"), (Shown(bench), Shown(output)));

        PlayerMenus.CreateRecipe();
        Click(output);
        Assert.Equal(("- - -", "-"), (Shown(bench), Shown(output)));
        Assert.Equal([Grapple], Inventory.localItems.Select(item => item.id));
    }

    /// <summary>
    /// The door accepts items 2 and 3, Hook and Grapple. Of the carried Rope and Hook just Hook
    /// fits, and Grapple is not listed because it is not carried. Without the limit, the target
    /// makes no difference.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Hook")]
    [InlineData(false, "Rope Hook", "Rope Hook")]
    public void A_hotspots_box_lists_the_carried_items_that_fit_it(bool onlyDefined, string withoutTarget, string forDoor)
    {
        MenuInventoryBox box = ShowIn(
            """
            { "name": "Door", "components": [
              { "type": "Hotspot", "provideInvInteraction": true, "invButtons": [{ "invID": 2 }, { "invID": 3 }] }] }
            """,
            new MenuInventoryBox
            {
                inventoryBoxType = OV_InventoryBoxType.HotspotBased,
                limitToDefinedInteractions = onlyDefined,
            });
        Carry(Rope, Hook);
        Assert.Equal(withoutTarget, Shown(box));

        Named("Shown").MatchInteractions(Find<Hotspot>("Door"), includeInventory: true);
        Assert.Equal(forDoor, Shown(box));
    }

    /// <summary>
    /// Adds the items in the given order, then runs a frame so that the menus can react before the
    /// caller reads them.
    /// </summary>
    private static void Carry(params int[] items)
    {
        Array.ForEach(items, item => Inventory.Add(item));
        Step();
    }

    /// <summary>
    /// An empty slot becomes "-", so it can be told from a slot that is not there: two empty slots
    /// give "- -", no slots give "".
    /// </summary>
    private static string Shown(MenuElement box) =>
        string.Join(' ', LabelsOf(box).Select(label => label.Length > 0 ? label : "-"));

    /// <summary>
    /// Author must come before Begin, which builds the running menus. ClearContent keeps the empty
    /// slots in place, so they can be clicked. The box returned is the running one, not the one
    /// written here.
    /// </summary>
    private (MenuInventoryBox Box, Container Chest) OpenChest(ContainerSelectMode mode)
    {
        var box = new MenuInventoryBox
        {
            inventoryBoxType = OV_InventoryBoxType.Container,
            containerSelectMode = mode,
            uiHideStyle = UIHideStyle.ClearContent,
            maxSlots = 4,
        };
        Author("Chest", box).appearType = AppearType.OnContainer;
        Begin(Chest);
        Find<Container>("Chest").Interact();
        Step(2);
        return (Live<MenuInventoryBox>(), Find<Container>("Chest"));
    }
}
