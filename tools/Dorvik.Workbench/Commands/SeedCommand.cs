using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>
/// Writes a sample player into a data folder, to be played in the real window: alone on the game's own server, or on a
/// shared one whose store is that folder.
/// </summary>
internal static class SeedCommand
{
    public static Command Create()
    {
        var player = new PlayerOption("The sample player.") { Required = true };
        var folder = new Option<DirectoryInfo>("--data")
        {
            Description = "A new data folder, or with --game the data folder of dorvik server.",
            Required = true,
        };
        var game = new Option<DirectoryInfo>("--game")
        {
            Description = "A new data folder for the game that plays the player on the shared server.",
        };
        var command = new Command("seed", "Writes a sample player for dorvik --data, or for dorvik server --data.")
        {
            player,
            player.Stage,
            folder,
            game,
        };
        command.SetAction(line =>
            Run(player.In(line)!, line.GetRequiredValue(folder).FullName, line.GetValue(game)?.FullName)
        );
        return command;
    }

    private static int Run(SamplePlayer player, string folder, string? gameFolder)
    {
        var shared = gameFolder is not null;
        gameFolder ??= folder;
        if (HoldsGame(gameFolder) || !shared && File.Exists(Path.Combine(folder, Database.FileName)))
            return Refuse($"{gameFolder} already holds a game. Choose a new folder.");
        Directory.CreateDirectory(gameFolder);
        try
        {
            // A shared server's store takes one more player at each seed; the game's folder keeps only his device id.
            using var server = LocalServer.Start(new ServerOptions(folder, TimeProvider.System, new Random()));
            server.Transact(Guid.NewGuid().ToString("N"), call => player.Install(call, gameFolder));
            Console.WriteLine(
                shared
                    ? $"Serve it with: dorvik server --data {folder}\nPlay it with: dorvik --data {gameFolder} --server URL"
                    : $"Play it with: dorvik --data {folder}, or serve it with: dorvik server --data {folder}"
            );
            return 0;
        }
        catch (ServerStartException error)
        {
            return Refuse(error.Message);
        }
    }

    /// <summary>Whether a game has played from the folder: it keeps its settings and the id of its account there.</summary>
    private static bool HoldsGame(string folder) =>
        new[] { GameRun.StoredSettingsFile, "device-id" }.Any(file => File.Exists(Path.Combine(folder, file)));

    private static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }
}
