using System.Globalization;

namespace Quillon.Engine;

/// <summary>Starts and stops the engine. There is one run at a time, on one thread.</summary>
public static partial class Runtime
{
    /// <summary>
    /// Raised when a run has ended and its objects are gone, so that static state can be reset. Listeners stay.
    /// </summary>
    public static event Action? Stopped;

    public static RuntimeOptions Options { get; private set; } = new();

    public static EngineSettings Settings { get; private set; } = new();

    /// <summary>Begins a run with one empty scene.</summary>
    public static void Start(RuntimeOptions options)
    {
        if (App.IsRunning)
        {
            throw new InvalidOperationException("The engine is running already.");
        }

        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        Log.Open(options.DataFolder, options.Terminal);
        Clock.Reset(options.Calendar);
        Rng.Seed(options.Seed);
        ContentTypes.Use(options.ContentAssemblies);
        Content.Open(options.ContentFolders);
        App.IsRunning = true;
        if (Content.Has(EngineSettings.ContentKey))
        {
            Settings = Content.Load<EngineSettings>(EngineSettings.ContentKey) ?? Settings;
        }

        StartDevices();
    }

    /// <summary>Ends the run: components hear that it quits, then everything is destroyed and forgotten.</summary>
    public static void Stop()
    {
        if (!App.IsRunning)
        {
            return;
        }

        Scheduler.Announce(Callback.OnQuitting);
        App.IsRunning = false;
        Scenes.Reset();
        Content.Close();
        Scheduler.Reset();
        Machines.Reset();
        DelayedCalls.Reset();
        Destruction.Reset();
        Operation.Reset();
        Log.Guard(Stopped);
        App.Reset();
        Log.Close();
        (Options, Settings) = (new(), new());
    }

    /// <summary>Hands each area of the engine its device and settings.</summary>
    private static void StartDevices()
    {
        Graphics.Start(Options.Window, Options.Graphics);
        Input.Start(Options.InputSource, Settings.Input);
        Audio.Start(Options.AudioOutput);
    }
}
