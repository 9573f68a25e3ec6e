using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>
/// Looks at Zeni and Bix by the Archive's film reader, through the hall's camera and the reader's close-up, with rays from the
/// camera to points down the bones of the drawn figure.
/// </summary>
public sealed class ReadingTableViewTests : FrameworkTest
{
    private const int Microfilm = 6;

    // The reading table stood before both terminals' desks, its reader's case on the camera's line to the floor behind: Bix
    // at the reader's spot was 0-11 % seen and 17-30 % at the clearing terminal's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_film_reader_and_on_the_way_to_both_terminals_the_character_is_seen(bool asBix)
    {
        PlayShipped("scenes/Archive", 1280, 720);
        Vector3 records = SpotOf("Records"), clearing = SpotOf("Clearing"), reader = SpotOf("Reader");
        if (asBix)
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            Run(2);
        }

        Player walker = KickStarter.player!;
        List<string> hidden = [];
        foreach ((string where, Vector3 at) in (ReadOnlySpan<(string, Vector3)>)[("the reader's spot", reader),
            ("the records terminal's spot", records), ("the clearing terminal's spot", clearing),
            ("between the terminals", Maths.Lerp(records, clearing, 0.5f))])
        {
            Assert.True(Navigation.FindNearest(at, 0.3f, out Vector3 place), $"{where} is off the floor");
            walker.Teleport(place);
            Run(1.5f);
            float seen = (float)SeenPoints(walker).Count / FigurePoints(walker).Count;
            if (seen < 0.8f)
            {
                hidden.Add($"{walker.Name} at {where} {place}: {seen:P0} seen");
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    // In the close-up Zeni's head stood over the reader's screen, between the two terminals' monitors behind it.
    [Theory]
    [InlineData(1280, 720, 0.9f)]
    [InlineData(1280, 720, -0.9f)]
    [InlineData(1024, 768, 0.9f)]
    [InlineData(1920, 1080, -0.9f)]
    public void In_the_readers_close_up_no_character_shows_over_its_screen_or_between_the_monitors(int width, int height, float aside)
    {
        PlayShipped("scenes/Archive", width, height);
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        Run(1);
        Player zeni = KickStarter.player!;
        Player bix = Array.Find(Scenes.FindAll<Player>(), found => found != zeni)!;
        Vector3 spot = SpotOf("Reader");
        zeni.Teleport(spot);
        Assert.True(Navigation.FindNearest(spot + new Vector3(aside, 0, 0), 1, out Vector3 beside));
        bix.Teleport(beside);
        Run(1);

        KickStarter.runtimeInventory.Add(Microfilm);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(() => KickStarter.mainCamera?.attachedCamera?.Name == "Reader" && !KickStarter.mainCamera.IsInTransition(), seconds: 30);

        // Over the case, from the records terminal's monitor to the clearing terminal's, up to the top of the screen.
        Rect screen = ScreenBoxOf(Drawn("Reader/Case").Bounds), left = ScreenBoxOf(Drawn("RecordsTerminal").Bounds),
            right = ScreenBoxOf(Drawn("ClearingTerminal").Bounds);
        Rect above = Rect.FromMinMax(
            new Vector2(MathF.Min(screen.X, left.X), screen.Y),
            new Vector2(MathF.Max(screen.XMax, right.XMax), height));
        List<string> faults = [];
        foreach (Player character in (Player[])[zeni, bix])
        {
            int over = SeenPoints(character).Count(point => above.Contains(KickStarter.CameraMain!.WorldToScreen(point).XY));
            if (over > 0)
            {
                faults.Add($"{character.Name} at {character.Transform.Position}: {over} points seen in {above}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Vector3 SpotOf(string thing) =>
        Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == thing)!.walkToMarker!.Transform.Position with { Y = 0 };

    private static Renderer Drawn(string path) => path.Contains('/')
        ? Scenes.FindByName("Props")!.Transform.Find(path)!.SceneObject.Get<Renderer>()!
        : Scenes.FindAll<Renderer>().First(found => found.Name == path && found.Get<Hotspot>() is null);

    // Four points down each bone of the drawn figure, from its parent's joint.
    private static List<Vector3> FigurePoints(Player character)
    {
        List<Vector3> points = [];
        foreach (Transform? bone in character.SceneObject.GetInChildren<SkinnedMeshRenderer>()!.Bones)
        {
            if (bone?.Parent is not { } parent)
            {
                continue;
            }

            for (int step = 0; step < 4; step++)
            {
                points.Add(Maths.Lerp(parent.Position, bone.Position, step / 4f));
            }
        }

        return points;
    }

    // The figure's points that the camera sees with nothing of the room before them; a point lies inside the figure, so a
    // hit within its girth of the point still counts as seen.
    private static List<Vector3> SeenPoints(Player character)
    {
        MeshRenderer[] room = Array.FindAll(
            Scenes.FindAll<MeshRenderer>(),
            renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null && !renderer.Transform.IsChildOf(character.Transform));
        Vector3 eye = KickStarter.CameraMain!.Transform.Position;
        return FigurePoints(character).FindAll(point =>
        {
            float far = Vector3.Distance(eye, point);
            return SceneRays.NearestHit(room, new Ray(eye, (point - eye) / far)).Distance > far - 0.15f;
        });
    }
}
