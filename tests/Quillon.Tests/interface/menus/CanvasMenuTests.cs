/*
 * Runs menus whose elements are linked to controls on an engine canvas instead of being drawn by
 * the framework. The constructor writes one "panel" template with five controls, and the tests
 * link elements to them by constant ID. ShowCanvas authors the menu, starts play and returns the
 * running menu; the subtitle test does the same steps itself because it needs other appearance
 * settings. Input then goes through the real controls, and the tests read back both the element
 * and the control it is linked to.
 */
using OV;

namespace Quillon.Tests;

public sealed class CanvasMenuTests : MenuTest
{
    /// <summary>
    /// The constructor gives each row the constant ID row + 1, so the IDs from ButtonID on must
    /// keep the order of its controls array: the button in row 0 is 1, the toggle in row 1 is 2,
    /// and the two slot buttons are 4 and 5.
    /// </summary>
    private const int CanvasID = 99;
    private const int ButtonID = 1;
    private const int ToggleID = 2;
    private const int SliderID = 3;
    private const int FirstSlotID = 4;

    public CanvasMenuTests()
    {
        string[] controls = ["UiButton", "UiToggle", "UiSlider", "UiButton", "UiButton"];
        // Rows are 40 high and 50 apart, from 100 for row 0 down to -100 for row 4, so no two
        // overlap and a click lands on one control. Each row also carries a UiImage, which lets a
        // graphic link to the same ID as the button.
        IEnumerable<string> rows = controls.Select((type, row) => $$"""
            { "name": "Row{{row}}", "components": [
                { "type": "UiRect", "size": [200, 40], "anchoredPosition": [0, {{100 - (row * 50)}}] },
                { "type": "UiImage" }, { "type": "{{type}}" }, { "type": "ConstantID", "constantID": {{row + 1}} }],
              "children": [{ "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText" }] }] }
            """);
        // The scroller finds its list by name, so the wheel test must title its inventory box
        // "Items".
        Write("panel", $$"""
            { "type": "Template", "name": "Panel", "children": [{{string.Join(',', rows)}}],
              "components": [{ "type": "UiCanvas" }, { "type": "ConstantID", "constantID": {{CanvasID}} },
                { "type": "MousewheelScrollingUI", "elementToScroll": "Items" }] }
            """);
    }

    [Theory]
    [InlineData(MenuSource.EngineUiPrefab)]
    [InlineData(MenuSource.EngineUiInScene)]
    public void A_control_answers_once_however_often_its_canvas_is_linked(MenuSource source)
    {
        Menu menu = ShowCanvas(source, new MenuButton { label = "Ring", linkedUiID = ButtonID });
        int clicks = 0;
        EventManager.OnMenuElementClick += (_, _, _, _) => clicks++;
        // Starting play has already linked the canvas. If linking again added a second listener,
        // the one click below would be counted twice.
        menu.LoadEngineUI();
        Click(menu.elements[0]);
        Assert.Equal((1, "Ring"), (clicks, Live<MenuButton>().uiText?.Text));

        menu.TurnOff();
        Assert.False(menu.RuntimeCanvas?.SceneObject.IsActive);
    }

    [Fact]
    public void Controls_and_variables_follow_each_other_without_a_false_click()
    {
        KickStarter.variablesManager.vars.AddRange(
            [new GVar { id = 0, type = VariableType.Boolean }, new GVar { id = 1, type = VariableType.Float }]);
        ShowCanvas(
            MenuSource.EngineUiPrefab,
            new MenuToggle { linkedUiID = ToggleID, toggleType = OV_ToggleType.Variable },
            new MenuSlider { linkedUiID = SliderID, sliderType = OV_SliderType.FloatVariable, varID = 1 });
        (GVar? flag, GVar? level) = (GlobalVariables.GetVariable(0), GlobalVariables.GetVariable(1));
        Click(Live<MenuToggle>());
        // The slider is 200 wide, so a point 50 to the right of its middle lies at 150 / 200 =
        // 0.75 of its range.
        Click(PlaceOf(Live<MenuSlider>()) + new Vector2(50, 0));
        Assert.True(flag?.BooleanValue);
        Assert.Equal(0.75f, level?.FloatValue ?? 0, 0.05f);

        // Counting begins after the two real clicks, so any click counted here would come from a
        // variable moving its control.
        int clicks = 0;
        EventManager.OnMenuElementClick += (_, _, _, _) => clicks++;
        flag?.BooleanValue = false;
        level?.FloatValue = 0.25f;
        Step(2);
        Assert.Equal((false, 0.25f, 0), (Live<MenuToggle>().uiToggle?.IsOn, Live<MenuSlider>().uiSlider?.Value, clicks));
    }

    [Fact]
    public void Slots_come_and_go_with_the_items_and_a_click_selects_one()
    {
        KickStarter.inventoryManager.items.AddRange(
            [new InvItem { id = 0, label = "Coin", canCarryMultiple = true }, new InvItem { id = 1, label = "Rope" }]);
        Settings.interactionMethod = OV_InteractionMethod.ContextSensitive;
        ShowCanvas(MenuSource.EngineUiPrefab, new MenuInventoryBox
        {
            maxSlots = 2,
            displayType = ConversationDisplayType.TextOnly,
            uiSlots = [new UISlot { uiButtonID = FirstSlotID }, new UISlot { uiButtonID = FirstSlotID + 1 }],
        });
        MenuInventoryBox box = Live<MenuInventoryBox>();
        // Unused slots keep their button but have it switched off, so only active buttons count as
        // shown. Each call reads the buttons anew, which lets the same function serve before and
        // after a change.
        IEnumerable<string?> Texts() => box.uiSlots.Select(slot => slot.uiButton?.SceneObject)
            .Where(button => button?.IsActive == true).Select(button => button?.GetInChildren<UiText>()?.Text);
        Assert.Empty(Texts());

        // Four coins share one slot because the item can be carried in multiples, and the count is
        // added to the label. The rope therefore lands in slot 1, the one clicked below.
        KickStarter.runtimeInventory.Add(0, 4);
        KickStarter.runtimeInventory.Add(1);
        Step();
        Assert.Equal(["Coin (4)", "Rope"], Texts());
        Click(box, 1);
        Assert.Equal("Rope", KickStarter.runtimeInventory.SelectedItem?.label);

        // This is item ID 1, the rope, and not a slot number. Its button must go away instead of
        // keeping the old text.
        KickStarter.runtimeInventory.Remove(1);
        Step();
        Assert.Equal(["Coin (4)"], Texts());
    }

    [Fact]
    public void The_wheel_shifts_a_list_on_the_canvas_by_one_entry_for_each_push()
    {
        KickStarter.inventoryManager.items.AddRange(
        [
            new InvItem { id = 0, label = "Coin" }, new InvItem { id = 1, label = "Rope" }, new InvItem { id = 2, label = "Key" },
        ]);
        ShowCanvas(MenuSource.EngineUiPrefab, new MenuInventoryBox
        {
            title = "Items",
            maxSlots = 2,
            displayType = ConversationDisplayType.TextOnly,
            uiSlots = [new UISlot { uiButtonID = FirstSlotID }, new UISlot { uiButtonID = FirstSlotID + 1 }],
        });
        MenuInventoryBox box = Live<MenuInventoryBox>();
        KickStarter.runtimeInventory.Add(0);
        KickStarter.runtimeInventory.Add(1);
        KickStarter.runtimeInventory.Add(2);
        List<string> seen = [];
        void Look() => seen.Add(string.Join("+", LabelsOf(box)));

        Step();
        Look();
        // Three items in two slots leave room for a shift of just one, so the second push changes
        // nothing. The single push back then returns to the start, which shows that the extra push
        // was not stored up. The waits keep the pushes apart as separate ones.
        Hands.Scroll(-1).WaitFrames(2).Scroll(-1).WaitFrames(2);
        Play();
        Look();
        Hands.Scroll(1).WaitFrames(2);
        Play();
        Look();

        Assert.Equal(["Coin+Rope", "Rope+Key", "Coin+Rope"], seen);
    }

    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard)]
    [InlineData(InputMethod.TouchScreen)]
    public void A_crafting_slot_takes_the_selected_item_when_the_press_ends(InputMethod method)
    {
        KickStarter.inventoryManager.items.Add(new InvItem { id = 0, label = "Rope" });
        (Settings.interactionMethod, Settings.inputMethod) = (OV_InteractionMethod.ContextSensitive, method);
        ShowCanvas(MenuSource.EngineUiPrefab, new MenuCrafting { NumSlots = 1, uiSlots = [new() { uiButtonID = FirstSlotID }] });
        MenuCrafting bench = Live<MenuCrafting>();
        KickStarter.runtimeInventory.Add(0);
        // The item has to be held and selected before the press, since the slot takes whatever is
        // selected when the press ends.
        KickStarter.runtimeInventory.SelectItemByID(0);
        if (method == InputMethod.TouchScreen)
        {
            // The finger stays down for three frames before it lifts, so press and release fall in
            // different frames, and three more frames let the release take effect.
            Hands.FingerDown(PlaceOf(bench)).WaitFrames(3).FingerUp().WaitFrames(3);
            Play();
        }
        else
        {
            Click(bench);
        }

        Assert.Equal("Rope", bench.GetLabel(0, 0));
    }

    [Fact]
    public void A_graphic_puts_the_open_documents_picture_into_its_image()
    {
        var page = new Texture2D(4, 4);
        KickStarter.inventoryManager.documents.Add(new Document(3) { title = "Plan", texture = page });
        ShowCanvas(
            MenuSource.EngineUiPrefab, new MenuGraphic { graphicType = OV_GraphicType.DocumentTexture, linkedUiID = ButtonID });
        MenuGraphic graphic = Live<MenuGraphic>();
        // Read before the document opens and checked to be null below, so the picture found
        // afterwards can only have come from opening it.
        Texture2D? before = graphic.uiImage?.Sprite?.Texture;

        KickStarter.runtimeDocuments.OpenDocument(3);
        Run(0.2f);

        Assert.Null(before);
        Assert.Same(page, graphic.uiImage?.Sprite?.Texture);
    }

    [Fact]
    public void A_fading_subtitle_keeps_the_face_of_the_speaker_it_names()
    {
        Menu subtitles = Author(
            "Panel",
            new MenuLabel { labelType = OV_LabelType.DialogueSpeaker },
            new MenuGraphic { graphicType = OV_GraphicType.DialoguePortrait, linkedUiID = ButtonID });
        (subtitles.menuSource, subtitles.canvasID) = (MenuSource.EngineUiPrefab, CanvasID);
        // The canvas and the settings around it have to be in place before Begin, as in
        // ShowCanvas, because starting play is what links the elements to their controls.
        subtitles.canvas = Content.Load<Template>("panel")?.Root.Get<UiCanvas>();
        (subtitles.appearType, subtitles.speechMenuType, subtitles.limitToCharacters) =
            (AppearType.WhenSpeechPlays, SpeechMenuType.SpecificCharactersOnly, "Ann");
        (subtitles.uiTransitionType, subtitles.fadeSpeed) = (UITransition.CanvasGroupFade, 0.5f);
        Begin("""{ "name": "Ann", "components": [{ "type": "NPC" }] }, { "name": "Bob", "components": [{ "type": "NPC" }] }""");
        (NPC ann, NPC bob) = (Find<NPC>("Ann"), Find<NPC>("Bob"));
        (ann.portraitIcon.texture, bob.portraitIcon.texture) = (new Texture2D(4, 4), new Texture2D(4, 4));

        KickStarter.dialog.StartDialog(ann, "Hello?");
        // The fade lasts 0.5 s, so after 0.3 s Ann's panel is still on its way in when Bob starts
        // to speak. The menu is limited to Ann, so his line sends it out again.
        Run(0.3f);
        KickStarter.dialog.StartDialog(bob, "Is that you?");
        Step(2);

        Menu panel = Named("Panel");
        Assert.True(panel.IsFadingOut());
        // Bob is the one speaking by now, but the panel on its way out must go on showing Ann's
        // name with Ann's portrait, never a mix of the two.
        Assert.Equal("Ann", panel.elements[0].GetLabel(0, 0));
        Assert.Same(ann.portraitIcon.texture, ((MenuGraphic)panel.elements[1]).uiImage?.Sprite?.Texture);
    }

    /// <summary>
    /// Shows a menu with the given elements on the panel canvas from the start of play. For
    /// EngineUiInScene the template is placed in the scene, where canvasID identifies it; for the
    /// prefab source the scene gets nothing and the canvas comes from the loaded template. The menu
    /// is looked up by name after Begin, so callers work on the running one.
    /// </summary>
    private Menu ShowCanvas(MenuSource source, params MenuElement[] elements)
    {
        Menu authored = Author("Panel", elements);
        (authored.menuSource, authored.enabledOnStart, authored.canvasID) = (source, true, CanvasID);
        authored.canvas = Content.Load<Template>("panel")?.Root.Get<UiCanvas>();
        Begin(source == MenuSource.EngineUiInScene ? """{ "template": "panel" }""" : "");
        return Named("Panel");
    }
}
