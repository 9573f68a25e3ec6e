using OV;

namespace Quillon.Tests;

/// <summary>The two taps that use a held item on a thing, when the view pans between them.</summary>
public sealed class HeldItemTapTests : FrameworkTest
{
    private const int Coin = 4;
    private const int PhoneAwake = 322;

    // Out of the phone's reach, in metres, so that the phone is not the thing offered already.
    private const float Away = 3;

    [Theory]
    [InlineData(1.2f, 0, 1, true)]
    [InlineData(0f, 0, 1, true)]
    [InlineData(1.2f, -300, 1, false)]
    [InlineData(1.2f, 0, 6, false)]
    public void A_second_tap_where_the_pay_phone_was_drawn_uses_the_coin_and_a_tap_on_nothing_drops_it(
        float step, float aside, float later, bool uses)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1280, 720);
        KickStarter.runtimeObjectives.SetObjectiveState(1, 2);
        Hotspot phone = Scenes.FindAll<Hotspot>().First(found => found.Name == "PayPhone");
        Player zeni = KickStarter.player!;
        Assert.True(Navigation.FindNearest(phone.walkToMarker!.Position + new Vector3(Away, 0, 0), 3, out Vector3 place));
        zeni.Teleport(place);
        Run(3);
        KickStarter.runtimeInventory.Add(Coin);
        KickStarter.runtimeInventory.SelectItemByID(Coin);
        Run(0.5f);

        Assert.NotEqual(phone, KickStarter.playerInteraction.GetActiveHotspot());
        Vector2 drawn = PhoneOnScreen(phone);
        ClickAtFrameRate(drawn, 60);
        Assert.Equal(phone, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.False(GlobalVariables.GetBooleanValue(PhoneAwake), "the first tap should only select the phone");
        Assert.Equal(Coin, KickStarter.runtimeInventory.SelectedItem?.id);

        // She is still on her way, and the view follows her before the second tap a second later; long after, the phone
        // is where it is now drawn and the old place is nothing.
        zeni.Teleport(zeni.Transform.Position with { X = zeni.Transform.Position.X - step });
        Run(later);
        Assert.True(step == 0 || Vector2.Distance(PhoneOnScreen(phone), drawn) > 60, "the view should have panned past the phone");
        Assert.Equal(Coin, KickStarter.runtimeInventory.SelectedItem?.id);
        Vector2 second = drawn with { X = drawn.X + aside };
        Assert.True(uses || PointerRay.FindHotspotBehind(KickStarter.CameraMain!, second, KickStarter.playerInteraction.HotspotLayerMask, 100) is null);
        ClickAtFrameRate(second, 60);

        if (uses)
        {
            RunUntil(() => GlobalVariables.GetBooleanValue(PhoneAwake), 30);
        }
        else
        {
            Run(1);
            Assert.Null(KickStarter.runtimeInventory.SelectedItem);
            Assert.False(GlobalVariables.GetBooleanValue(PhoneAwake));
        }
    }

    private static Vector2 PhoneOnScreen(Hotspot phone) => KickStarter.CameraMain!.WorldToScreen(phone.Get<Collider>()!.Bounds.Center).XY;
}
