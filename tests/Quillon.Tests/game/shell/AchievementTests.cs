/*
 * Follows an achievement from its unlocking to the player's notice and the platform's game
 * service. Unlocks are written to a stored preference, which outlives a relaunch and is reported
 * once LoginHandler signs in; AnsweringService stands in for the platform and gives a chosen
 * status. The remaining tests cover the notice: what it says, when it closes, and where it lies
 * beside the city map.
 */
using OV;

namespace Quillon.Tests;

public sealed class AchievementTests : ShellTest
{
    /// <summary>
    /// Achievement numbers index these lists, so 1 stands for g1 or a1, and 7 has no ID on either
    /// platform.
    /// </summary>
    private const string Services = """
        { "type": "AchievementHandler", "googleAchievementId": ["g0", "g1"], "appleAchievementId": ["a0", "a1"] },
        { "type": "LoginHandler", "achievementHandler": "." }
        """;

    /// <summary>
    /// The last value is the ID expected to reach the service; null means that the sign-in must
    /// fail and nothing be reported. On iOS the sign-in is expected to succeed even when the
    /// service answers UiSignInRequired.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, SignInStatus.Success, "g1")]
    [InlineData(PlatformKind.Ios, SignInStatus.UiSignInRequired, "a1")]
    [InlineData(PlatformKind.Android, SignInStatus.Canceled, null)]
    [InlineData(PlatformKind.Desktop, SignInStatus.UiSignInRequired, null)]
    public void What_was_unlocked_while_signed_out_is_reported_after_signing_in(
        PlatformKind platform, SignInStatus status, string? id)
    {
        Start(Holder(Services));
        // Number 1 is unlocked twice but must be stored once, in the order of first unlocking.
        Array.ForEach([1, 7, 1], number => Find<AchievementHandler>("Holder").UnlockAchievement(number, 100, null));
        Assert.Equal("""{"data":["1","7"]}""", Preferences.Get("completeAchievement"));

        // The relaunch changes the platform while the stored record stays. The service is put in
        // place before the scene starts and the login asks for it.
        Relaunch(options => options with { Platform = platform });
        var service = new AnsweringService(status);
        PlatformServices.GameService = service;
        Start(Holder(Services));
        List<bool> answers = [];
        LoginHandler login = Find<LoginHandler>("Holder");
        login.AccountSignIn(SignInInteractivity.CanPromptOnce, answers.Add);
        Assert.Equal([id is not null], answers);
        Assert.Equal(id is not null, login.LoginUserName.Length > 0);
        // SingleOrDefault also fails the test if more than one achievement is reported; number 7
        // must be passed over.
        Assert.Equal(id, service.Progress.Keys.SingleOrDefault());

        // Where the game has no service it asks none, so the log names no failed sign-in.
        Assert.Equal(platform != PlatformKind.Desktop, service.WasAsked);
    }

    /// <summary>
    /// The records are cut short, lack the list, or hold entries that are no numbers. In each case
    /// the next unlock must leave just its own number.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[")]
    [InlineData("{}")]
    [InlineData("{\"data\":[\"x\", null]}")]
    public void A_malformed_record_counts_as_empty(string stored)
    {
        Preferences.Set("completeAchievement", stored);
        Start(Holder(Services));
        Find<AchievementHandler>("Holder").UnlockAchievement(3, 100, null);
        Assert.Equal("""{"data":["3"]}""", Preferences.Get("completeAchievement"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notice_names_a_new_achievement_and_closes_at_once_for_one_shown_before(bool wasShown)
    {
        Start(Holder("""
            { "type": "UiText" },
            { "type": "AchievementUnlockedPopup", "achievementDesc": ".", "achievementOriginalNames": ["00 Traveller"],
              "achievementVarIds": [6] }
            """));
        UiText notice = Find<UiText>("Holder");
        GlobalVariables.SetBooleanValue(6, wasShown);
        new ActionUnlockAchievement { AchievementID = "TRAVELER" }.Run();
        Step();
        // The notice drops the leading "00 " of the stored name. If variable 6 says it was shown
        // before, one frame is enough for it to be gone with its text still empty.
        Assert.Equal(wasShown ? ("", false) : ("Traveller", true), (notice.Text, notice.Exists()));

        Run(2);
        Assert.False(notice.Exists());
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_notice_opened_with_the_city_map_keeps_clear_of_it_and_closes_while_the_map_pauses_the_game(
        int width, int height)
    {
        Array.ForEach(
            ["interface/achievement.json", "interface/street", "interface/controls", "pictures", "sounds/effects/key.ogg"],
            path => Borrow(path));
        Start("""{ "name": "Map", "template": "interface/street/map" }, { "name": "Notice", "template": "interface/achievement" }""");
        Display.SetResolution(width, height, false);
        // With game time stopped, the notice can only close if it counts real time, which the last
        // check waits for.
        Clock.TimeScale = 0;
        Step(2);

        // Closer than a few canvas units, the notice reads as lying on the board's border.
        Rect notice = ScreenRectOf("Panel");
        // The gap is given in canvas units, so it grows with the resolution: at a scale of 1.5 it
        // is 12 pixels, and the tested box gains 24 in width and height.
        float gap = 8 * Scenes.FindByName("Notice")!.Get<UiCanvas>()!.ScaleFactor;
        var near = new Rect(notice.X - gap, notice.Y - gap, notice.Width + (2 * gap), notice.Height + (2 * gap));
        foreach (string part in (string[])["Board", "CloseButton"])
        {
            Rect covered = ScreenRectOf(part);
            Assert.False(Meet(near, covered), $"the notice {notice} comes within {gap} px of the map's {part} {covered}");
        }

        // Together these two checks keep the notice within the screen's height.
        Assert.InRange(notice.Y, 0, notice.YMax);
        Assert.InRange(notice.YMax, 0, height);
        Run(3.1f);
        Assert.False(Scenes.FindByName("Notice").Exists());
    }

    /// <summary>
    /// Converts two opposite corners, which describes the part fully only while it is not rotated.
    /// The cast requires an interface element.
    /// </summary>
    private static Rect ScreenRectOf(string name)
    {
        var part = (UiRect)Scenes.FindByName(name)!.Transform;
        Vector2 low = part.LocalToScreen(part.Rect.Min);
        return new Rect(low, part.LocalToScreen(part.Rect.Max) - low);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not meet: 0 to 10 and 10
    /// to 20 are apart.
    /// </summary>
    private static bool Meet(Rect one, Rect other) =>
        one.X < other.XMax && other.X < one.XMax && one.Y < other.YMax && other.Y < one.YMax;

    private sealed class AnsweringService(SignInStatus status) : LocalGameService
    {
        public bool WasAsked { get; private set; }

        public override void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> done)
        {
            WasAsked = true;
            // Success goes through the base service, which completes the sign-in itself. Any other
            // status is handed straight back, so the base never signs anyone in.
            if (status == SignInStatus.Success)
            {
                base.Authenticate(interactivity, done);
            }
            else
            {
                done(status);
            }
        }
    }
}
