using System.Diagnostics;

namespace Quillon.Assets;

/// <summary>Runs the outside programs that recipes use.</summary>
internal static class Tool
{
    /// <summary>Runs a program to its end, feeding it what <paramref name="writeInput"/> writes.</summary>
    public static void Run(string program, string[] arguments, Action<Stream>? writeInput = null)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardInput = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
        writeInput?.Invoke(process.StandardInput.BaseStream);
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed with exit code {process.ExitCode}.");
        }
    }

    /// <summary>Runs ffmpeg quietly, and so that the same input gives the same bytes.</summary>
    public static void Ffmpeg(string[] arguments, string output, Action<Stream>? writeInput = null) =>
        Run("ffmpeg", ["-v", "error", "-y", .. arguments, "-fflags", "+bitexact", "-flags", "+bitexact", output], writeInput);
}
