/*
 * Offers the walkthrough as a command and runs it. The command's action makes one Pilot for the
 * whole run and hands it to Play with the chosen chapters. Play takes their stages in turn on that
 * same running game, so each stage starts from what the one before it left. The exit code is 0
 * when they all pass and 1 on a PlayException.
 */
using System.CommandLine;

namespace Quillon.Playtest;

/// <summary>The command that plays the game through, by touches or by the mouse alone.</summary>
internal static class Walkthrough
{
    public static Command Command()
    {
        Chapter[] chapters = Chapter.All();
        string[] names = [.. chapters.Select(chapter => chapter.Name)];
        var shots = new Option<string?>("--shots")
        {
            Description = "Draws offscreen and leaves pictures there.",
            HelpName = "DIR"
        };
        var size = new Option<string>("--size")
        {
            Description = "The size of the screen.",
            DefaultValueFactory = _ => "1280x720"
        };
        var only = new Option<string?>("--chapter") { Description = "Plays only that chapter." };
        var reloads = new Option<bool>("--reload") { Description = "Saves, restarts the game and loads after every stage." };
        var mouse = new Option<bool>("--mouse")
        {
            Description = "Plays with the mouse at a person's pace in place of touches, and fails on what no hand could do."
        };
        only.AcceptOnlyFromAmong(names);
        size.AcceptOnlyFromAmong("1024x768", "1280x720", "1920x1080");
        var command = new Command("walkthrough", "Plays the game from its first scene to the credits.")
        {
            shots,
            size,
            only,
            reloads,
            mouse
        };
        command.SetAction(given =>
        {
            // The size is one of the three accepted above, so "1280x720" splits into exactly 1280
            // and 720.
            int[] sides = [.. given.GetRequiredValue(size).Split('x').Select(int.Parse)];
            using var pilot = new Pilot(new Resolution(sides[0], sides[1]), given.GetValue(shots), given.GetValue(mouse));
            // Without --chapter the null falls back to the chapter's own name, so the filter keeps
            // them all.
            return Play(
                pilot,
                [.. chapters.Where(chapter => (given.GetValue(only) ?? chapter.Name) == chapter.Name)],
                given.GetValue(reloads));
        });
        return command;
    }

    private static int Play(Pilot pilot, Chapter[] chapters, bool reloads)
    {
        try
        {
            // Only the first chapter is begun, with its scene opened and its CatchUp run. Later
            // ones take over the game as the chapter before left it.
            pilot.Begin(chapters[0]);
            foreach (Chapter chapter in chapters)
            {
                foreach (Stage stage in chapter.Stages(pilot))
                {
                    Console.WriteLine($"{chapter.Name}: {stage.Name}");
                    stage.Play();
                    if (reloads && stage.CanSaveAfter)
                    {
                        pilot.SaveAndReload();
                    }
                }
            }

            Console.WriteLine($"The walkthrough is done, after {pilot.FramesPlayed} frames.");
            Console.WriteLine(PeakMemory.Report());
            return 0;
        }
        catch (PlayException failure)
        {
            // The state is described first, because ShootFailure plays two more frames. Exceptions
            // of other types are not caught here.
            Console.Error.WriteLine($"The walkthrough failed: {failure.Message}\n{pilot.DescribeState()}");
            pilot.ShootFailure();
            return 1;
        }
    }
}
