/*
 * Loads shipped scenes at several resolutions and compares screen rectangles with the skip
 * button's. The first test reads the button's rectangle once, then teleports Bix over the floor
 * points that FloorInView yields. The second measures again on each poll, since the ending's shots
 * change as it plays. Both collect overlaps and assert at the end, after checking that something
 * was measured, so a run that saw nothing cannot pass.
 */
using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Where the shipped skip button shows, against the characters wherever they may stand in view.</summary>
public sealed class SkipButtonTests : FrameworkTest
{
    private const int Across = 16;
    private const int Down = 28;

    public SkipButtonTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // Zeni at the relay terminal, where Bix stood at the hall's bottom right under the button, and where she starts elsewhere.
    [Theory]
    [InlineData("scenes/Archive", "Clearing", 1920, 1080)]
    [InlineData("scenes/Archive", "Clearing", 1280, 720)]
    [InlineData("scenes/Archive", "Clearing", 1024, 768)]
    [InlineData("scenes/Archive", "Lift", 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", null, 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", null, 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", null, 1280, 720)]
    public void The_skip_button_covers_no_character_wherever_one_stands_in_view(string scene, string? at, int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay(scene);
        Player zeni = KickStarter.player!;
        if (at is not null)
        {
            zeni.Teleport(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == at).walkToMarker!.Transform.Position);
            Run(2);
        }

        // Bix walks with her, but a room opened by itself has him where the game begins.
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        // The long pause keeps an action list running while the places are tried, and it gets time
        // to start before the button is looked up and measured.
        new ActionListAsset { actions = [new ActionPause { timeToPause = 60 }] }.Interact();
        Run(1);
        Rect skip = ScreenRectOf(Find<UiRect>("SkipButton"));
        OV.Char bix = Settings.GetPlayerPrefab(1)!.GetSceneInstance()!;

        List<string> covered = [];
        int seen = 0;
        foreach (Vector3 ground in FloorInView(zeni.Transform.Position.Y))
        {
            bix.Teleport(ground);
            Step();
            Rect figure = FigureOf(bix);
            // Only the sides and YMax are tested. A figure whose Y falls below zero still counts,
            // which admits the places where the feet are out of view.
            if (figure.X >= 0 && figure.XMax <= width && figure.YMax <= height)
            {
                seen++;
                if (Meet(figure, skip))
                {
                    covered.Add($"Bix at {ground}: {figure}");
                }
            }
        }

        // Guards against an empty pass: 16 * 28 / 12 is 37 in whole numbers, so at least 38 of the
        // 448 sampled points must have given a measurable figure.
        Assert.True(seen > Across * Down / 12, $"only {seen} places showed Bix whole across");
        Assert.True(covered.Count == 0, $"the skip button at {skip} covers\n{string.Join("\n", covered)}");
    }

    // The lettering is the set's signs, which the shots show on purpose: the tram line's number among them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_skip_button_covers_no_face_and_no_lettering_in_the_ending(int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/CutScene01");
        List<Rect> faces = [];
        HashSet<string> covered = [];
        int offered = 0;
        // Serves RunUntil as both stop condition and sampler: each call measures the frame, and
        // the credits coming on end the run. The set merges an overlap that repeats unchanged over
        // many frames.
        bool Rolling()
        {
            if (Scenes.FindByName("SkipButton")?.Get<UiRect>() is { IsActiveAndEnabled: true } button)
            {
                offered++;
                Rect skip = FacesOnScreen.GuiRect(button);
                FacesOnScreen.Collect(faces);
                covered.UnionWith(faces.Where(face => FacesOnScreen.Overlap(face, skip)).Select(face => $"{face} under {skip}"));
                covered.UnionWith(Scenes.FindAll<KeepUncovered>()
                    .Where(sign => Meet(ScreenRectOf(button), ScreenBoxOf(sign.WorldBounds)))
                    .Select(sign => $"{sign.Name} in {KickStarter.mainCamera?.attachedCamera?.Name} under the button"));
            }

            return PlayerMenus.GetMenuWithName("Credits")?.IsOn() == true;
        }

        RunUntil(Rolling, seconds: 180);
        Assert.True(offered > 0, "the ending offered no skip");
        // Proves that the sign check had a sign to measure; with none in the scene it would have
        // passed unnoticed.
        Assert.Single(Scenes.FindAll<KeepUncovered>(), sign => sign.Name == "TramShelter");
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    // The walkable ground under points spread over the picture and below it, where one stands whose feet are out of view.
    private static IEnumerable<Vector3> FloorInView(float floor)
    {
        Camera camera = KickStarter.CameraMain!;
        for (int sample = 0; sample < Across * Down; sample++)
        {
            // Samples sit at cell centres, with y running from -0.4 to 1. Sample 17 is column 1,
            // row 1: x is 1.5 / 16 = 0.094 and y is -0.4 + 1.4 * 1.5 / 28 = -0.325, below the
            // picture.
            var point = new Vector2(((sample % Across) + 0.5f) / Across, float.Lerp(-0.4f, 1, ((sample / Across) + 0.5f) / Down));
            Ray ray = camera.ViewportToRay(point);
            // A level or rising ray never comes down to the floor, and a level one would divide by
            // zero below.
            if (ray.Direction.Y >= 0)
            {
                continue;
            }

            Vector3 hit = ray.Origin + (ray.Direction * ((floor - ray.Origin.Y) / ray.Direction.Y));
            if (Navigation.FindNearest(hit, 0.1f, out Vector3 ground))
            {
                yield return ground;
            }
        }
    }
}
