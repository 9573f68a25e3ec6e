/*
 * Tests that saves survive the sudden death of the process, using two commands of the same
 * program. Run starts the hidden one as a child process on a data folder, gathers the saves it
 * prints, kills it after a varying delay, then opens the same folder in its own process to inspect
 * it. The printed lines link the two sides: the child fingerprints a slot once its save finishes,
 * and the parent fingerprints it again after the kill and compares. The folder carries over from
 * kill to kill, while the list of finished saves starts anew each time.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using OV;

namespace Quillon.Playtest;

/// <summary>
/// The command that kills a game while it saves, and fails unless the next start finds no unfinished write and every slot
/// holding its newest finished save, and loading it.
/// </summary>
internal static class KillSaves
{
    private const string VictimName = "keep-saving";
    private const string Room = "scenes/01_Shelter_snow";
    private const string SavedLine = "saved";
    private const int Slots = 4;
    private const int LongestLifeMilliseconds = 200;
    private const int StrideMilliseconds = 37;
    /// <summary>
    /// Ten seconds on the run's stepped clock, at 60 frames a second.
    /// </summary>
    private const int PatienceFrames = 600;

    public static Command Command()
    {
        var times = new Option<int>("--times") { Description = "How many games are killed.", DefaultValueFactory = _ => 3 };
        var command = new Command(
            "kill-saves", "Kills the game while it saves, and checks every slot and loads it afterwards.") { times };
        command.SetAction(given => Run(given.GetValue(times)));
        return command;
    }

    /// <summary>What the killed process runs: it saves for a minute, and prints a line for each save that has finished.</summary>
    public static Command Victim()
    {
        var data = new Argument<string>("DIR");
        var command = new Command(VictimName, "Saves into a data folder for a minute.") { data };
        command.Hidden = true;
        command.SetAction(given =>
        {
            using EngineRun run = OpenRoom(given.GetRequiredValue(data));
            // The fingerprint is taken from the store when the save has finished, so a printed
            // line vouches for what the slot held at that moment.
            EventManager.OnFinishSaving += file => Console.WriteLine($"{SavedLine} {file.saveID} {FingerprintOf(file.saveID)}");
            long began = Stopwatch.GetTimestamp();
            // The slots are written in turn, 0, 1, 2, 3, 0 and so on; FaultOfSlot relies on this
            // order to tell which slot came next. The time limit ends the child even if nothing
            // kills it.
            for (int save = 0; Stopwatch.GetElapsedTime(began).TotalMinutes < 1; save++)
            {
                SaveSystem.SaveGame(save % Slots);
                run.Step();
            }
        });
        return command;
    }

    private static int Run(int times)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("quillon-kill-");
        int cutShort = 0;
        for (int kill = 1; kill <= times; kill++)
        {
            // Spreads the kills over different moments of a save: the first three wait 37, 74 and
            // 111 ms, and the sixth wraps round from 222 to 22.
            int lifeMilliseconds = kill * StrideMilliseconds % LongestLifeMilliseconds;
            List<Save> finished = KillWhileSaving(data.FullName, lifeMilliseconds);
            // This has to be counted before FindFault, whose engine start is expected to clear the
            // temporary file away.
            cutShort += File.Exists(StorePath(data.FullName) + ".tmp") ? 1 : 0;
            if (FindFault(data.FullName, finished) is { } fault)
            {
                Console.Error.WriteLine($"After kill {kill}: {fault}\nThe data is left in {data.FullName}.");
                return 1;
            }
        }

        // Reached only when no kill left a fault; otherwise the folder stays for inspection.
        data.Delete(recursive: true);
        Console.WriteLine(
            $"After each of {times} kills, {cutShort} of them in the middle of a write, the next start found no unfinished "
            + "write, and every slot held its newest finished save and loaded.");
        return 0;
    }

    private static EngineRun OpenRoom(string dataFolder)
    {
        // The given folder replaces the temporary one that EngineRun creates, and Dispose deletes
        // only the latter, so the saves outlive the run.
        var run = new EngineRun(ShippedContent.Folder, draws: false, options => options with { DataFolder = dataFolder });
        Scenes.Load(Room);
        run.Step(60);
        KickStarter.actionListManager.EndCutscene();
        run.Step(2);
        return run;
    }

    /// <returns>The saves that had finished, in order, as the game reported them before it died.</returns>
    private static List<Save> KillWhileSaving(string dataFolder, int lifeMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillSaves).Assembly.Location, VictimName, dataFolder])
        {
            RedirectStandardOutput = true,
        };
        using Process game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        List<Save> finished = [];
        // Four reports cover each slot once, so FaultOfSlot has at least one save to compare for
        // whichever slot it is given.
        while (finished.Count < Slots)
        {
            string line = game.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("The game ended before it had saved.");
            finished.AddRange(Save.Read(line));
        }

        Thread.Sleep(lifeMilliseconds);
        game.Kill();
        // The child must be gone before this process opens the same data folder.
        game.WaitForExit();

        // The pipe keeps what the game wrote before it died.
        foreach (string line in game.StandardOutput.ReadToEnd().Split('\n'))
        {
            finished.AddRange(Save.Read(line));
        }

        return finished;
    }

    private static string? FindFault(string dataFolder, List<Save> finished)
    {
        using EngineRun run = OpenRoom(dataFolder);
        // Looked for only after OpenRoom has started the engine, since a leftover is allowed until
        // the next start.
        if (File.Exists(StorePath(dataFolder) + ".tmp"))
        {
            return "the unfinished copy of the store is still there.";
        }

        for (int slot = 0; slot < Slots; slot++)
        {
            if (FaultOfSlot(slot, finished) is { } fault)
            {
                return fault;
            }
        }

        // Loading is tried first, so a slot that fails to load is named even if the engine has
        // logged errors too.
        return FaultOfLoading(run) ?? run.Errors.FirstOrDefault();
    }

    /// <summary>
    /// A slot holds the newest of its saves that the game reported, or a newer one if it is the slot whose save was under
    /// way at the kill, which may have finished without a word.
    /// </summary>
    private static string? FaultOfSlot(int slot, List<Save> finished)
    {
        string held = FingerprintOf(slot);
        List<string> earlier = [.. finished.Where(save => save.Slot == slot).Select(save => save.Fingerprint)];
        // If the last report was for slot 2, slot 3 was next and may hold a save nobody heard of;
        // after slot 3 it is slot 0. Such a slot may still not hold one of its older reported
        // saves.
        bool wasUnderWay = (finished[^1].Slot + 1) % Slots == slot;
        return held == earlier[^1] || (wasUnderWay && !earlier.Contains(held))
            ? null
            : $"slot {slot} holds {(earlier.Contains(held) ? "an older save" : "a save that was never made")}, "
                + $"not the newest of the {earlier.Count} saves made to it.";
    }

    private static string? FaultOfLoading(EngineRun run)
    {
        // Keeps step with the slot number: it stands at 2 while slot 2 loads, and the finishing
        // event takes it to 3, which ends the wait.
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

        return null;
    }

    private static string StorePath(string dataFolder) =>
        Path.Combine(dataFolder, ConsoleSupport.mountName, ConsoleSupport.saveFileName);

    private static string FingerprintOf(int slot)
    {
        string text = ConsoleSupport.Instance.GetData(new SaveFileHandler_KeyValue().GetSaveFilename(slot));
        // The first 16 hex digits are 8 bytes of the hash. They contain no space, so the
        // fingerprint stays one word of the printed line.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
    }

    /// <summary>A save that the game reported as finished.</summary>
    private readonly record struct Save(int Slot, string Fingerprint)
    {
        /// <summary>
        /// Only a line of exactly three words that starts with the marker counts; other output
        /// gives an empty sequence. Trim drops the carriage return that splitting at line feeds can
        /// leave behind.
        /// </summary>
        public static IEnumerable<Save> Read(string line) => line.Split(' ') is [SavedLine, var slot, var fingerprint]
            ? [new Save(int.Parse(slot, System.Globalization.CultureInfo.InvariantCulture), fingerprint.Trim())]
            : [];
    }
}
