/*
 * Finds the figures by reflection, offers their names as the command's argument, and measures the
 * chosen ones in turn. Each goes through Report, which gives it an engine run of its own, prints
 * its value and judges it. The renderer is held to one thread before any run starts.
 */
using System.CommandLine;
using System.Globalization;

namespace Quillon.Playtest;

/// <summary>
/// The command that prints one "name value" line for each <see cref="Figure"/>, and fails when one misses its goal.
/// </summary>
internal static class Bench
{
    public static Command Command()
    {
        Figure[] figures =
        [
            .. typeof(Figure).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Figure)) && !type.IsAbstract)
                .Select(Activator.CreateInstance)
                .OfType<Figure>()
                .OrderBy(figure => figure is not Floor)
                .ThenBy(figure => figure.Name, StringComparer.Ordinal),
        ];
        var name = new Argument<string?>("NAME") { Description = "One figure; left out, all.", Arity = ArgumentArity.ZeroOrOne };
        name.AcceptOnlyFromAmong([.. figures.Select(figure => figure.Name)]);
        var command = new Command("bench", "Measures speed and memory, as ratios within one run.") { name };
        command.SetAction(given =>
        {
            int threads = RendererThreads.HoldToOne();
            Console.WriteLine($"renderer_threads {threads}");
            if (threads > 1)
            {
                Console.Error.WriteLine("renderer_threads: the software renderer ignored its setting of one thread");
                return 1;
            }

            // Count goes through all the chosen figures, so one failure doesn't stop the rest, and
            // the exit code is the number that failed.
            return figures.Where(figure => (given.GetValue(name) ?? figure.Name) == figure.Name).Count(figure => !Report(figure));
        });
        return command;
    }

    private static bool Report(Figure figure)
    {
        using var run = new EngineRun(figure.UsesContent ? ShippedContent.Folder : null, figure.Draws, figure.Configure);
        double value = figure.Measure(run);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure.Name} {value:0.##}"));
        // A logged error fails the figure whatever its value. The unrounded value is compared, so
        // 5.004 prints as 5 yet misses a goal of 5; NaN fails too.
        string? failure = run.Errors.FirstOrDefault() ?? (value <= figure.Goal ? null : $"the goal is at most {figure.Goal}");
        if (failure is not null)
        {
            Console.Error.WriteLine($"{figure.Name}: {failure}");
        }

        return failure is null;
    }
}
