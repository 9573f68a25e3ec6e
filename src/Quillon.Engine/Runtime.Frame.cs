namespace Quillon.Engine;

public static partial class Runtime
{
    /// <summary>Runs one frame that covers so many seconds of real time.</summary>
    public static void RunFrame(float seconds)
    {
        Clock.BeginFrame(seconds);
        Operation.AdvanceAll();
        ReadInput();
        Scheduler.StartPending();
        while (Clock.NextFixedStep())
        {
            RunFixedStep();
        }

        Scheduler.Run(Callback.OnFrame);
        Machines.Run(WaitKind.NextFrame);
        DelayedCalls.Run();
        Animate();
        Scheduler.Run(Callback.OnLateFrame);
        Draw();
        Machines.Run(WaitKind.EndOfFrame);
        Destruction.Run();
        Present();
        Log.EndFrame();
    }

    /// <summary>The input snapshot, then the UI's events.</summary>
    private static void ReadInput()
    {
        Input.TakeSnapshot(Clock.UnscaledFrameTime);
        UiEventSystem.SendEvents();
    }

    private static void RunFixedStep()
    {
        Scheduler.Run(Callback.OnFixedStep);
        Physics.Step();
        Physics2D.Step();
        Machines.Run(WaitKind.FixedStep);
    }

    /// <summary>Timelines, then animation with root motion and IK, then everything else that plays by itself.</summary>
    private static void Animate()
    {
        TimelineDirector.UpdateAll();
        Animator.UpdateAll();
        ClipPlayer.UpdateAll();
        VideoPlayer.UpdateAll();
    }

    /// <summary>Cameras and canvases, then the immediate GUI.</summary>
    private static void Draw()
    {
        GlyphAtlas.Trim();
        UiCanvas.UpdateAll();
        Graphics.DrawCameras();
        Camera.KeepShownViews();
        Gui.RunPass();
        Graphics.DrawGui();
    }

    /// <summary>Hands the finished picture and sound to the devices.</summary>
    private static void Present()
    {
        Audio.Update();
        Graphics.Present();
    }
}
