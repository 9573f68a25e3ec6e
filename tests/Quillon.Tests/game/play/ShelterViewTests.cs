using OV;

namespace Quillon.Tests;

/// <summary>Looks through the shipped shelter's camera at a character standing on the floor's far right, as a player sees it.</summary>
public sealed class ShelterViewTests : FrameworkTest
{
    // A held drag to the right wall took Bix to the floor behind the crates and the barrel, where nothing showed him.
    [Fact]
    public void A_character_anywhere_on_the_right_of_the_floor_is_not_hidden_behind_the_crates()
    {
        PlayShipped("scenes/01_Shelter_snow", 1280, 720);
        Player zeni = KickStarter.player!;
        List<string> hidden = [];
        for (float z = 0.6f; z <= 2.5f; z += 0.3f)
        {
            for (float x = 3.2f; x <= 4.2f; x += 0.25f)
            {
                if (!Navigation.FindNearest(new Vector3(x, 0, z), 1, out Vector3 at) || Vector3.Distance(at, new Vector3(x, 0, z)) > 0.1f)
                {
                    continue;
                }

                zeni.Teleport(at);
                Run(1);
                if (SeenHeights(zeni, at) < 2)
                {
                    hidden.Add($"at {at}");
                }
            }
        }

        Assert.True(hidden.Count == 0, "hidden " + string.Join(", ", hidden));
    }

    // A held drag steers by the room's solids, not by the walk floor, and the floor's hole behind the stores had no solid:
    // a drag took Bix into the corner behind the crates and the barrel, where nothing of him showed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_push_into_the_corner_behind_the_stores_stops_where_the_character_is_seen(bool asBix)
    {
        PlayShipped("scenes/01_Shelter_snow", 1280, 720);
        if (asBix)
        {
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
        }

        Player walker = KickStarter.player!;
        CharacterMotor motor = walker.Get<CharacterMotor>()!;
        List<string> hidden = [];
        foreach (Vector3 corner in (Vector3[])[new(4.2f, 0, 0.6f), new(3.9f, 0, 0.9f), new(4.2f, 0, 1.3f)])
        {
            walker.Teleport(Scenes.FindByName("Starts")!.Transform.Find("FromStreet")!.Position);
            Run(0.5f);
            for (int step = 0; step < 120; step++)
            {
                Vector3 way = (corner - walker.Transform.Position) with { Y = 0 };
                motor.Move((way.Length() > 0.05f ? way.Normalized * 0.05f : way) with { Y = -0.02f });
            }

            Vector3 feet = walker.Transform.Position;
            Run(1.5f);
            if (SeenHeights(walker, feet) < 2)
            {
                hidden.Add($"pushed to {corner}, {walker.Name} stood hidden at {feet}");
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // Zeni, failing to reach the battery, steps aside for Bix, who takes it from under the stove and then finds the thermos
    // on its top. Her walk aside ended 0.2 m short of its place, on the camera's line to both: she hid all the thermos and
    // nearly all the battery as the player took over Bix.
    [Theory]
    [InlineData(0, -0.6f, 1280, 720)]
    [InlineData(-3, 0.2f, 1024, 768)]
    [InlineData(-1.5f, -0.5f, 1920, 1080)]
    public void Zeni_stepping_aside_from_the_battery_leaves_it_and_the_thermos_in_view(float fromX, float fromZ, int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Player zeni = KickStarter.player!;
        Hotspot battery = Scenes.FindAll<Hotspot>().First(found => found.Name == "Battery");
        Assert.True(Navigation.FindNearest(new Vector3(fromX, 0, fromZ), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1);
        Hands.Tap(IconsOnScreen.ScreenBoxOf(battery.SceneObject).Center);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null);

        battery.RunUseInteraction(3);
        Run(0.5f);
        RunUntil(KickStarter.stateHandler.IsInGameplay, seconds: 20);
        Run(1);

        Rect her = IconsOnScreen.FigureOf(zeni);
        List<string> hidden = [];
        foreach (string thing in (string[])["Battery", "Thermos"])
        {
            Rect own = DrawnBoxOf(thing);
            float covered = Math.Max(0, Math.Min(own.XMax, her.XMax) - Math.Max(own.X, her.X))
                * Math.Max(0, Math.Min(own.YMax, her.YMax) - Math.Max(own.Y, her.Y)) / (own.Width * own.Height);
            if (covered > 0.1f)
            {
                hidden.Add($"Zeni at {zeni.Transform.Position} covers {covered:P0} of the {thing}");
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // What of a thing is both drawn and clickable, on the screen: the battery's box is larger than the battery.
    private static Rect DrawnBoxOf(string name)
    {
        Bounds box = Scenes.FindAll<Hotspot>().First(found => found.Name == name).Get<Collider>()!.Bounds;
        Bounds model = Scenes.FindAll<Renderer>().First(found => found.Name == name && found.Get<Hotspot>() is null).Bounds;
        return IconsOnScreen.ScreenBoxOf(Bounds.FromMinMax(Vector3.Max(box.Min, model.Min), Vector3.Min(box.Max, model.Max)));
    }

    // Of three points up the character's middle, how many the camera sees with nothing of the room in front.
    private static int SeenHeights(Player character, Vector3 feet)
    {
        MeshRenderer[] room = Array.FindAll(
            Scenes.FindAll<MeshRenderer>(),
            renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null && !renderer.Transform.IsChildOf(character.Transform));
        Vector3 eye = KickStarter.CameraMain!.Transform.Position;
        int seen = 0;
        float height = character.Get<CharacterMotor>()!.Height;
        foreach (float up in (float[])[0.2f, 0.45f, 0.7f])
        {
            Vector3 point = feet + new Vector3(0, up * height, 0);
            float far = Vector3.Distance(eye, point);
            if (SceneRays.NearestHit(room, new Ray(eye, (point - eye) / far)).Distance > far - 0.3f)
            {
                seen++;
            }
        }

        return seen;
    }
}
