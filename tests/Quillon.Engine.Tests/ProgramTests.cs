/*
 * Runs the built desktop program through bash and judges it by its exit code and by what it
 * prints. A test first puts the files it needs into the content folder, then hands a command line
 * to Shell, which starts in that folder, so "--content ." refers to the files just written. Shell
 * returns the exit code with all output merged into one string. It also takes away the display
 * settings of the calling process, so a command has a display only if it brings one through
 * xvfb-run.
 */
using System.Diagnostics;
using Quillon.Testing;

namespace Quillon.Engine.Tests;

/// <summary>Starts the real program, under Xvfb where it needs a display.</summary>
public sealed class ProgramTests : EngineTest
{
    // Build output lies in artifacts/bin/<project>/<configuration>.
    private static readonly string Game = Path.Combine(
        RepositoryRoot, "artifacts", "bin", "Quillon.Desktop",
        new DirectoryInfo(AppContext.BaseDirectory).Name, "Quillon.Desktop");

    /// <summary>
    /// The first four rows fail on an argument, and the message must quote it or the expected form.
    /// The arguments of the last row are usable, so that run gets as far as opening a window and
    /// fails there, because Shell leaves it no display.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--size 12", "WxH")]
    [InlineData("--content /nowhere", "/nowhere")]
    [InlineData("--content . --data-dir /dev/null/data", "/dev/null/data")]
    [InlineData("--content . --data-dir ../data", "OpenGL")]
    public void Bad_input_gives_one_line_and_a_failing_exit(string arguments, string mention)
    {
        (int exitCode, string errors) = Shell($"\"$GAME\" {arguments}");

        Assert.NotEqual(0, exitCode);
        // Trim drops the final line break, which would otherwise count as a second, empty line.
        // Single then fails on a stack trace or any further message.
        Assert.Contains(mention, Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public void A_first_scene_that_cannot_be_opened_gives_one_line_with_its_place_and_a_failing_exit()
    {
        Write("engine", """{ "type": "EngineSettings", "firstScene": "lamp" }""");
        Write("lamp", """{ "type": "Scene", "objects": [ """);

        (int exitCode, string errors) = Shell(
            "SDL_AUDIO_DRIVER=dummy xvfb-run -a -s '-screen 0 640x360x24' \"$GAME\" --content . --data-dir ../data");

        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            "The scene 'lamp' (the first scene of engine.json) cannot be opened: lamp.json: line 1: ",
            Assert.Single(errors.Trim().Split('\n')));
    }

    [Fact]
    public void A_click_in_the_window_changes_the_picture_and_a_signal_ends_the_game_in_order_leaving_no_lock()
    {
        Write("engine", """{ "type": "EngineSettings", "firstScene": "lamp" }""");
        // The camera clears to blue, and the unlit red flare, 50 units wide and without speed,
        // covers the view once the button has called Play. The button spans the left quarter and
        // the top quarter of the canvas. In a window of 640x360 that is x 0 to 160 and y 0 to 90
        // from the top, so the click at 40, 20 hits it.
        Write("lamp", """
            { "type": "Scene", "objects": [
              { "name": "Eye", "components": [{ "type": "Camera", "backgroundColor": "#0000FF" }] },
              { "name": "Flare", "position": [0, 0, 1], "components": [
                { "type": "ParticleEmitter", "playsWhenEnabled": false, "size": [50, 50], "speed": [0, 0],
                  "sharedMaterial": { "type": "Material", "color": "#FF0000", "unlit": true } }] },
              { "components": [{ "type": "UiEventSystem" }, { "type": "UiInputModule" }] },
              { "components": [{ "type": "UiRect" }, { "type": "UiCanvas" }], "children": [{ "components": [
                { "type": "UiRect", "anchorMin": [0, 0.75], "anchorMax": [0.25, 1] },
                { "type": "UiImage" },
                { "type": "UiButton", "clicked": [{ "target": "/Flare:ParticleEmitter", "call": "Play" }] } ] }] } ] }
            """);
        // The function shows takes the last 4000 bytes of a screen dump, prints the first four as
        // one hexadecimal word and cuts it to six colour digits. It tries 200 times with 0.1 s
        // between, so a slow start is tolerated for at least 20 s. The blue picture must be seen
        // before the click, as only then is the scene up. The wait after kill lets the game finish
        // before the lock is looked for.
        Write("play.sh", """
            shows() {
              for try in $(seq 200); do
                [ "$(xwd -root -silent | tail -c 4000 | od -An -N4 -tx4 | cut -c4-)" = "$1" ] && return
                sleep 0.1
              done
              echo "The window never turned $1." >&2; kill $game; exit 1
            }
            SDL_AUDIO_DRIVER=dummy "$GAME" --content . --data-dir ../data --size 640x360 & game=$!
            shows 0000ff
            xdotool search --name '^Quillon$' mousemove --window %1 40 20 click 1
            shows ff0000
            kill $game; wait $game
            [ ! -e ../data/running.lock ] || { echo "The lock outlived the game." >&2; exit 1; }
            """);

        // The whole of what went wrong is shown, as a failure under load is rare and needs its reason.
        (int exitCode, string errors) = Shell("xvfb-run -a -s '-screen 0 640x360x24' bash play.sh");
        // Silence is required as well as exit code 0, so a message printed by a run that otherwise
        // succeeds fails the test too.
        Assert.True(exitCode == 0 && errors.Length == 0, $"exit {exitCode}: {errors}");
    }

    private (int ExitCode, string Errors) Shell(string command)
    {
        // The redirection at the front sends standard output into standard error, so one pipe
        // carries everything in the order it was written. The program's path travels in the
        // variable GAME, which commands quote, so spaces in it do no harm. A null value leaves
        // that variable out of the child's environment.
        var start = new ProcessStartInfo("bash", ["-c", $"exec 1>&2; {command}"])
        {
            WorkingDirectory = ContentFolder,
            RedirectStandardError = true,
            Environment = { ["GAME"] = Game, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null },
        };
        using Process process = Assert.IsType<Process>(Process.Start(start));
        // Reading to the end comes before waiting. The other way round, a child that fills the
        // pipe would block on writing while this process waits for it to exit.
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
