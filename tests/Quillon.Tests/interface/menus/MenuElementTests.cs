/*
 * Drives single menu elements with simulated mouse, touch and keyboard input and checks their
 * size, their state and the variables they write. A test authors its elements, starts the game
 * through Show, ShowIn or Begin, and works on the running copies from then on. Input is queued on
 * Hands and takes effect when Play runs it; the Click helper does both. Buttons made by Closer
 * turn off their own menu, so whether that menu is still on tells whether a click arrived.
 */
using OV;

namespace Quillon.Tests;

public sealed class MenuElementTests : MenuTest
{
    /// <summary>
    /// Sizes are percentages of the screen. Three slots in a row take 3 × 10 + 2 × 2 = 34, and
    /// three in a column 3 × 5 + 2 × 2 = 19. Two slots in a three-column grid are expected at 2 ×
    /// (10 + 2) = 24. Zero columns count as one, so two slots stack to 2 × 5 + 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(ElementOrientation.Horizontal, 3, 3, 34, 5)]
    [InlineData(ElementOrientation.Vertical, 3, 3, 10, 19)]
    [InlineData(ElementOrientation.Grid, 2, 3, 24, 5)]
    [InlineData(ElementOrientation.Grid, 5, 3, 34, 12)]
    [InlineData(ElementOrientation.Grid, 2, 0, 10, 12)]
    public void Slots_and_gaps_add_up_to_a_share_of_the_screen(
        ElementOrientation orientation, int slots, int columns, float width, float height)
    {
        MenuCrafting list = Show(new MenuCrafting
        {
            orientation = orientation,
            NumSlots = slots,
            gridWidth = columns,
            slotSize = new Vector2(10, 5),
            slotSpacing = 2,
        });
        // GetSize is in pixels, so it is divided by the display size to compare with the authored
        // percentages.
        Vector2 percent = list.GetSize() * 100 / new Vector2(Display.Width, Display.Height);
        AssertNear(new Vector3(width, height, 0), percent.WithZ(0));
        Assert.True(list.relativeRect.Contains(list.GetSlotRectRelative(slots - 1).Center));
    }

    /// <summary>
    /// The handle sits in the menu, so its place on screen moves whether the menu or the element is
    /// dragged, and one check serves both types.
    /// </summary>
    [Theory]
    [InlineData(DragElementType.EntireMenu)]
    [InlineData(DragElementType.SingleElement)]
    public void A_drag_handle_follows_the_finger_and_goes_on_from_where_it_was_left(DragElementType type)
    {
        Menu menu = Author("Board", new MenuDrag
        {
            title = "Handle",
            elementName = "Handle",
            dragType = type,
            dragRect = new Rect(0, 0, 100, 100),
            positionType = OV_PositionType2.AbsolutePixels,
        });
        (menu.enabledOnStart, menu.sizeType, menu.manualSize) = (true, OV_SizeType.Manual, new Vector2(50));
        Begin();
        MenuDrag handle = Live<MenuDrag>();
        var stride = new Vector2(30, -30);
        for (int drag = 0; drag < 2; drag++)
        {
            // Measured again in each pass: the second drag starts where the first ended, and a
            // handle that jumped back to its authored place would miss the target by the first
            // drag's distance.
            Vector2 start = PlaceOf(handle);
            Hands.FingerDown(start).WaitFrames(3).FingerMove(start + stride).WaitFrames(3);
            Hands.FingerMove(start + (stride * 2)).WaitFrames(3).FingerUp();
            Play();
            Run(1.1f);
            Assert.Equal(0, Vector2.Distance(start + (stride * 2), PlaceOf(handle)), 1f);
        }
    }

    /// <summary>
    /// Both menus have the same layout, so the buttons overlap. The right click comes first because
    /// the left click closes the menu.
    /// </summary>
    [Fact]
    public void Only_the_topmost_of_two_buttons_takes_a_click_and_never_a_right_click()
    {
        Author("Under", Closer()).enabledOnStart = true;
        MenuButton over = Show(Closer());
        Click(over, button: 1);
        Assert.True(Named("Shown").IsOn());

        Click(over);
        Assert.Equal((true, false), (Named("Under").IsOn(), Named("Shown").IsOn()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_clicks_on_landing_or_on_release(bool onRelease)
    {
        Settings.touchUpWhenPaused = onRelease;
        MenuButton button = Show(Closer());
        // The finger stays down for ten frames. By then the menu is closed if landing counts as
        // the click, and still on if release does.
        Hands.FingerDown(PlaceOf(button)).WaitFrames(10);
        Play();
        Assert.Equal(onRelease, Named("Shown").IsOn());

        Hands.FingerUp().WaitFrames(3);
        Play();
        Assert.True(Named("Shown").IsOff());
    }

    /// <summary>
    /// Four steps over 10 to 20 give stops at 10, 12.5, 15, 17.5 and 20. A click at 0.6 means 16,
    /// which snaps to 15; one at 0.9 means 19, which snaps to 20. With no steps the value stays 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, 16)]
    [InlineData(4, 0.6f, 15)]
    [InlineData(4, 0.9f, 20)]
    public void A_slider_writes_the_clicked_step_to_its_variable(int steps, float along, float expected)
    {
        KickStarter.variablesManager.vars.Add(new GVar { id = 0, type = VariableType.Float });
        MenuSlider slider = Show(new MenuSlider
        {
            sliderType = OV_SliderType.FloatVariable,
            minValue = 10,
            maxValue = 20,
            numberOfSteps = steps,
            useFullWidth = true,
        });
        // PlaceOf gives the centre, hence the 0.5: a click at 0.6 lands a tenth of the width to
        // its right.
        Click(PlaceOf(slider) + new Vector2((along - 0.5f) * slider.GetSize().X, 0));
        Assert.Equal(expected, GlobalVariables.GetVariable(0)?.FloatValue ?? 0, 0.1f);
    }

    [Fact]
    public void A_cycle_wraps_both_ways_and_a_toggle_flips_its_variable()
    {
        KickStarter.variablesManager.vars.Add(new GVar { id = 0, type = VariableType.Boolean });
        MenuCycle cycle = Show(
            new MenuCycle { label = "Speed", optionsArray = ["Slow", "Brisk", "Fast"], rightClickGoesBack = true },
            new MenuToggle { toggleType = OV_ToggleType.Variable },
            new MenuCycle { title = "Empty" });
        // From the first option, back wraps to the last, and the next left click wraps forward to
        // the first.
        Click(cycle, button: 1);
        Assert.Equal("Speed : Fast", cycle.GetLabel(0, 0));
        Click(cycle);
        Assert.Equal("Speed : Slow", cycle.GetLabel(0, 0));
        // A cycle without options has nothing to step through; the click must simply not throw.
        Click(Named("Shown").elements[2]);

        Click(Live<MenuToggle>());
        Assert.True(GlobalVariables.GetVariable(0)?.BooleanValue);
    }

    /// <summary>
    /// Refused characters do not use up the limit: of a5..b7 with a limit of 3, the periods are
    /// dropped and "a5b" fits. A limit of 1 keeps the latest character, and a number accepts one
    /// decimal point.
    /// </summary>
    [Theory]
    [InlineData(OV_InputType.AlphaNumeric, 3, "a5b")]
    [InlineData(OV_InputType.AlphaNumeric, 1, "7")]
    [InlineData(OV_InputType.NumbericOnly, 9, "5.7")]
    [InlineData(OV_InputType.AllowSpecialCharacters, 9, "a5..b7")]
    public void An_input_box_takes_what_its_kind_allows_and_Enter_clicks_its_button(OV_InputType kind, int limit, string expected)
    {
        MenuInput box = Show(
            new MenuInput { label = "", inputType = kind, characterLimit = limit, allowDecimals = true, linkedButton = "Close" },
            Closer());
        Click(box);
        Key[] keys = [Key.A, Key.Digit5, Key.Period, Key.Period, Key.B, Key.Digit7];
        foreach ((Key key, char character) in keys.Zip("a5..b7"))
        {
            // The box is sent both the key and its character, so the two sequences must stay the
            // same length and order.
            Hands.Press(key).Type(character.ToString());
        }

        Hands.Press(Key.Enter);
        Play();
        Assert.Equal((expected, true), (box.GetContents(), Named("Shown").IsOff()));
    }

    /// <summary>
    /// The label between the buttons cannot be selected, so the first press goes from element 0 to
    /// 2 and the second has nowhere further to go.
    /// </summary>
    [Fact]
    public void The_arrow_keys_move_along_a_paused_menu_and_stop_at_its_end()
    {
        KickStarter.menuManager.hasUpgraded = true;
        Author("Pause", new MenuButton(), new MenuLabel(), Closer()).pauseWhenEnabled = true;
        Begin();
        Menu menu = Named("Pause");
        menu.TurnOn();
        Settings.inputMethod = InputMethod.KeyboardOrController;
        Step(3);
        Assert.Same(menu.elements[0], menu.selected_element);

        Hands.Press(Key.Down, 5).WaitFrames(40).Press(Key.Down, 5).WaitFrames(40);
        Play();
        Assert.Same(menu.elements[2], menu.selected_element);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_subtitle_of_a_given_width_may_grow_to_fit_its_line(bool adjusts)
    {
        MenuLabel label = Show(new MenuLabel { labelType = OV_LabelType.DialogueLine, autoAdjustHeight = adjusts });
        // Read before the line starts, while the label still has its authored size; the width must
        // stay and the height may grow.
        Vector2 authored = label.GetSize();
        KickStarter.dialog.StartDialog(null, "A line that is far too long for one row of so narrow a box.", true);
        Run(0.5f);
        Assert.Equal((authored.X, adjusts), (label.GetSize().X, label.GetSize().Y > authored.Y));
    }

    /// <summary>
    /// The link finds its element by menu and element title. The handler counts clicks on "Ring"
    /// alone, and one Interact must give exactly one.
    /// </summary>
    [Fact]
    public void A_menu_link_shows_its_elements_label_in_the_world_and_clicks_it()
    {
        ShowIn(
            """
            { "name": "Sign", "components": [{ "type": "WorldText" },
              { "type": "MenuLink", "menuName": "Shown", "elementName": "Ring", "setTextLabels": true }] }
            """,
            new MenuButton { title = "Ring", label = "Ring the bell" });
        int clicks = 0;
        EventManager.OnMenuElementClick += (_, element, _, _) => clicks += element?.title == "Ring" ? 1 : 0;
        Run(0.1f);

        var link = Find<MenuLink>("Sign");
        link.Interact();
        Step(2);

        Assert.Equal(("Ring the bell", true, 1), (Find<WorldText>("Sign").Text, link.IsVisible(), clicks));
    }

    /// <summary>
    /// Gives a new button on each call, because Author writes an ID into the element it is handed.
    /// The title must stay "Close", which the input box test uses as its linked button.
    /// </summary>
    private static MenuButton Closer() => new() { title = "Close", buttonClickType = OV_ButtonClickType.TurnOffMenu };
}
