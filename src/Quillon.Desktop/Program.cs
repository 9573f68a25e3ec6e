/*
 * Reads the command line, hands its values to Launcher.Play and turns the outcome into the
 * process's exit code. The options are parsed before anything of the game starts, so a mistake in
 * them ends here with code 2. Otherwise Invoke runs the action, which passes on the code Play
 * returns, or gives 1 when the game could not start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Quillon.Desktop;
using Quillon.Engine.Sdl;

var content = new Option<string>("--content")
{
    Description = "The folder with the game's content.",
    HelpName = "DIR",
    DefaultValueFactory = _ => ShippedContent.Folder,
};
var data = new Option<string>("--data-dir")
{
    Description = "The folder for saved games, options and the log.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Launcher.DefaultDataFolder,
};
var size = new Option<Resolution?>("--size")
{
    Description = "The size of the window in pixels, such as 1280x720.",
    HelpName = "WxH",
    CustomParser = ParseSize,
};
var command = new RootCommand("Quillon, an adventure on a snowy night.") { content, data, size };
command.SetAction(given =>
{
    try
    {
        return Launcher.Play(given.GetRequiredValue(content), given.GetRequiredValue(data), given.GetValue(size));
    }
    catch (LaunchException failure) when (failure.IsTold)
    {
        // The reason has reached the terminal already, so the exit code alone is left to give.
        return 1;
    }
    catch (Exception failure) when (failure is LaunchException or GraphicsUnavailableException)
    {
        return Fail(failure.Message, exitCode: 1);
    }
});

ParseResult arguments = command.Parse(args);
return arguments.Errors is [var mistake, ..] ? Fail($"{mistake.Message} Try --help.", exitCode: 2) : arguments.Invoke();

static int Fail(string message, int exitCode)
{
    // A message from a driver can span several lines; joining them keeps the report on one line.
    Console.Error.WriteLine($"quillon: {message.ReplaceLineEndings(" ")}");
    return exitCode;
}

static Resolution? ParseSize(ArgumentResult argument)
{
    const int Least = 160;
    const int Most = 8192;
    string text = argument.Tokens[0].Value;
    // "1280x720" becomes [1280, 720]. A side that is no number becomes 0, which is below the least
    // size, and "1280" gives a list of one, so both miss the pattern below.
    int[] sides = [.. text.Split('x', 'X').Select(side => int.TryParse(side, out int pixels) ? pixels : 0)];
    if (sides is [>= Least and <= Most, >= Least and <= Most])
    {
        return new Resolution(sides[0], sides[1]);
    }

    argument.AddError($"--size takes WxH with sides from {Least} to {Most}, not '{text}'.");
    return null;
}
