using System.CommandLine;
using System.Diagnostics;
using OV;

namespace Quillon.Playtest;

/// <summary>The command that kills a game while it saves, and fails unless every slot still loads.</summary>
internal static class KillSaves
{
    private const string VictimName = "keep-saving";
    private const string Room = "scenes/01_Shelter_snow";
    private const int Slots = 4;
    private const int LongestLifeMilliseconds = 200;
    private const int StrideMilliseconds = 37;
    private const int PatienceFrames = 600;

    public static Command Command()
    {
        var times = new Option<int>("--times") { Description = "How many games are killed.", DefaultValueFactory = _ => 3 };
        var command = new Command("kill-saves", "Kills the game while it saves, and loads every slot afterwards.") { times };
        command.SetAction(given => Run(given.GetValue(times)));
        return command;
    }

    /// <summary>What the killed process runs: it prints a line once all slots are full, and goes on saving.</summary>
    public static Command Victim()
    {
        var data = new Argument<string>("DIR");
        var command = new Command(VictimName, "Saves into a data folder for a minute.") { data };
        command.Hidden = true;
        command.SetAction(given =>
        {
            using EngineRun run = OpenRoom(given.GetRequiredValue(data));
            long began = Stopwatch.GetTimestamp();
            for (int save = 0; Stopwatch.GetElapsedTime(began).TotalMinutes < 1; save++)
            {
                SaveSystem.SaveGame(save % Slots);
                run.Step();
                if (save == Slots)
                {
                    Console.WriteLine();
                }
            }
        });
        return command;
    }

    private static int Run(int times)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("quillon-kill-");
        for (int kill = 1; kill <= times; kill++)
        {
            KillWhileSaving(data.FullName, afterMilliseconds: kill * StrideMilliseconds % LongestLifeMilliseconds);
            if (FindFault(data.FullName) is { } fault)
            {
                Console.Error.WriteLine($"After kill {kill}: {fault}\nThe data is left in {data.FullName}.");
                return 1;
            }
        }

        data.Delete(recursive: true);
        Console.WriteLine($"Every slot loaded after each of {times} kills.");
        return 0;
    }

    private static EngineRun OpenRoom(string dataFolder)
    {
        var run = new EngineRun(ShippedContent.Folder, draws: false, options => options with { DataFolder = dataFolder });
        Scenes.Load(Room);
        run.Step(60);
        KickStarter.actionListManager.EndCutscene();
        run.Step(2);
        return run;
    }

    private static void KillWhileSaving(string dataFolder, int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillSaves).Assembly.Location, VictimName, dataFolder])
        {
            RedirectStandardOutput = true,
        };
        using Process game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _ = game.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game ended before it had saved.");
        Thread.Sleep(afterMilliseconds);
        game.Kill();
        game.WaitForExit();
    }

    private static string? FindFault(string dataFolder)
    {
        using EngineRun run = OpenRoom(dataFolder);
        int loaded = 0;
        EventManager.OnFinishLoading += () => loaded++;
        for (int slot = 0; slot < Slots; slot++)
        {
            SaveSystem.LoadGame(slot);
            for (int frame = 0; loaded == slot && frame < PatienceFrames; frame++)
            {
                run.Step();
            }

            if (loaded == slot)
            {
                return $"slot {slot} did not load. {run.Warnings.LastOrDefault()}";
            }
        }

        return run.Errors.FirstOrDefault();
    }
}
