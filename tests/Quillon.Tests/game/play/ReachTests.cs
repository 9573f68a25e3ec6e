using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped rooms, and stands Zeni and Bix all round each thing in them.</summary>
public sealed class ReachTests : FrameworkTest
{
    // From the character's side to the thing's, in metres: a step away, where a player stops when walking up.
    private const float Gap = 0.8f;

    private const float Radius = 0.28f;

    [Theory]
    [InlineData("01_Shelter_snow")]
    [InlineData("03_StreetLevel_snow")]
    [InlineData("Archive")]
    public void A_character_standing_beside_a_thing_gets_icons_whichever_way_it_faces(string room)
    {
        PlayShipped("scenes/" + room);

        List<string> faults = [];
        Player[] characters = Scenes.FindAll<Player>();
        Vector3[] starts = [.. characters.Select(character => character.Transform.Position)];
        foreach (Player character in characters)
        {
            // The other one goes back to where the room put it, and not where the last test left it.
            for (int other = 0; other < characters.Length; other++)
            {
                characters[other].Teleport(starts[other]);
            }

            KickStarter.player = character;
            Run(0.2f);
            foreach (Hotspot thing in Scenes.FindAll<Hotspot>())
            {
                if (thing.IsOn() && !thing.Transform.IsChildOf(character.Transform))
                {
                    faults.AddRange(StandAround(character, thing));
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where a character stands, on a circle round the thing, and sees no icons, or never its own.</summary>
    private static IEnumerable<string> StandAround(Player character, Hotspot thing)
    {
        Bounds box = Assert.IsType<Collider>(thing.Get<Collider>(), exactMatch: false).Bounds;
        DetectHotspots detector = character.hotspotDetector!;
        int offered = 0;
        for (int angle = 0; angle < 360; angle += 30)
        {
            if (PlaceBeside(box, angle, character.Transform.Position.Y) is not { } place)
            {
                continue;
            }

            foreach (float turn in new[] { 0f, 180f })
            {
                character.Teleport(place);
                character.SetLookDirection(Quaternion.FromEuler(0, turn, 0) * (box.Center - place) with { Y = 0 }, true);
                Run(0.1f);
                Hotspot? shown = KickStarter.playerInteraction.GetActiveHotspot();
                offered += shown == thing ? 1 : 0;
                if (shown is null || detector.NearestHotspot is null)
                {
                    yield return $"{character.Name} at {place}, {angle}° round '{thing.Name}' and facing {turn}° from it, sees no icons";
                }
            }
        }

        if (offered == 0)
        {
            yield return $"{character.Name} never sees the icons of '{thing.Name}'";
        }
    }

    /// <summary>The place on the walkable ground that leaves the gap between the character and the box, if any.</summary>
    private static Vector3? PlaceBeside(Bounds box, int angle, float height)
    {
        Vector3 away = Quaternion.FromEuler(0, angle, 0) * Vector3.UnitZ;
        for (float distance = 0; distance < 5; distance += 0.02f)
        {
            Vector3 place = (box.Center + (away * distance)) with { Y = height };
            float dx = MathF.Max(0, MathF.Max(box.Min.X - place.X, place.X - box.Max.X));
            float dz = MathF.Max(0, MathF.Max(box.Min.Z - place.Z, place.Z - box.Max.Z));
            if (MathF.Sqrt((dx * dx) + (dz * dz)) - Radius >= Gap)
            {
                return Navigation.FindNearest(place, 0.3f, out Vector3 ground) && Vector2.Distance(ground.XZ, place.XZ) < 0.05f
                    ? ground
                    : null;
            }
        }

        return null;
    }
}
