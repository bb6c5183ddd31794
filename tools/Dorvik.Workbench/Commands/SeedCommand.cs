using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Writes a sample player into a data folder, to be played in the real window.</summary>
internal static class SeedCommand
{
    public static Command Create()
    {
        var player = new PlayerOption("The sample player.") { Required = true };
        var folder = new Option<DirectoryInfo>("--data") { Description = "A new data folder.", Required = true };
        var command = new Command("seed", "Writes a sample player for dorvik --data.") { player, folder };
        command.SetAction(line => Run(player.In(line)!, line.GetRequiredValue(folder).FullName));
        return command;
    }

    private static int Run(SamplePlayer player, string folder)
    {
        if (
            new[] { Database.FileName, GameRun.StoredSettingsFile }.Any(file => File.Exists(Path.Combine(folder, file)))
        )
            return Refuse($"{folder} already holds a game. Choose a new folder.");
        try
        {
            using var server = LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));
            server.Transact(Guid.NewGuid().ToString("N"), call => player.Install(call, folder));
            Console.WriteLine($"Play it with: dorvik --data {folder}");
            return 0;
        }
        catch (ServerStartException error)
        {
            return Refuse(error.Message);
        }
    }

    private static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }
}
