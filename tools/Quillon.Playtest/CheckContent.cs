/*
 * Builds the check-content command, which opens the content in an engine run, prints the mistakes
 * found and returns an exit code. Start chooses how the engine opens, and Run does the checks and
 * the report.
 */
using System.CommandLine;
using Quillon.Engine.Sdl;

namespace Quillon.Playtest;

/// <summary>The command that reads all the content and lists every mistake in it.</summary>
internal static class CheckContent
{
    public static Command Command()
    {
        var folder = new Argument<string>("DIR")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => ShippedContent.Folder,
        };
        var command = new Command("check-content", "Reports every mistake in the content, with its file and place.") { folder };
        command.SetAction(given => Run(given.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"There is no content folder at '{folder}'.");
            return 1;
        }

        using EngineRun run = Start(folder);
        // Both checks finish before anything is printed, and the run stays open until the method
        // returns.
        IReadOnlyList<string> mistakes = [.. ContentCheck.Run(), .. Settings.Localization.FindMistakes()];
        foreach (string mistake in mistakes)
        {
            Console.WriteLine(mistake);
        }

        Console.WriteLine(mistakes.Count == 1 ? "1 mistake" : $"{mistakes.Count} mistakes");
        // The exit code lets a script tell a clean result, 0, from mistakes or a missing folder,
        // both 1.
        return mistakes.Count == 0 ? 0 : 1;
    }

    private static EngineRun Start(string folder)
    {
        // Only missing graphics leads to a second try without drawing; other exceptions pass to
        // the caller.
        try
        {
            return new EngineRun(folder, draws: true);
        }
        catch (GraphicsUnavailableException failure)
        {
            Console.Error.WriteLine($"Shaders are read but not compiled. {failure.Message}");
            return new EngineRun(folder, draws: false);
        }
    }
}
