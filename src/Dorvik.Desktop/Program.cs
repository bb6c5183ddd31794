/*
 * Builds the command line and turns the chosen command into a launcher call: the root command
 * plays in a window, and the server subcommand only serves. Both actions go through Run, which
 * opens the data folder, starts the launcher and returns the exit code. Expected start failures
 * become a message and code 1.
 */
using System.CommandLine;
using Dorvik.Desktop;

if (args is ["server", ..])
    ServerCollector.Choose(args);
Allocator.KeepSmall();

// Started from a file manager, the program has nobody to read what it writes, but in a window.
var unread = OperatingSystem.IsWindows() && !WindowsConsole.AttachToParent();

var data = new Option<string>("--data")
{
    Description = "The folder for the saved game, the settings and config.json.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
    Recursive = true,
};
var remote = new Option<string>("--server")
{
    Description = "Play on this server instead of the local one.",
    HelpName = "URL",
};
var urls = new Option<string>("--urls")
{
    Description = "Where to listen; several addresses are joined by semicolons.",
    HelpName = "URL",
    DefaultValueFactory = _ => "http://127.0.0.1:5000",
};

var oneAddress = new Option<bool>("--one-address")
{
    Description =
        "Lets one address hold as many connections and make as many accounts as all together, "
        + "for a test that drives many players from one machine.",
};

var server = new Command("server", "Runs the server alone.") { urls, oneAddress };
server.SetAction(line =>
    Run(line, launcher => launcher.Serve(line.GetRequiredValue(urls).Split(';'), oneAddress: line.GetValue(oneAddress)))
);

var dorvik = new RootCommand("Dorvik, an idle role-playing game.") { data, remote, server };
// Without --server the value is null, as that option has no default.
dorvik.SetAction(line => Run(line, launcher => launcher.Play(line.GetValue(remote)), windowed: true));
return dorvik.Parse(args).Invoke();

int Run(ParseResult line, Action<Launcher> launch, bool windowed = false)
{
    try
    {
        // Disposal runs in reverse, so the launcher ends before its folder is released, and both
        // are gone before a catch body below runs.
        using var folder = new DataFolder(line.GetRequiredValue(data));
        using var launcher = new Launcher(folder);
        launch(launcher);
        return 0;
    }
    catch (FolderInUseException busy) when (windowed)
    {
        // The server command fails this filter, so a busy folder there falls to the next catch and
        // gives 1.
        return Launcher.ShowTheOther(busy);
    }
    catch (Exception error)
        when (error is StartException or ServerStartException or FolderInUseException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(error.Message);
        if (unread)
            GameWindow.ShowError(error.Message);
        return 1;
    }
}
