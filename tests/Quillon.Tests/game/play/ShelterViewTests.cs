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

    // Of three points up her middle, how many the camera sees with nothing of the room in front.
    private static int SeenHeights(Player character, Vector3 feet)
    {
        MeshRenderer[] room = Array.FindAll(
            Scenes.FindAll<MeshRenderer>(),
            renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null && !renderer.Transform.IsChildOf(character.Transform));
        Vector3 eye = KickStarter.CameraMain!.Transform.Position;
        int seen = 0;
        foreach (float up in (float[])[0.3f, 0.7f, 1.1f])
        {
            Vector3 point = feet + new Vector3(0, up, 0);
            float far = Vector3.Distance(eye, point);
            if (SceneRays.NearestHit(room, new Ray(eye, (point - eye) / far)).Distance > far - 0.3f)
            {
                seen++;
            }
        }

        return seen;
    }
}
