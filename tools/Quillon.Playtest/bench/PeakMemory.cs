/*
 * Starts this assembly again as a separate walkthrough process, so that the peak is not mixed with
 * the caller's own memory, and reads the figure from the end of what it prints. Report words the
 * line so that its number follows the last space, which is where Measure cuts.
 */
using System.Diagnostics;
using System.Globalization;

namespace Quillon.Playtest;

/// <summary>The most memory that a process of its own holds while it plays the walkthrough with pictures.</summary>
internal sealed class PeakMemory : Figure
{
    public override string Name => "peak_mb";

    public override double Goal => 400;

    public override bool Draws => false;

    public static string Report() =>
        string.Create(CultureInfo.InvariantCulture, $"Peak memory in MB: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20}");

    public override double Measure(EngineRun run)
    {
        string[] arguments = [typeof(PeakMemory).Assembly.Location, "walkthrough", "--shots", App.DataPath];
        using Process process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("The walkthrough did not start.");
        // Reading comes before waiting: a child that filled the pipe would otherwise block and
        // never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? double.Parse(output[output.LastIndexOf(' ')..], CultureInfo.InvariantCulture) : double.NaN;
    }
}
