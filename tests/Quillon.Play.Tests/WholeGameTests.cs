/*
 * Runs the built game and playtest programs through bash, each test in a temporary folder of its
 * own that is deleted afterwards. Succeed passes the programs' paths as environment variables,
 * waits for the command and fails the test with its whole output unless it exits with zero. The
 * subclasses divide the long runs by kind: headless, reloading, by mouse, with pictures and in a
 * window.
 */
using System.Diagnostics;

namespace Quillon.Play.Tests;

/// <summary>
/// Runs the built programs on the shipped content. Each subclass is a process of its own, so they run side by side.
/// </summary>
public abstract class WholeGameTest : IDisposable
{
    /// <summary>
    /// The command's working directory, so "--shots ." leaves its pictures here.
    /// </summary>
    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("quillon-play-");

    public void Dispose()
    {
        Folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string Succeed(string command)
    {
        // The exec merges errors into the one redirected stream, in the order written. The
        // programs come from the configuration that the tests were built in: tests in a folder
        // named debug start Quillon.Playtest/debug/Quillon.Playtest. A null variable is removed
        // from the child's environment.
        var start = new ProcessStartInfo("bash", ["-c", $"exec 2>&1; {command}"])
        {
            WorkingDirectory = Folder.FullName,
            RedirectStandardOutput = true,
            Environment =
            {
                ["GAME"] = Program("Quillon.Desktop"),
                ["PLAYTEST"] = Program("Quillon.Playtest"),
                ["HERE"] = AppContext.BaseDirectory,
                ["WAYLAND_DISPLAY"] = null,
            },
        };
        using Process process = Assert.IsType<Process>(Process.Start(start));
        // Read to the end before waiting; the other way round, a child that fills the pipe would
        // block and not exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, output);
        return output;
    }

    // Build output lies in artifacts/bin/<project>/<configuration>.
    private static string Program(string name) =>
        Path.Combine(AppContext.BaseDirectory, "..", "..", name, new DirectoryInfo(AppContext.BaseDirectory).Name, name);
}

public sealed class HeadlessTests : WholeGameTest
{
    [Theory]
    [InlineData("check-content")]
    [InlineData("walkthrough")]
    [InlineData("kill-saves")]
    public void The_playtest_passes(string command) => Succeed($"\"$PLAYTEST\" {command}");

    [Fact]
    public void The_monkey_breaks_nothing() => Succeed("\"$PLAYTEST\" monkey --frames 15000");
}

public sealed class ReloadingTests : WholeGameTest
{
    [Fact]
    public void Restarting_and_loading_after_every_stage_still_reaches_the_credits() =>
        Succeed("\"$PLAYTEST\" walkthrough --reload");
}

public sealed class MouseTests : WholeGameTest
{
    [Fact]
    public void The_mouse_at_a_persons_pace_plays_through_to_the_credits() => Succeed("\"$PLAYTEST\" walkthrough --mouse");
}

public sealed class OffscreenMouseTests : WholeGameTest
{
    [Fact]
    public void By_mouse_the_walkthrough_leaves_pictures_up_to_the_credits()
    {
        Succeed("\"$PLAYTEST\" walkthrough --mouse --shots .");

        // An exit code of zero does not show that pictures were written, so one named for the
        // credits is looked for as well.
        Assert.NotEmpty(Folder.GetFiles("*credits*.png"));
    }
}

public sealed class OffscreenTests : WholeGameTest
{
    [Fact]
    public void The_walkthrough_leaves_pictures_up_to_the_credits()
    {
        Succeed("\"$PLAYTEST\" walkthrough --shots .");

        Assert.NotEmpty(Folder.GetFiles("*credits*.png"));
    }
}

public sealed class WindowTests : WholeGameTest
{
    /// <summary>
    /// xvfb-run gives the program a virtual X screen of 640 by 360, and -a picks a free display
    /// number so that runs side by side do not collide. The script lies beside the built tests.
    /// </summary>
    [Fact]
    public void The_mouse_takes_the_real_program_to_a_saved_game() =>
        Succeed("xvfb-run -a -s '-screen 0 640x360x24' bash \"$HERE/save-by-mouse.sh\"");
}
