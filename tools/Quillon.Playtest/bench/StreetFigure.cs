using OV;

namespace Quillon.Playtest;

/// <summary>A figure measured in the street, after its opening, while a finger keeps Zeni walking in circles.</summary>
internal abstract class StreetFigure : Figure, IInputSource
{
    private const string Street = "03_StreetLevel_snow";
    private const float Drag = 70;
    private const float RadiansPerFrame = 0.015f;

    private static readonly Vector2 Anchor = new(640, 240);
    private static readonly Vector3 OpenRoad = new(-3, 0, -1.5f);

    private int? framesWalked;

    public override bool UsesContent => true;

    protected virtual int QualityLevel => Quality.Levels.Count - 1;

    public override RuntimeOptions Configure(RuntimeOptions options) => options with { InputSource = this };

    public override double Measure(EngineRun run)
    {
        run.Offscreen?.Window.IsVisible = false;

        // The options are read in the first scene, and a room fits itself to the quality when it opens.
        Scenes.Load("scenes/01_Shelter_snow");
        SkipOpening(run);
        Quality.Level = QualityLevel;
        KickStarter.sceneChanger.ChangeScene(KickStarter.sceneChanger.NameToIndex(Street), saveRoomData: true);
        SkipOpening(run);
        Player player = KickStarter.player ?? throw new InvalidOperationException("There is no player.");
        player.Teleport(OpenRoad);
        framesWalked = 0;
        run.Step(120);
        run.Offscreen?.Window.IsVisible = true;
        return player.charState == CharState.Move && Scenes.Active.Name == Street && Quality.Level == QualityLevel
            ? MeasureWalking(run)
            : throw new InvalidOperationException("The player is not walking in the street at the quality that was asked for.");
    }

    public void Poll(InputFeed feed)
    {
        if (framesWalked++ is not { } frame)
        {
            return;
        }

        if (frame == 0)
        {
            feed.BeginTouch(0, Anchor);
            return;
        }

        (float sine, float cosine) = MathF.SinCos(frame * RadiansPerFrame);
        feed.MoveTouch(0, Anchor + (new Vector2(cosine, sine) * Drag));
    }

    protected virtual double MeasureWalking(EngineRun run) => FrameVersusFloor(run);

    private static void SkipOpening(EngineRun run)
    {
        run.Step(240);
        KickStarter.actionListManager.EndCutscene();
        run.Step(60);
    }
}

/// <summary>A frame of the street at the lowest quality, in floors.</summary>
internal sealed class StreetLowVersusFloor : StreetFigure
{
    public override string Name => "street_low_vs_floor";

    public override double Goal => 9;

    protected override int QualityLevel => 0;
}

/// <summary>A frame of the street with its reflection and shadows, in floors.</summary>
internal sealed class StreetHighVersusFloor : StreetFigure
{
    public override string Name => "street_high_vs_floor";

    public override double Goal => 25;
}

/// <summary>The work of a frame of the street without drawing it, in floors.</summary>
internal sealed class LogicVersusFloor : StreetFigure
{
    public override string Name => "logic_vs_floor";

    public override double Goal => 0.25;

    protected override double MeasureWalking(EngineRun run)
    {
        run.Offscreen?.Window.IsVisible = false;

        // Undrawn frames outrun the compiler, which in play has optimised them within seconds.
        run.Step(12_000);
        return KickStarter.player?.charState == CharState.Move
            ? FrameVersusFloor(run)
            : throw new InvalidOperationException("The player has stopped walking.");
    }
}

/// <summary>What a frame of the whole game allocates while the player walks.</summary>
internal sealed class GameBytesPerFrame : StreetFigure
{
    public override string Name => "game_bytes_per_frame";

    public override double Goal => 1024;

    protected override double MeasureWalking(EngineRun run) => BytesPerFrame(run);
}
