/*
 * Gathers the tool's commands under one root and returns the chosen command's exit code.
 */
using System.CommandLine;
using Quillon.Engine.Sdl;
using Quillon.Playtest;

var tool = new RootCommand("Plays, measures and checks Quillon.")
{
    Walkthrough.Command(),
    Monkey.Command(),
    Bench.Command(),
    CheckContent.Command(),
    KillSaves.Command(),
    KillSaves.Victim(),
    StartVersusFloor.Probe(),
};

try
{
    // With the default handler off, a command's exception leaves Invoke and can reach the catch
    // below.
    return tool.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (GraphicsUnavailableException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
