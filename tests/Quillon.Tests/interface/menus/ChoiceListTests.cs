/*
 * Checks lists that offer more choices than they have slots: the options of a conversation and the
 * verbs of a hotspot. Converse authors a menu around a dialogue list, starts the Talk scene and
 * waits until the menu is fully on; the verb test opens its menu on the Door hotspot itself. The
 * point throughout is that a clicked slot acts on the entry it shows, whatever the scroll offset.
 */
using OV;

namespace Quillon.Tests;

public sealed class ChoiceListTests : MenuTest
{
    private const string Talk = """
        { "name": "Talk", "components": [{ "type": "Conversation", "options": [
          { "ID": 1, "label": "Who" }, { "ID": 2, "label": "What" },
          { "ID": 3, "label": "Why" }, { "ID": 4, "label": "Bye" }] }] }
        """;

    private const string Door = """
        { "name": "Door", "components": [{ "type": "Hotspot", "provideUseInteraction": true, "useButtons": [
          { "iconID": 0 }, { "iconID": 1, "isDisabled": true }, { "iconID": 2 }, { "iconID": 3 }] }] }
        """;

    [Fact]
    public void A_scrolled_dialogue_list_runs_the_option_that_it_shows_even_after_losing_one()
    {
        Conversation talk = Converse(new MenuDialogList { maxSlots = 2, showIndexNumbers = true });
        MenuDialogList list = Live<MenuDialogList>();
        list.Shift(OV_ShiftInventory.ShiftNext, 2);
        Assert.Equal(["3. Why", "4. Bye"], LabelsOf(list));

        // This switches off "Bye". Three options remain for two slots, so the offset of 2 has to
        // fall back to 1, and the list shows the second and third.
        talk.options[3].isOn = false;
        Menus.RefreshDialogueOptions();
        Assert.Equal(["2. What", "3. Why"], LabelsOf(list));
        // Mouse button 1 on the first slot must choose nothing; only the ordinary click on slot 1
        // marks an option as chosen.
        Click(list, button: 1);
        Click(list, 1);
        Assert.Equal("Why", Assert.Single(talk.options, option => option.hasBeenChosen).label);
    }

    [Theory]
    [InlineData(4, "Bye")]
    [InlineData(5, "")]
    public void A_fixed_option_has_a_slot_only_when_there_are_enough(int option, string shown)
    {
        // optionToShow counts from 1, so 4 is the last option and 5 gets no slot at all.
        Converse(new MenuDialogList { fixedOption = true, optionToShow = option });
        Assert.Equal(shown, string.Concat(LabelsOf(Live<MenuDialogList>())));
    }

    [Fact]
    public void An_interaction_menu_offers_the_enabled_verbs_of_its_hotspot()
    {
        string[] verbs = ["Open", "Kick", "Knock", "Look"];
        KickStarter.cursorManager.cursorIcons = [.. verbs.Select((verb, id) => new CursorIcon { id = id, label = verb })];
        Settings.interactionMethod = OV_InteractionMethod.ChooseHotspotThenInteraction;
        Settings.autoHideInteractionIcons = true;
        Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        Author("Verbs", new MenuInteraction { fixedIcon = false, maxSlots = 2 }, new MenuInteraction { iconID = 1 },
            new MenuInteraction { iconID = 2 }).appearType = AppearType.OnInteraction;
        Begin(Door);
        Menus.EnableInteractionMenus(Find<Hotspot>("Door"));
        MenuInteraction list = Live<MenuInteraction>();
        // The door's button for icon 1 is disabled, so the element fixed to that icon hides, while
        // the list and the element for icon 2 stay.
        Assert.Equal([true, false, true], Named("Verbs").elements.Select(element => element.IsVisible));

        // Three verbs are enabled and two fit, so a shift of 5 stops at 1. Slot 1 then holds
        // "Look", icon 3, and choosing it also closes the menu.
        list.Shift(OV_ShiftInventory.ShiftNext, 5);
        Assert.Equal(["Knock", "Look"], LabelsOf(list));
        int? used = null;
        EventManager.OnHotspotInteract += (_, button) => used = button?.iconID;
        Click(list, 1);
        Assert.Equal((3, true), (used, Named("Verbs").IsOff()));
    }

    private Conversation Converse(MenuDialogList list)
    {
        Author("Choices", list).appearType = AppearType.DuringConversation;
        Begin(Talk);
        Find<Conversation>("Talk").Interact();
        RunUntil(Named("Choices").IsOn);
        return Find<Conversation>("Talk");
    }
}
