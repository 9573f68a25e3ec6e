using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>The "Use X on Y" label of an item picked in the shipped shelter's bag, by the thing it names.</summary>
public sealed class HeldItemLabelTests : FrameworkTest
{
    private const int LitLantern = 2;
    private const int Thermos = 3;
    private const int Coin = 4;
    private const int Microfilm = 6;
    private const int Spark = 7;

    public HeldItemLabelTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Hotspot Named(string name) => Scenes.FindAll<Hotspot>().First(found => found.Name == name);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_label_of_a_picked_item_hangs_just_over_the_thing_it_names_as_the_camera_follows_the_player(
        int width, int height)
    {
        Open(width, height);
        Tap(Find<UiRect>("InventoryButton").ScreenCenter);
        Tap(Find<UiRect>("Slot0").ScreenCenter);
        Assert.Equal(LitLantern, KickStarter.runtimeInventory.SelectedItem?.id);

        Hotspot radio = Named("Radio");
        Tap(ScreenBoxOf(radio.SceneObject).Center);
        Run(0.5f);
        List<string> faults = [];
        Check(radio, faults, $"at the first tap, {width}x{height}");

        // The bed is across the room, so the camera turns after her while the radio stays named.
        Assert.True(Navigation.FindNearest(Named("Bed").Transform.Position, 3, out Vector3 bed));
        KickStarter.player!.Teleport(bed);
        int framesChecked = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            if (KickStarter.playerInteraction.GetActiveHotspot() == radio && KickStarter.playerMenus.GetHotspotLabel() != "")
            {
                Check(radio, faults, $"in frame {frame} of the pan, {width}x{height}");
                framesChecked++;
            }
        }

        Assert.True(framesChecked >= 10, $"the radio was named in only {framesChecked} frames of the pan");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_label_of_a_picked_item_keeps_off_the_lettering_over_the_thing_it_names(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Hotspot phone = Named("PayPhone");
        KickStarter.player!.Teleport(phone.walkToMarker!.Transform.Position);
        Run(1);
        KickStarter.runtimeInventory.Add(Coin);
        KickStarter.runtimeInventory.SelectItemByID(Coin);
        Hands.MoveMouse(ScreenBoxOf(phone.SceneObject).Center).WaitFrames(12);
        Play();
        Run(0.5f);

        Assert.Equal(phone, KickStarter.playerInteraction.GetActiveHotspot());
        Rect label = ScreenRectOf(LabelPlate());
        foreach (KeepUncovered letters in Scenes.FindAll<KeepUncovered>())
        {
            Assert.False(Meet(label, ScreenBoxOf(letters.WorldBounds)), $"the label {label} covers {letters.Name}'s lettering");
        }

        Assert.True(label.X >= 0 && label.XMax <= Display.Width && label.YMax <= Display.Height, $"the label {label} leaves the screen");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_archive_the_label_of_a_picked_item_hangs_over_the_thing_it_names_and_off_its_neighbours(
        int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        List<string> faults = [];
        foreach ((string name, int item) in (ReadOnlySpan<(string, int)>)[("ArcadeMachine", 5), ("Reader", 6)])
        {
            Hotspot thing = Named(name);
            Assert.True(Navigation.FindNearest(thing.walkToMarker!.Transform.Position, 3, out Vector3 spot));
            KickStarter.player!.Teleport(spot);
            Run(1);
            KickStarter.runtimeInventory.Add(item);
            KickStarter.runtimeInventory.SelectItemByID(item);
            Hands.MoveMouse(ScreenBoxOf(thing.SceneObject).Center).WaitFrames(12);
            Play();
            Run(0.5f);

            Assert.Equal(thing, KickStarter.playerInteraction.GetActiveHotspot());
            Rect label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(thing.SceneObject);
            float near = 24 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
            // Under the thing it may also clear the feet of the player before it, as far as the icons do. Where the held
            // item's bar takes the place under a thing low on the screen, as the film reader's table at the front, the label
            // rises just over the bar onto the thing.
            float barTop = ScreenRectOf(PlayerMenus.GetMenuWithName("HeldItem")!.rectTransform!).YMax;
            bool isOver = MathF.Abs(label.Y - own.YMax) <= near, isUnder = MathF.Abs(own.Y - label.YMax) <= height / 8f,
                isOverBar = label.Y >= barTop && label.Y - barTop <= near && label.YMax <= own.YMax;
            if (label.XMax < own.X || own.XMax < label.X || !(isOver || isUnder || isOverBar) || label.X < 0 ||
                label.XMax > Display.Width)
            {
                faults.Add($"{name} at {width}x{height}: the label {label} is not by it {own} or leaves the screen");
            }

            foreach (Hotspot other in Scenes.FindAll<Hotspot>())
            {
                if (other != thing && other.IsOn() && other.Get<Collider>() is { Enabled: true } &&
                    Meet(label, ScreenBoxOf(other.SceneObject)))
                {
                    faults.Add($"{name} at {width}x{height}: the label {label} covers {other.Name}");
                }
            }

            KickStarter.runtimeInventory.SetNull();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Over the radio the label met the fuse box beside it, and the top of Zeni's hair stopped it sliding aside; over the
    // relay it hung from the front of its case, on the coils and globe that stand behind and above that.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_label_of_a_picked_item_stands_clear_of_the_neighbours_and_the_top_of_the_thing_it_names(int width, int height)
    {
        List<string> faults = [];
        (string Scene, string Thing, int Item, string? Top)[] cases =
        [
            ("scenes/01_Shelter_snow", "Radio", LitLantern, null),
            ("scenes/01_Shelter_snow", "FuseBox", LitLantern, null),
            ("scenes/Archive", "Relay", Spark, "RelayCore"),
        ];
        foreach ((string scene, string name, int item, string? top) in cases)
        {
            if (Scenes.Active.Name != Path.GetFileName(scene))
            {
                Display.SetResolution(width, height, false);
                EnterForPlay(scene);
            }

            Hotspot thing = Named(name);
            StandAtSpot(thing, 3);
            KickStarter.runtimeInventory.Add(item);
            KickStarter.runtimeInventory.SelectItemByID(item);
            Hands.MoveMouse(new Vector2(width / 2f, height / 2f)).WaitFrames(6).MoveMouse(ScreenBoxOf(thing.SceneObject).Center).WaitFrames(12);
            Play();
            Run(0.5f);

            Assert.Equal(thing, KickStarter.playerInteraction.GetActiveHotspot());
            Rect label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(thing.SceneObject);
            // No higher than the icons' label would stand over it.
            float near = 84 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
            List<(string Name, Rect Box)> others = [("Zeni", FigureOf(KickStarter.player!))];
            others.AddRange(Scenes.FindAll<Hotspot>()
                .Where(other => other != thing && other.IsOn() && other.Get<Collider>() is { Enabled: true })
                .Select(other => (other.Name, ScreenBoxOf(other.SceneObject))));
            if (top is not null)
            {
                others.Add((top, ScreenBoxOf(Find<Renderer>(top).Bounds)));
            }

            foreach ((string other, Rect box) in others)
            {
                if (Meet(label, box))
                {
                    faults.Add($"{name} at {width}x{height}: the label {label} covers {other} {box}");
                }
            }

            if (label.XMax < own.X || own.XMax < label.X || label.Y < own.YMax || label.Y > own.YMax + near || label.YMax > height)
            {
                faults.Add($"{name} at {width}x{height}: the label {label} is not just over it {own}");
            }

            KickStarter.runtimeInventory.SetNull();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The relay's box was a slab at the front of its case: seen from across the hall, a click on the case's side met nothing
    // and put the spark in hand back in the bag.
    [Theory]
    [InlineData("Cabinet")]
    [InlineData("Reader")]
    public void A_click_on_the_side_of_the_relay_with_the_spark_in_hand_names_the_relay(string from)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Hotspot relay = Named("Relay");
        relay.TurnOn();
        StandAtSpot(Named(from), 1.5f);
        KickStarter.runtimeInventory.Add(Spark);
        KickStarter.runtimeInventory.SelectItemByID(Spark);

        // Halfway up the case and halfway back, on the side that faces the camera.
        Bounds drawn = Scenes.FindAll<Renderer>().First(found => found.Name == "Relay" && found.Get<Hotspot>() is null).Bounds;
        bool leftSide = KickStarter.CameraMain!.Transform.Position.X < drawn.Min.X;
        Vector3 side = new(leftSide ? drawn.Min.X : drawn.Max.X, 1, float.Lerp(drawn.Min.Z, drawn.Max.Z, 0.5f));
        Vector2 point = KickStarter.CameraMain.WorldToScreen(side).XY;
        Assert.True(point.X > 0 && point.X < Display.Width && point.Y > 0 && point.Y < Display.Height, $"the side at {point}");
        Hands.MoveMouse(point).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(0.5f);

        Assert.Equal((Spark, relay), (KickStarter.runtimeInventory.SelectedItem?.id, KickStarter.playerInteraction.GetActiveHotspot()));
    }

    // The film reader stands low on the screen, with Zeni behind it: under it the label lay beneath the held item's bar.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_label_of_a_picked_item_keeps_off_the_held_items_bar(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        Hotspot reader = Named("Reader");
        Renderer drawn = Scenes.FindByName("Props")!.Transform.Find("Reader/Case")!.SceneObject.Get<Renderer>()!;
        KickStarter.runtimeInventory.Add(Microfilm);
        List<string> faults = [];
        foreach (Vector3 spot in (ReadOnlySpan<Vector3>)[reader.walkToMarker!.Transform.Position, new(-4.6f, 0, 0.5f), new(-4.4f, 0, 0.8f)])
        {
            Assert.True(Navigation.FindNearest(spot, 3, out Vector3 place));
            KickStarter.player!.Teleport(place);
            // The camera settles on her first, as it follows her.
            Run(3);
            KickStarter.runtimeInventory.SelectItemByID(Microfilm);
            Hands.MoveMouse(new Vector2(width / 2f, height / 2f)).WaitFrames(6).MoveMouse(ScreenBoxOf(reader.SceneObject).Center).WaitFrames(12);
            Play();
            Run(0.5f);

            Menu held = PlayerMenus.GetMenuWithName("HeldItem")!;
            Assert.True(held.IsOn(), "the held item's bar shows");
            Assert.True(reader == KickStarter.playerInteraction.GetActiveHotspot(), $"at {place}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is named");
            Rect label = ScreenRectOf(LabelPlate()), bar = ScreenRectOf(held.rectTransform!), own = ScreenBoxOf(reader.SceneObject);
            // She shows above the reader's case, and over it the label would lie on her face.
            Rect her = FigureOf(KickStarter.player!);
            Rect shown = Rect.FromMinMax(her.Min with { Y = MathF.Max(her.Y, ScreenBoxOf(drawn.Bounds).YMax) }, her.Max);
            if (Meet(label, bar) || Meet(label, shown) || label.Y < 0 || label.XMax < own.X || own.XMax < label.X)
            {
                faults.Add($"Zeni at {place}, {width}x{height}: the label {label} lies on the bar {bar} or on her {shown}, " +
                    $"or away from the reader {own}");
            }

            KickStarter.runtimeInventory.SetNull();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Picking an item hides the label's name a moment while it changes to "Use X on Y". The bag switches the label off and
    // on, which brought it back; an item picked while the label stayed up, as a script may, left the plate empty.
    [Fact]
    public void The_label_shows_its_name_again_after_an_item_is_picked_while_it_shows()
    {
        Open(1280, 720);
        Hotspot radio = Named("Radio");
        StandAtSpot(radio, 1);
        Hands.MoveMouse(ScreenBoxOf(radio.SceneObject).Center).WaitFrames(12);
        Play();
        Run(0.5f);
        UiText name = Scenes.FindAll<HotspotUIPosition>()[0].hotspotText!;
        Assert.Equal(("Radio", 1f), (KickStarter.playerMenus.GetHotspotLabel(), name.Color.A));

        KickStarter.runtimeInventory.SelectItemByID(LitLantern);
        Run(1);
        Assert.Equal(("Use lit lantern on radio", 1f), (KickStarter.playerMenus.GetHotspotLabel(), name.Color.A));
    }

    [Fact]
    public void A_things_name_reads_in_the_label_as_each_language_writes_it_inside_a_sentence()
    {
        Open(1280, 720);
        KickStarter.runtimeInventory.SelectItemByID(LitLantern);
        Hotspot fuseBox = Named("FuseBox"), bix = Named("Bix");

        // German nouns keep their capitals, names keep theirs everywhere, and scripts without capitals are as written.
        string[] expected =
        [
            "Use lit lantern on fuse box", "Use lit lantern on fuse box", "Benutze Helle Laterne mit Sicherungskasten",
            "Usa lanterna accesa con fusibili", "Usar farol encendido con fusibles", "Применить горящий фонарь на предохранители",
            "使用 点亮的提灯 于 保险丝盒", "사용 켜진 등불 → 퓨즈함", "使う 灯ったランタン → ヒューズ箱", "使用 點亮的提燈 於 保險絲盒",
        ];
        Assert.Equal(expected, expected.Select((_, language) => fuseBox.GetFullLabel(language)));
        Assert.EndsWith(" Bix", bix.GetFullLabel(2), StringComparison.Ordinal);
    }

    // The words round a given item were left in English in every other language.
    [Fact]
    public void Giving_an_item_reads_in_each_language_round_the_things_names()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.runtimeInventory.Add(Thermos);
        KickStarter.runtimeInventory.SelectItemByID(Thermos, SelectItemMode.Give);
        Hotspot velka = Named("Velka");

        string[] expected =
        [
            "Give thermos to Velka", "Give thermos to Velka", "Gib Thermoskanne an Velka", "Dai thermos a Velka",
            "Dar termo a Velka", "Отдать термос → Велка", "把 保温壶 给 薇尔卡", "주기 보온병 → 벨카", "渡す 水筒 → ヴェルカ",
            "把 保溫壺 給 薇爾卡",
        ];
        Assert.Equal(expected, expected.Select((_, language) => velka.GetFullLabel(language)));
    }

    // Over the thing's own width, its lower edge within a few pixels of the thing's top, and wholly on the screen.
    private static void Check(Hotspot thing, List<string> faults, string when)
    {
        Rect label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(thing.SceneObject);
        float near = 24 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
        if (label.XMax < own.X || own.XMax < label.X || MathF.Abs(label.Y - own.YMax) > near)
        {
            faults.Add($"{when}: the label {label} is not by {thing.Name} {own}");
        }

        if (label.X < 0 || label.XMax > Display.Width || label.Y < 0 || label.YMax > Display.Height)
        {
            faults.Add($"{when}: the label {label} leaves the screen");
        }
    }

    private void Open(int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/01_Shelter_snow");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => PlayerMenus.GetMenuWithName("MainUI")?.IsOn() == true && !KickStarter.sceneChanger.IsLoading());
        Run(1);
        KickStarter.runtimeInventory.Add(LitLantern);
    }

    private void Tap(Vector2 point)
    {
        Hands.MoveMouse(point).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(0.6f);
    }
}
