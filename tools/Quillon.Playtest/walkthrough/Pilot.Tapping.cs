using OV;

namespace Quillon.Playtest;

/// <summary>The cursor icons, by their IDs.</summary>
internal enum Verb
{
    Use,
    Talk,
    Look,
    Take,
    Go,
}

/// <summary>The inventory items, by their IDs.</summary>
internal enum Item
{
    DeadLantern,
    Battery,
    LitLantern,
    Thermos,
    Coin,
    Token,
    Microfilm,
    Spark,
}

internal sealed partial class Pilot
{
    private const string Bag = "InventoryNew";
    private const string BagItems = "InventoryBox";

    public static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)?.IsOn() == true;

    public static Vector2 ScreenPoint(Vector3 place) => KickStarter.CameraMain?.WorldToScreen(place).XY ?? default;

    /// <summary>Runs frames until what the hand and the keys were asked to do is done.</summary>
    public void Finish() => WaitFor("the input to be taken", () => Hands.IsIdle);

    public void Tap(Vector2 point) => Tap(() => point);

    /// <summary>Taps a thing that may be moving; a pointer first follows it until it holds still under it.</summary>
    public void Tap(Func<Vector2> place)
    {
        Vector2 point = Hand.Hovers ? Follow(place) : place();
        Expect(
            new Rect(0, 0, Display.Width, Display.Height).Contains(point),
            $"the thing to tap to be on the screen, not at {point}");
        Hand.Tap(point);
        Finish();
        Pause(0.1f);
    }

    /// <summary>Taps the control on the active object of that name, once nothing else covers it.</summary>
    public void Tap(string control)
    {
        UiRect? found = null;
        WaitFor(
            $"the control '{control}'",
            () => (found = Array.Find(Scenes.FindAll<UiRect>(), rect => rect.Name == control && IsReachable(rect))) is not null,
            10);
        Pause(0.3f);
        Tap(() => found?.ScreenCenter ?? default);
    }

    /// <summary>Taps a slot of a menu's element, however the menu is drawn.</summary>
    public void Tap(string menuName, string elementName, int slot = 0)
    {
        Menu menu = WaitForMenu(menuName);
        MenuElement? element = menu.GetElementWithName(elementName);
        Expect(element is { IsVisible: true }, $"'{elementName}' to show in '{menuName}'");
        Tap(menu, element, slot);
    }

    public Menu WaitForMenu(string name)
    {
        WaitFor($"the menu '{name}'", () => IsOn(name));
        Step(2);
        return PlayerMenus.GetMenuWithName(name) ?? throw new PlayException($"there is no menu '{name}'");
    }

    /// <summary>Walks up to a hotspot and taps one of its icons. It does not wait for what follows.</summary>
    public void Begin(Verb verb, string hotspot)
    {
        Approach(hotspot);
        Menu icons = WaitForMenu(KickStarter.player?.Name + "Interaction");
        MenuInteraction? icon = icons.elements.OfType<MenuInteraction>()
            .FirstOrDefault(icon => icon.iconID == (int)verb && icon.IsVisible);
        Expect(icon is not null, $"'{hotspot}' to offer {verb}");
        Tap(icons, icon, 0);
    }

    public void Do(Verb verb, string hotspot)
    {
        Begin(verb, hotspot);
        SettleAtHotspot();
    }

    /// <summary>Opens the bag and takes an item in hand.</summary>
    public void Hold(Item item)
    {
        TapInBag(item);
        WaitFor($"{item} to be in hand", () => KickStarter.runtimeInventory.SelectedItem?.id == (int)item, 3);
        Pause(0.5f);
    }

    public void Combine(Item held, Item other)
    {
        Hold(held);
        TapInBag(other);
        Settle();
    }

    /// <summary>With an item in hand, a hotspot takes two taps: one to name it, one to use the item on it.</summary>
    public void BeginUse(Item item, string hotspot)
    {
        Approach(hotspot);
        Hold(item);
        for (int tap = 0; tap < 2 && KickStarter.runtimeInventory.SelectedItem is not null; tap++)
        {
            Tap(ScreenPoint(Find<Hotspot>(hotspot).Get<Collider>()?.Bounds.Center ?? default));
        }

        WaitFor($"{item} to be used on '{hotspot}'", () => KickStarter.runtimeInventory.SelectedItem is null, 10);
    }

    public void Use(Item item, string hotspot)
    {
        BeginUse(item, hotspot);
        SettleAtHotspot();
    }

    /// <summary>Picks the dialogue option with that ID, and listens to the answer.</summary>
    public void Choose(int optionID)
    {
        Menu menu = WaitForMenu("Conversation");
        Conversation? conversation = KickStarter.playerInput.activeConversation;
        int slot = conversation?.options.FindAll(option => option.CanShow()).FindIndex(option => option.ID == optionID) ?? -1;
        Expect(slot >= 0, $"the dialogue option {optionID}");
        Tap(menu, menu.elements.OfType<MenuDialogList>().First(), slot);
        Settle();
    }

    private static bool IsReachable(UiRect rect) =>
        UiEventSystem.Current?.HitAt(rect.ScreenCenter)?.Transform.IsChildOf(rect) == true;

    // The walk to a hotspot is no cutscene, and may outlast the calm that settling waits for.
    private void SettleAtHotspot()
    {
        WaitFor("the walk to the hotspot", () => KickStarter.playerInteraction.OrNull()?.GetHotspotMovingTo() is null, 15);
        Settle();
    }

    private void TapInBag(Item item)
    {
        if (!IsOn(Bag))
        {
            Tap("InventoryButton");
        }

        Tap(Bag, BagItems, KickStarter.runtimeInventory.localItems.FindIndex(carried => carried.id == (int)item));
    }

    private void Tap(Menu menu, MenuElement element, int slot) => Tap(() =>
    {
        Vector2 drawn = menu.GetRectAbsolute(element.GetSlotRectRelative(slot)).Center;
        return menu.IsEngineUI()
            ? element.GetRectTransform(slot)?.ScreenCenter ?? -Vector2.One
            : drawn with { Y = Display.Height - drawn.Y };
    });

    /// <summary>Brings the pointer to the place, and again while it moves, as an eye and a hand follow a thing.</summary>
    private Vector2 Follow(Func<Vector2> place)
    {
        const int Looks = 10;
        const float StillWithin = 3;
        Vector2 point = place();
        for (int look = 0; look < Looks; look++)
        {
            Hand.Point(point);
            Finish();
            Vector2 now = place();
            if (Vector2.Distance(now, point) < StillWithin)
            {
                break;
            }

            point = now;
        }

        return point;
    }
}
