/*
 * Builds the "tour" command, whose handler picks tours by name, runs them in parallel into one
 * output folder and turns the problems they return into printed lines and an exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Takes every feature's tour, side by side, and lists what is wrong with the screens.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var only = new Option<string>("--only") { Description = "Only the tours whose name contains this." };
        var player = new PlayerOption("A sample player in place of each tour's own.");
        var command = new Command("tour", "Opens every screen, checks it and writes a picture of it.")
        {
            folder,
            only,
            player,
        };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(only) ?? "", player.In(line)));
        return command;
    }

    private static int Run(DirectoryInfo folder, string only, SamplePlayer? player)
    {
        // Without --only the filter is "", which every name contains, so all tours run.
        var tours = Tour.All().Where(tour => tour.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (tours.Count == 0)
        {
            Console.Error.WriteLine(
                $"No such tour. There are: {string.Join(", ", Tour.All().Select(tour => tour.Name))}"
            );
            return 1;
        }

        // A free worker takes the next tour instead of a share fixed up front, and AsOrdered keeps
        // the problems in the tours' order, whichever ends first. Nothing is printed until all
        // have ended.
        var problems = Partitioner
            .Create(tours, loadBalance: true)
            .AsParallel()
            .AsOrdered()
            .SelectMany(tour => tour.Take(folder.FullName, player))
            .ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"Tours: {tours.Count}. Problems: {problems.Count}. The pictures are in {folder.FullName}.");
        // A single problem gives 1, the same code as a filter that matches no tour.
        return problems.Count == 0 ? 0 : 1;
    }
}
